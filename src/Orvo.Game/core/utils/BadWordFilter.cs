using System.Text.RegularExpressions;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// The word list of one host's <see cref="BadWordExtension"/>: the caller's own list (so later changes to it show)
/// and the matchers made from its words so far.
public sealed class BadWordFilter : IHostService
{
    readonly Dictionary<string, Regex> _matchers = new(StringComparer.Ordinal);

    public void Attach(GameHost host) { }

    internal List<string>? Words { get; set; }

    public bool Initialized { get; set; }

    internal Regex Matcher(string word)
    {
        if (!_matchers.TryGetValue(word, out var regex))
            _matchers[word] = regex = BadWordExtension.AddRegex(word);
        return regex;
    }
}
