using System.Globalization;

namespace Orvo.Game.Core.Utils;

/// One occurrence of a registered tag: its attributes (names compared without regard to case) and, for the
/// paired form, the text between its opening and closing tag.
public sealed class TextMarkupToken
{
    readonly Dictionary<string, string> _attributes;

    public TextMarkupToken(IReadOnlyDictionary<string, string> attributes, string innerText)
    {
        _attributes = new Dictionary<string, string>(attributes, StringComparer.OrdinalIgnoreCase);
        InnerText = innerText;
    }

    /// Empty for the self-closing form.
    public string InnerText { get; set; }

    public IReadOnlyDictionary<string, string> Attributes => _attributes;

    /// The attribute's value; null when the tag has no such attribute.
    public string? this[string name] => _attributes.GetValueOrDefault(name);

    /// The attribute read as a whole number (sign and surrounding white space allowed); the default when it is
    /// missing or not a whole number.
    public int GetInteger(string name, int defaultValue) =>
        this[name] is { } value && int.TryParse(value, NumberStyles.Integer, CultureInfo.CurrentCulture, out int n) ? n : defaultValue;
}
