namespace Orvo.Game.Tools.EditorLists;

/// One vocabulary of battle ids offered by an editor drop-down: a shipped text file, one id a line.
public sealed class IdListScriptable
{
    public List<string> IdList = [];

    /// The non-blank lines of <paramref name="text"/>, trimmed, in file order.
    public static IdListScriptable Parse(string text) => new()
    {
        IdList = [.. text.Split('\n').Select(l => l.Trim()).Where(l => l.Length > 0)],
    };
}
