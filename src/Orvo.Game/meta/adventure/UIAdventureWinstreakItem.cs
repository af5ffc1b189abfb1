using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Meta.Adventure;

/// One step of the win-streak track: a bubble with its reward, enlarged on the current streak.
public sealed class UIAdventureWinstreakItem : Component
{
    public const float SelectedScale = 1.2f;

    public Transform _bubble = null!;
    public SceneObject _divider = null!;
    public Text _txtReward = null!;

    public void Setup(ConfigWinstreakRecord record, int rowCount)
    {
        // The last step has no divider after it.
        _divider.SetActive(record.WinstreakCount != rowCount);
        _txtReward.Value = record.Reward.ToString(CultureInfo.InvariantCulture);
        ResetItem();
    }

    public void SelectItem()
    {
        _bubble.LocalScale = new Vector3(SelectedScale);
    }

    public void ResetItem()
    {
        _bubble.LocalScale = Vector3.One;
    }
}
