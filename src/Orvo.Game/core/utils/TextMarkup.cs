using System.Text.RegularExpressions;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// Expands custom tags in display texts: each registered tag name has a function that gives the text to put in
/// place of each occurrence. Tags are written &lt;name attr="value"/&gt;, or &lt;name attr="value"&gt;inner&lt;/name&gt;
/// for tags registered with inner text; names ignore case, inner text stops at a line feed and tags of one name do
/// not nest.
public static class TextMarkup
{
    const string Attributes = @"\s*(?:(?<name>\w*)\s*=\s*""(?<value>[^""]*)""\s*)*";
    const RegexOptions PatternOptions = RegexOptions.IgnoreCase | RegexOptions.Compiled | RegexOptions.CultureInvariant;

    static TextMarkupTags Tags => GameHost.Current.GetService<TextMarkupTags>();

    /// Adds the self-closing form of the tag, and after it the paired form when <paramref name="supportsInnerText"/>
    /// is set. Registering a name twice adds its replacers twice.
    public static void Register(string tagName, bool supportsInnerText, Func<TextMarkupToken, string> replacement)
    {
        string name = Regex.Escape(tagName);
        var handler = Handler(replacement);
        var tags = Tags;
        tags.Add(new Regex("<" + name + Attributes + "/>", PatternOptions), handler);
        if (supportsInnerText)
            tags.Add(new Regex("<" + name + Attributes + ">(?<inner>[^\\n]*?)</" + name + ">", PatternOptions), handler);
    }

    /// The text with every registered tag replaced, replacer after replacer in registration order; null or empty
    /// comes back as it is.
    public static string? Execute(string? input) => string.IsNullOrEmpty(input) ? input : Tags.Run(input);

    static MatchEvaluator Handler(Func<TextMarkupToken, string> replacement) => match =>
    {
        var names = match.Groups["name"].Captures;
        var values = match.Groups["value"].Captures;
        var attributes = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
        for (int i = 0; i < names.Count; i++)
        {
            // A tag naming one attribute twice has no single meaning: it is left as written.
            if (!attributes.TryAdd(names[i].Value, values[i].Value))
                return match.Value;
        }
        var inner = match.Groups["inner"];
        return replacement(new TextMarkupToken(attributes, inner.Success ? inner.Value : ""));
    };
}
