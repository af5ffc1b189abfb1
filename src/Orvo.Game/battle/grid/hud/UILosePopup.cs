using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Battle.Grid.Hud;

/// The loss screen: the rewards earned so far (granted when it shows), close and replay.
public sealed class UILosePopup : UIPopup
{
    [SerializeField] internal ListItemGenerator _lstItemGen = null!;
    [SerializeField] internal Text _txtSummary = null!;
    [SerializeField] internal string _sfxLose = "sfx_lose";
    [NonSerialized] Param? _param;

    const float SummaryAboveRewardsY = 185f;
    const float SummaryAloneY = 40f;
    [NonSerialized] IReadOnlyList<IVelkorItemView?> _items = [];

    public sealed class Param
    {
        public int Stage;
        public int KillNum;
        public int WaveNum;
        public int WavePassed;
    }

    /// The reward widgets shown, one an item.
    public IReadOnlyList<IVelkorItemView?> Items => _items;

    /// How far the battle went, shown above the rewards; with none, it alone fills the dialog.
    public string Summary => _txtSummary.Value ?? "";

    protected override void OnShowing()
    {
        base.OnShowing();
        AudioManager.Instance?.PlaySFX(_sfxLose);
        _param = Parameter as Param;
        SetupReward();
        SetupSummary();
    }

    void SetupSummary()
    {
        int waves = Math.Max(_param?.WavePassed ?? 0, 0);
        int kills = Math.Max(_param?.KillNum ?? 0, 0);
        string stage = (_param?.Stage ?? 0) > 0 ? "Stage " + _param!.Stage + "\n" : "";
        _txtSummary.Value = stage + "Waves cleared: " + waves + ", kills: " + kills;
        // Without rewards the line moves down into the space the list leaves, so the dialog is not empty.
        bool hasRewards = _lstItemGen.SceneObject.ActiveSelf == true;
        ((RectTransform)_txtSummary.Transform).AnchoredPosition = new Vector2(0f, hasRewards ? SummaryAboveRewardsY : SummaryAloneY);
    }

    public void SetupReward()
    {
        var rewards = VelkorUtils.GetBattleReward(_param?.Stage ?? 0, _param?.WavePassed ?? 0);
        if (rewards is null || rewards.Count == 0)
        {
            _lstItemGen.SceneObject.SetActive(false);
            return;
        }
        var merged = VelkorUtils.MergeItemInList(rewards);
        _lstItemGen.SceneObject.SetActive(true);
        _ = PlayerDataManager.Instance?.AddListItem(merged, SourceReason.BattleLose, false, false);
        // The same item pictures and counts as the victory screen's, never the items' raw ids.
        _items = _lstItemGen.Setup<IVelkorItemView>(merged.Count) ?? [];
        for (int i = 0; i < _items.Count; i++)
            _items[i]?.Setup(merged[i]);
    }

    public override void OnCloseClick()
    {
        (UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) as UIPopup)?.OnCloseClick();
        base.OnCloseClick();
        UIManager.HideAllPopups(true);
        // The main scene is where a lost battle always ends, also without player data.
        BattleScenes.Load(BattleScenes.Main);
    }

    public void OnReplayClick()
    {
        (UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) as UIPopup)?.OnCloseClick();
        base.OnCloseClick();
        BattleScenes.Load(BattleScenes.Gameplay);
    }
}
