namespace Orvo.Engine.Tweening;

/// Text revealing for typewriter tweens: rich-text tags (<c>&lt;color=#FF0000&gt;</c>, <c>&lt;/b&gt;</c>) count
/// as no characters and are shown whole, so a tag never appears half typed.
public static class Typewriter
{
    /// Typing time: <paramref name="secondsPerCharacter"/> per 16-bit text unit of the whole message (tags
    /// included), raised to <paramref name="minimumSeconds"/>.
    public static float DurationFor(string message, float secondsPerCharacter, float minimumSeconds) =>
        MathF.Max(secondsPerCharacter * message.Length, minimumSeconds);

    /// The text shown with <paramref name="visible"/> characters typed: every tag up to the next character is
    /// included (so colour runs close as soon as their last letter shows); 0 shows nothing.
    public static string Reveal(string message, int visible)
    {
        var ends = new int[message.Length + 1];
        int count = BuildRevealEnds(message, ends);
        if (visible <= 0)
            return "";
        return visible >= count ? message : message[..ends[visible]];
    }

    /// Fills <paramref name="ends"/>[k] with the prefix length that shows k characters and returns the number
    /// of visible characters. <paramref name="ends"/> needs message.Length + 1 slots.
    internal static int BuildRevealEnds(string message, int[] ends)
    {
        int visible = 0;
        int i = 0;
        ends[0] = 0;
        while (i < message.Length)
        {
            int tagEnd = TagEnd(message, i);
            if (tagEnd > 0)
            {
                i = tagEnd;
                if (visible > 0)
                    ends[visible] = i;
                continue;
            }
            i++;
            visible++;
            ends[visible] = i;
        }
        return visible;
    }

    // A tag is '<', an optional '/', a letter or '#', then anything but '<' up to '>'; a lone '<' is text.
    static int TagEnd(string s, int i)
    {
        if (s[i] != '<' || i + 2 >= s.Length)
            return -1;
        int j = i + 1;
        if (s[j] == '/')
            j++;
        if (j >= s.Length || !(char.IsLetter(s[j]) || s[j] == '#'))
            return -1;
        for (; j < s.Length; j++)
        {
            if (s[j] == '>')
                return j + 1;
            if (s[j] == '<')
                return -1;
        }
        return -1;
    }
}
