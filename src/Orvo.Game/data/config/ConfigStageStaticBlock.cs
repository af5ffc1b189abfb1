/*
 * Groups the static block rows by stage while RebuildIndex walks them, so that one lookup returns
 * all the rows of a stage.
 */
namespace Orvo.Game.Data.Config;

public sealed class ConfigStageStaticBlock : ConfigDataTable<ConfigStageStaticBlockRecord>
{
    readonly Dictionary<int, List<ConfigStageStaticBlockRecord>> _dctStages = [];

    protected override void RebuildIndex()
    {
        // Without this, a second rebuild would add its rows to the lists of the first.
        _dctStages.Clear();
        foreach (var record in Records)
        {
            if (!_dctStages.TryGetValue(record.Stage, out var list))
                _dctStages[record.Stage] = list = [];
            list.Add(record);
        }
    }

    /// The stage's rows in file order (the table's own list), or null.
    public IReadOnlyList<ConfigStageStaticBlockRecord>? GetStageStaticBlock(int stage) => _dctStages.GetValueOrDefault(stage);
}
