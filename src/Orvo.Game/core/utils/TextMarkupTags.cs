using System.Text.RegularExpressions;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Utils;

/// The tag replacers of one host's <see cref="TextMarkup"/>, in registration order; they are only ever added.
public sealed class TextMarkupTags : IHostService
{
    readonly List<(Regex Pattern, MatchEvaluator Replace)> _replacers = [];

    public void Attach(GameHost host) { }

    public int Count => _replacers.Count;

    internal void Add(Regex pattern, MatchEvaluator replace) => _replacers.Add((pattern, replace));

    internal string Run(string input)
    {
        foreach (var (pattern, replace) in _replacers)
            input = pattern.Replace(input, replace);
        return input;
    }
}
