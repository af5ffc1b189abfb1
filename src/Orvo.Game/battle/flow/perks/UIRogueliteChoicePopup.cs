/*
 * Shows a pausing popup of perk choices above the inventory of held perks. OnShowing saves the
 * registry's pause flag, pauses the battle, then fills the choice items and the inventory;
 * OnHidden writes the saved flag back. SetupNewPerk asks the buff manager for an offer, and the
 * reload click calls it again for a new one.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow.Perks;

/// Offers up to three perks over the held ones. The battle waits while it is open and gets back the pause it
/// had when it opened.
public sealed class UIRogueliteChoicePopup : UIPopup
{
    [SerializeField] internal UIRogueliteInventory _uiInventory = null!;
    [SerializeField] internal List<UIRogueliteChoiceItem> _lstItems = [];
    [SerializeField] internal SceneObject _objBtnReload = null!;
    [NonSerialized] bool _wasPaused;

    public IReadOnlyList<UIRogueliteChoiceItem> Items => _lstItems;

    protected override void OnShowing()
    {
        base.OnShowing();
        if (ZkObjectManager.Instance is { } registry)
        {
            // Read before the next line sets the flag; the other way round, hiding would leave the
            // battle paused.
            _wasPaused = registry.IsPause;
            registry.IsPause = true;
        }
        SetupNewPerk();
        _uiInventory.Setup();
        _objBtnReload.SetActive(false);
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        if (ZkObjectManager.Instance is { } registry)
            registry.IsPause = _wasPaused;
    }

    public void SetupNewPerk()
    {
        var offer = GamePlayManager.Instance?.BuffManager?.RandomLstPerk(3) ?? [];
        for (int i = 0; i < _lstItems.Count; i++)
        {
            // Two offered perks over three items hide the third; with no manager the offer is
            // empty and each item is hidden.
            bool shown = i < offer.Count;
            _lstItems[i].SceneObject.SetActive(shown);
            if (shown)
                _lstItems[i].Setup(offer[i]);
        }
    }

    public void OnBtnReloadClick() => SetupNewPerk();
}
