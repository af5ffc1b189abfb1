namespace Orvo.Engine.Hosting;

/// The graphics quality levels of one host, by index into <see cref="Names"/> (three by default: Low, Medium,
/// High). Nothing in the engine draws differently per level yet; games read <see cref="Level"/> and the event.
public sealed class QualitySettings : IHostService
{
    readonly List<string> _names = ["Low", "Medium", "High"];

    public void Attach(GameHost host) { }

    /// The level names, lowest first.
    public IReadOnlyList<string> Names => _names;

    /// The current level's index.
    public int Level { get; private set; }

    /// Whether the last level change asked for its expensive changes at once.
    public bool AppliedExpensiveChanges { get; private set; }

    /// Raised after <see cref="Level"/> changed, with the new index.
    public event Action<int>? LevelChanged;

    /// Replaces the level names; the level is kept inside the new range.
    public void SetNames(IEnumerable<string> names)
    {
        _names.Clear();
        _names.AddRange(names);
        Level = Math.Clamp(Level, 0, Math.Max(0, _names.Count - 1));
    }

    /// Moves to level <paramref name="index"/> (clamped to the known levels); the same level changes nothing.
    public void SetLevel(int index, bool applyExpensiveChanges)
    {
        index = Math.Clamp(index, 0, Math.Max(0, _names.Count - 1));
        if (index == Level)
            return;
        Level = index;
        AppliedExpensiveChanges = applyExpensiveChanges;
        LevelChanged?.Invoke(index);
    }
}
