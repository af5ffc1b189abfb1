using Orvo.Engine.UI.Lists;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.SkillTree;

/// The skill tree: one chain of nodes bought in order with Coin, each once the current stage reaches the
/// node's stage. The list shows every node's state; the info panel shows the next node and its price.
public sealed class UISkillTreePopup : UIPopup
{
    public const string NodeTemplate = "SkillNode";

    public ListView _skillGenerator = null!;
    public UISkillTreeItemInfo _itemInfo = null!;
    public Widgets.PopupStaggerScaleDynamic _popupStaggerScaleDynamic = null!;

    [NonSerialized] bool _isInited;

    /// Set by a purchase; the node just bought consumes it when it plays its unlock effect.
    [NonSerialized] public bool IsNewSkillUnlocked;

    static PlayerDataManager? Manager => PlayerDataManager.Instance;

    public int UnlockedCount => Manager?.SkillTree?.GetUnlockedSkillNumber() ?? 0;

    static IReadOnlyList<ConfigSkillTreeUnlockRecord> Rows => ConfigManager.SkillTreeUnlock?.Records ?? [];

    protected override void OnInit()
    {
        base.OnInit();
        if (_itemInfo != null)
            _itemInfo._popup = this;
    }

    protected override void OnShowing()
    {
        base.OnShowing();
        _popupStaggerScaleDynamic.Begin();
        Refresh();
        _popupStaggerScaleDynamic.RebuildFromInspectorTargets();
        _popupStaggerScaleDynamic.End();
    }

    public void Refresh()
    {
        SetupListView();
        _skillGenerator.ScrollToIndex(Math.Max(0, UnlockedCount - 1), 0.5f);
        _itemInfo.Refresh();
    }

    void SetupListView()
    {
        if (_skillGenerator == null)
            return;
        if (!_isInited)
        {
            _isInited = true;
            _skillGenerator.Initialize(Rows.Count, OnGetItemByIndex);
            _skillGenerator.MoveToIndex(Math.Max(0, UnlockedCount - 1));
            _skillGenerator.MoveToIndex(0);
            return;
        }
        _skillGenerator.RefreshShownItems();
    }

    public static UISkillTreeItem.SkillNodeState StateOf(int index, int unlocked) =>
        index <= unlocked ? UISkillTreeItem.SkillNodeState.Unlock
        : index == unlocked + 1 ? UISkillTreeItem.SkillNodeState.Buyable
        : UISkillTreeItem.SkillNodeState.Lock;

    ListItem? OnGetItemByIndex(ListView view, int index)
    {
        if (index < 0 || index >= Rows.Count)
            return null;
        var row = Rows[index];
        var item = view.NewListItem(NodeTemplate);
        _popupStaggerScaleDynamic.AddTarget(item.SceneObject);
        if (item.SceneObject.GetComponent<UISkillTreeItem>() is { } node)
        {
            node._popup = this;
            node.Setup(row, StateOf(row.Index, UnlockedCount));
        }
        return item;
    }

    /// Buys the next node when the stage allows it and the Coin is paid; otherwise nothing changes.
    public void OnBtnBuy()
    {
        if (Manager is not { SkillTree: { } tree, Coin: { } coin })
            return;
        int n = tree.GetUnlockedSkillNumber();
        var next = ConfigManager.SkillTreeUnlock?.GetSkillRecordByIndex(n + 1);
        if (next == null || !tree.IsBuyable())
            return;
        if (!coin.IsEnough(next.Cost) || !coin.Subtract(next.Cost, "SkillTreeUpgrade"))
        {
            Log.Info(string.Format(System.Globalization.CultureInfo.InvariantCulture, "require {0} to unlock", next.Cost));
            return;
        }
        tree.SetUnlockedSkillNumber(n + 1);
        Core.Save.QuestCenter.AddQuestPoint(nameof(QuestAction.UpgradeSkillTree), 1);
        IsNewSkillUnlocked = true;
        Refresh();
    }
}
