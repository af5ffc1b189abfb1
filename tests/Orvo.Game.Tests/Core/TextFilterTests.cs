/*
 * Checks the text helpers: the word filter, the tests for accepted name characters and
 * punctuation, and the tags of TextMarkup. The filter and the tag functions are static, so a test
 * first sets them up through Init or Register and then passes strings through. The expected
 * outputs pin the edge cases of the matching rules.
 */
using Orvo.Engine.Hosting;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Tests.Core;

public sealed class TextFilterTests : IDisposable
{
    readonly TestGame _game = new();

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData("abc", "*beep*")]
    [InlineData("ABC", "*beep*")]
    [InlineData("a-b-c", "*beep*")]
    [InlineData("a.b.c!", "*beep*")]
    [InlineData("abc!! ok", "*beep* ok")]
    [InlineData("xabc", "xabc")]
    [InlineData("a b c", "a b c")]
    [InlineData("abcd", "*beep*d")]
    [InlineData("abc def", "*beep* def")]
    public void Listed_words_are_censored_from_a_word_boundary_with_their_separators(string input, string output)
    {
        // The cases set the rule: a match starts at a word boundary, so "xabc" stays, but needs
        // none at its end, so "abcd" becomes "*beep*d". Punctuation between or after the letters
        // is swallowed; a space is not.
        BadWordExtension.Init(["abc"]);
        Assert.Equal(output, BadWordExtension.FilterBadwords(input));
        Assert.Equal(input != output, BadWordExtension.IsContainBadwords(input));
    }

    [Fact]
    public void The_filter_follows_the_callers_list_and_an_empty_list_keeps_the_old_one()
    {
        // Relies on a new test game starting without a list, although the filter is static and
        // other tests fill it.
        Assert.Equal("abc", BadWordExtension.FilterBadwords("abc"));
        Assert.False(BadWordExtension.IsContainBadwords("abc"));
        var words = new List<string> { "abc" };
        BadWordExtension.Init(words);
        BadWordExtension.Init([]);
        // Added after Init and still censored below, so the filter holds the caller's list itself
        // and notices when it grows.
        words.Add("zz");
        Assert.Equal("*beep* *beep*", BadWordExtension.FilterBadwords("abc zz"));
        // A word with a pattern character matches only itself instead of breaking the pattern.
        words.Add("a(b");
        Assert.Equal("*beep*", BadWordExtension.FilterBadwords("a(b"));
    }

    [Fact]
    public void The_shipped_list_loads_and_censors()
    {
        Assert.True(BadWordExtension.InitFromShippedList());
        Assert.Equal("you *beep* fool", BadWordExtension.FilterBadwords("you s.h.i.t fool"));
        Assert.Equal("Hello Sam", BadWordExtension.FilterBadwords("Hello Sam"));
    }

    [Theory]
    [InlineData("Nguyễn Văn Anh", true)]
    [InlineData("Player_01 ~x^", true)]
    [InlineData("", true)]
    [InlineData("Nguye\u0302\u0303n", false)]
    [InlineData("Sam@home", false)]
    [InlineData("Sam😀", false)]
    public void Names_are_checked_against_the_accepted_alphabet(string name, bool accepted)
    {
        // Characters are compared one by one without composing them: the precomposed letters pass,
        // while the same letter written with combining marks fails. An empty name has nothing to
        // reject and passes.
        Assert.Equal(200, BadWordExtension.ACCEPT_CHARS.Length);
        Assert.Equal(accepted, BadWordExtension.IsMatchAcceptChars(name));
    }

    [Theory]
    [InlineData("hello", true)]
    [InlineData("hello!", false)]
    [InlineData("", true)]
    public void Punctuation_is_found_by_the_inverted_special_character_test(string input, bool noneFound)
    {
        Assert.Equal(32, BadWordExtension.SpecialCharacters.Length);
        // True means that no listed character was found: "hello" gives true and "hello!" gives
        // false.
        Assert.Equal(noneFound, BadWordExtension.IsContainsSpecialCharacter(input));
    }

    [Fact]
    public void Tags_are_replaced_by_their_functions_in_both_forms()
    {
        var seen = new List<TextMarkupToken>();
        TextMarkup.Register("b", true, t =>
        {
            seen.Add(t);
            // Asked for in capitals while the tag writes it in small letters: the lookup ignores
            // case. A missing attribute gives the default, -1.
            return "[" + t.InnerText + ":" + t.GetInteger("SIZE", -1) + "]";
        });
        Assert.Equal("x [:-1] y", TextMarkup.Execute("x <b/> y"));
        Assert.Equal("[hi:3]", TextMarkup.Execute("<b size=\"3\">hi</b>"));
        // The outer opening tag pairs with the first closing one, so the inner text is "<b>in" and
        // the last closing tag is left over. The function's result is not scanned again.
        Assert.Equal("[<b>in:-1]</b>", TextMarkup.Execute("<b><b>in</b></b>"));
        // A tag that does not fit the accepted form stays as written: here a line break inside it,
        // then single quotes, then two attributes differing only in case.
        Assert.Equal("<b>a\nb</b>", TextMarkup.Execute("<b>a\nb</b>"));
        Assert.Equal("<b size='3'/>", TextMarkup.Execute("<b size='3'/>"));
        Assert.Equal("<b n=\"1\" N=\"2\"/>", TextMarkup.Execute("<b n=\"1\" N=\"2\"/>"));
        Assert.Equal(-1, new TextMarkupToken(new Dictionary<string, string> { ["size"] = "big" }, "").GetInteger("size", -1));
        // The first token seen comes from "<b/>", which has neither inner text nor attributes.
        Assert.Equal("", seen[0].InnerText);
        Assert.Empty(seen[0].Attributes);
        Assert.Null(TextMarkup.Execute(null));
    }
}
