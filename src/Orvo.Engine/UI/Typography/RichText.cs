using System.Globalization;
using System.Text;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.UI.Typography;

/// The style of one displayed character: colour (null: the text's own), size (0: the text's own), bold, italic.
/// A quad is a blank picture place <see cref="QuadWidth"/> sizes wide, named for an inline picture.
public readonly record struct CharStyle(Color? Color, float Size, bool Bold, bool Italic, string? QuadName = null, float QuadWidth = 0f);

/// The displayed characters of a text with markup, each with its style. Tags: &lt;color=#RRGGBB[AA] or a name&gt;,
/// &lt;size=N&gt; (N% of the text's size with a percent sign), &lt;b&gt;, &lt;i&gt;, their closing tags, and
/// &lt;quad name=N size=S width=W /&gt;. A tag that is not one of these, or is badly formed, shows as typed.
public sealed class RichText
{
    static readonly Dictionary<string, Color> Names = new(StringComparer.OrdinalIgnoreCase)
    {
        ["white"] = Color.White,
        ["black"] = Color.Black,
        ["red"] = Color.Red,
        ["green"] = Color.Green,
        ["blue"] = Color.Blue,
        ["yellow"] = Color.Yellow,
        ["grey"] = Color.Gray,
        ["gray"] = Color.Gray,
        ["orange"] = new(1f, 0.65f, 0f),
        ["cyan"] = new(0f, 1f, 1f),
        ["magenta"] = new(1f, 0f, 1f),
        ["purple"] = new(0.5f, 0f, 0.5f),
        ["clear"] = Color.Clear,
    };

    RichText(string plain, IReadOnlyList<CharStyle> styles)
    {
        Plain = plain;
        Styles = styles;
    }

    /// The characters shown, markup removed (a quad shows as one character).
    public string Plain { get; private set; }

    /// One style per character of <see cref="Plain"/>.
    public IReadOnlyList<CharStyle> Styles { get; }

    /// Whether the text had no markup to read: every character takes the default style.
    public bool IsPlain => Styles is PlainStyles;

    public static RichText Parse(string? text, bool richText = true) => Parse(text, richText, null);

    /// As <see cref="Parse(string?, bool)"/>; a text without markup is written into <paramref name="reuse"/>
    /// when that is an earlier plain result, so a label whose number changes every second parses without
    /// allocating. The reused result changes in place: a holder compares <see cref="Plain"/> to see it.
    public static RichText Parse(string? text, bool richText, RichText? reuse)
    {
        text ??= "";
        if (!richText || text.IndexOf('<') < 0)
        {
            if (reuse?.Styles is PlainStyles kept)
            {
                reuse.Plain = text;
                kept.Count = text.Length;
                return reuse;
            }
            return new RichText(text, new PlainStyles { Count = text.Length });
        }
        var plain = new StringBuilder(text.Length);
        var styles = new List<CharStyle>(text.Length);
        var colors = new Stack<Color>();
        var sizes = new Stack<float>();
        int bold = 0, italic = 0;
        int i = 0;
        while (i < text.Length)
        {
            if (text[i] == '<')
            {
                int close = text.IndexOf('>', i + 1);
                if (close > i && TryApplyTag(text.AsSpan(i + 1, close - i - 1), colors, sizes, ref bold, ref italic, out var quad))
                {
                    if (quad is { } q)
                    {
                        plain.Append('\uFFFC');
                        styles.Add(new CharStyle(null, q.Size, false, false, q.Name, q.Width));
                    }
                    i = close + 1;
                    continue;
                }
            }
            plain.Append(text[i]);
            styles.Add(new CharStyle(colors.Count > 0 ? colors.Peek() : null, sizes.Count > 0 ? sizes.Peek() : 0f, bold > 0, italic > 0));
            i++;
        }
        return new RichText(plain.ToString(), styles.ToArray());
    }

    static bool TryApplyTag(ReadOnlySpan<char> tag, Stack<Color> colors, Stack<float> sizes, ref int bold, ref int italic,
        out (string Name, float Size, float Width)? quad)
    {
        quad = null;
        tag = tag.Trim();
        switch (tag)
        {
            case "b":
                bold++;
                return true;
            case "/b":
                bold = Math.Max(0, bold - 1);
                return true;
            case "i":
                italic++;
                return true;
            case "/i":
                italic = Math.Max(0, italic - 1);
                return true;
            case "/color":
                colors.TryPop(out _);
                return true;
            case "/size":
                sizes.TryPop(out _);
                return true;
        }
        if (tag.StartsWith("color="))
        {
            var value = Unquote(tag[6..]).ToString();
            if (Color.TryParseHtml(value, out var c) && value.Trim().StartsWith('#') || Names.TryGetValue(value, out c))
            {
                colors.Push(c);
                return true;
            }
            return false;
        }
        if (tag.StartsWith("size="))
        {
            var value = Unquote(tag[5..]);
            bool percent = value.EndsWith("%");
            if (float.TryParse(percent ? value[..^1] : value, NumberStyles.Float, CultureInfo.InvariantCulture, out float s) && s >= 0f)
            {
                // A percentage is stored negative and resolved against the text's size at layout.
                sizes.Push(percent ? -s / 100f : s);
                return true;
            }
            return false;
        }
        if (tag.StartsWith("quad ") && tag.EndsWith("/"))
        {
            string name = "";
            float size = 0f, width = 1f;
            foreach (var part in tag[5..^1].ToString().Split(' ', StringSplitOptions.RemoveEmptyEntries))
            {
                int eq = part.IndexOf('=');
                if (eq <= 0)
                    continue;
                var key = part[..eq];
                var val = part[(eq + 1)..].Trim('"');
                if (key == "name")
                    name = val;
                else if (key == "size")
                    float.TryParse(val.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out size);
                else if (key == "width")
                    float.TryParse(val.TrimEnd('%'), NumberStyles.Float, CultureInfo.InvariantCulture, out width);
            }
            quad = (name, size, width);
            return true;
        }
        return false;
    }

    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        return v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0] ? v[1..^1] : v;
    }

    // The styles of a text without markup: the default one for every character, whatever the length.
    sealed class PlainStyles : IReadOnlyList<CharStyle>
    {
        public int Count { get; set; }

        public CharStyle this[int index] => (uint)index < (uint)Count ? default : throw new ArgumentOutOfRangeException(nameof(index));

        public IEnumerator<CharStyle> GetEnumerator()
        {
            for (int i = 0; i < Count; i++)
                yield return default;
        }

        System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
    }
}
