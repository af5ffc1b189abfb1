using Orvo.Engine.Objects;
using Orvo.Engine.UI.Lists;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Meta.SkillTree;

/// A second node callback for the skill tree's list: it makes entries as the popup's own does, but sets a node
/// up only when the view first makes its object; an entry the view hands back again keeps what it showed.
public sealed class UISkillTreeScoll : Component
{
    [NonSerialized] bool _isInited;

    UISkillTreePopup Popup => SceneObject.GetComponentInParent<UISkillTreePopup>()
        ?? throw new InvalidOperationException("UISkillTreeScoll must sit under the skill tree popup");

    static IReadOnlyList<ConfigSkillTreeUnlockRecord> Rows => ConfigManager.SkillTreeUnlock?.Records ?? [];

    /// Binds <paramref name="view"/> to this callback the first time; later calls redraw the shown entries.
    public void SetupListView(ListView view)
    {
        if (_isInited)
        {
            view.RefreshShownItems();
            return;
        }
        _isInited = true;
        view.Initialize(Rows.Count, OnGetItemByIndex);
    }

    public ListItem? OnGetItemByIndex(ListView view, int index)
    {
        if (index < 0 || index >= Rows.Count)
            return null;
        var row = Rows[index];
        var item = view.NewListItem(UISkillTreePopup.NodeTemplate);
        // The entry's own slot marks a node already set up; pooled entries come back with it.
        if (item.UserData is not null)
            return item;
        item.UserData = row;
        var popup = Popup;
        popup._popupStaggerScaleDynamic.AddTarget(item.SceneObject);
        if (item.SceneObject.GetComponent<UISkillTreeItem>() is { } node)
        {
            node._popup = popup;
            int unlocked = PlayerDataManager.Instance?.SkillTree?.GetUnlockedSkillNumber() ?? 0;
            node.Setup(row, UISkillTreePopup.StateOf(row.Index, unlocked));
        }
        return item;
    }
}
