/*
 * Applies a chapter's stage records to its island. Setup picks the coloured or gray island, pairs
 * the nodes with the records by index and asks the map to scroll to the player's current stage.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Meta.Map;

/// One chapter island of the map with its path of stage nodes.
public sealed class UIChapterNode : Component
{
    public UIMapSaga _mapSaga = null!;
    public int _chapter = 1;
    public List<UIStageNode> _lstStageNode = [];
    public Image _imgIsland = null!;
    public Image _imgIslandGray = null!;

    public int Chapter => _chapter;

    public void Setup()
    {
        int current = PlayerDataManager.Instance?.Profile?.GetCurrentStage() ?? 1;
        var stages = ConfigManager.Stage?.GetStagesByChapter(_chapter);
        if (stages is null || stages.Count == 0)
        {
            Log.Error($"[UIChapterNode] Chapter {_chapter} has no stage records");
            SceneObject.SetActive(false);
            return;
        }
        // Relies on the first record being the chapter's lowest stage: if it is 6, the island is
        // gray at current stage 5 and coloured from 6 on.
        bool gray = current < stages[0].Stage;
        _imgIslandGray.SceneObject.SetActive(gray);
        _imgIsland.SceneObject.SetActive(!gray);
        for (int i = 0; i < _lstStageNode.Count; i++)
        {
            var node = _lstStageNode[i];
            // With five nodes and three records, the nodes at index 3 and 4 are hidden along with
            // their dots.
            if (i >= stages.Count)
            {
                node.SceneObject.SetActive(false);
                // The path to a hidden node goes nowhere.
                foreach (var dot in node._lstDot)
                    dot.SceneObject.SetActive(false);
                continue;
            }
            // Brings back a node that an earlier Setup had hidden.
            node.SceneObject.SetActive(true);
            node.Setup(stages[i], i == stages.Count - 1);
            if (stages[i].Stage == current)
                _mapSaga.ScrollToPosition(node.Transform.Position.X, node.Transform.Position.Y);
        }
    }
}
