using System.Text;
using System.Text.RegularExpressions;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// Tests and censors player-typed text against a list of unwanted words, which may be written with punctuation
/// between and after their letters, and checks names against the accepted alphabet.
public static class BadWordExtension
{
    public const string CensoredText = "*beep*";

    /// Every printable ASCII character that is neither a letter, a digit nor the space.
    public const string SpecialCharacters = "!\"#$%&'()*+,-./:;<=>?@[\\]^_`{|}~";

    /// One letter of a word, then any run of the separators that may follow it.
    public const string PatternTemplate = "{0}([\"!#$%&'()*+,./:;<=>?@\\^_`~-]*)";

    /// Latin letters with the Vietnamese letters and tone marks (precomposed), digits, the space, ^, _ and ~.
    public const string ACCEPT_CHARS =
        " 0123456789AÁÀẢÃẠÂẤẦẨẪẬĂẮẰẲẴẶBCDĐEÉÈẺẼẸÊẾỀỂỄỆFGHIÍÌỈĨỊJKLMNOÓÒỎÕỌÔỐỒỔỖỘƠỚỜỞỠỢPQRSTUÚÙỦŨỤƯỨỪỬỮỰVWXYÝỲỶỸỴZ^_"
        + "aáàảãạâầấẩẫậăắằẳẵặbcdđeéèẻẽẹêếềểễệfghiíìỉĩịjklmnoóòỏõọôốồổỗộơớờởỡợpqrstuúùủũụưứừửữựvwxyýỳỷỹỵz~";

    /// The shipped list of unwanted words, one a line ('#' starts a comment).
    public const string ShippedListPath = "assets/words/unwanted-words.txt";

    public const RegexOptions Options = RegexOptions.IgnoreCase;

    static BadWordFilter Filter => GameHost.Current.GetService<BadWordFilter>();

    /// Set by <see cref="Init"/> with a non-empty list.
    public static bool initialized
    {
        get => Filter.Initialized;
        set => Filter.Initialized = value;
    }

    /// One matcher per word of the caller's list, made from it each time: none before a list was given.
    public static IEnumerable<Regex>? badWordMatchers => Filter.Words is { } words ? words.Select(Filter.Matcher) : null;

    /// Uses <paramref name="badWords"/> from now on; a null or empty list leaves the earlier one in force.
    public static void Init(List<string>? badWords)
    {
        if (badWords is not { Count: > 0 })
            return;
        Filter.Words = badWords;
        Filter.Initialized = true;
    }

    /// Reads the shipped list and uses it; false (with an error line) when it is missing or empty.
    public static bool InitFromShippedList()
    {
        var text = VxUtils.LoadTextAsset(ShippedListPath);
        var words = text?.Split('\n')
            .Select(line => line.Trim())
            .Where(line => line.Length > 0 && !line.StartsWith('#'))
            .ToList();
        if (words is not { Count: > 0 })
        {
            Log.Error("[BadWordExtension] No words in " + ShippedListPath);
            return false;
        }
        Init(words);
        return true;
    }

    /// The matcher of one word: from a word boundary, its letters in order in any case, each followed by any
    /// separators. It may end inside a longer word.
    public static Regex AddRegex(string word)
    {
        var pattern = new StringBuilder(@"\b(");
        // Letters and digits stand for themselves; anything else in a word is escaped so it can only match itself.
        foreach (char c in word)
            pattern.Append(string.Format(PatternTemplate, Regex.Escape(c.ToString())));
        pattern.Append(@")\b?");
        return new Regex(pattern.ToString(), Options);
    }

    /// False before a list was given.
    public static bool IsContainBadwords(string? input)
    {
        if (string.IsNullOrEmpty(input) || badWordMatchers is not { } matchers)
            return false;
        return matchers.Any(m => m.IsMatch(input));
    }

    /// The text with every match of every word, in list order, replaced by <see cref="CensoredText"/>.
    public static string? FilterBadwords(string? input)
    {
        if (badWordMatchers is not { } matchers || string.IsNullOrEmpty(input))
            return input;
        if (!initialized || Filter.Words is not { Count: > 0 })
            return input;
        foreach (var matcher in matchers)
            input = matcher.Replace(input, CensoredText);
        return input;
    }

    /// True when every character is of the accepted alphabet (also for an empty text).
    public static bool IsMatchAcceptChars(string input) => input.All(c => ACCEPT_CHARS.Contains(c));

    /// True when no character is ASCII punctuation; false as soon as one is.
    public static bool IsContainsSpecialCharacter(string input) => !input.Any(c => SpecialCharacters.Contains(c));
}
