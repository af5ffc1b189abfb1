namespace Orvo.Engine.Tests.IO;

class SampleBase
{
    public int Version;
}

enum SampleTint
{
    Red,
    Green,
    Blue,
}

/// A saved model shaped like the game's: inherited counter, texts, maps, lists, enums, times, nesting.
class SampleModel : SampleBase
{
    public string? Name = "unnamed";
    public SampleTint Tint;
    public DateTime SavedAtUtc;
    public double Gold;
    public Dictionary<string, int> Counts = [];
    public List<int> Items = [1, 2, 3];
    public SampleNested Nested = new();

    public int Level { get; set; }
}

class SampleNested
{
    public long Id;
    public bool IsNew = true;
}
