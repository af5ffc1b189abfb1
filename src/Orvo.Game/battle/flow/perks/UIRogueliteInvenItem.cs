/*
 * Shows one inventory slot and opens the info popup for the perk in it. Setup stores the perk, or
 * null for an empty slot, and OnBtnClick later hands that same perk on.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow.Perks;

/// One slot of the held perks; a slot with a perk opens its info.
public sealed class UIRogueliteInvenItem : Component
{
    [SerializeField] internal SceneObject _objContent = null!;
    [SerializeField] internal UIRogueliteRarity _uiRarity = null!;
    [SerializeField] internal Image _imgIcon = null!;
    [NonSerialized] PerkBuff? _perkBuff;

    public PerkBuff? PerkBuff => _perkBuff;

    public void Setup(PerkBuff? perkBuff)
    {
        // Stored before the row lookup can return early, so a click acts on the perk of the latest
        // Setup, and on nothing in an empty slot.
        _perkBuff = perkBuff;
        _objContent.SetActive(perkBuff is not null);
        if (perkBuff is null || ConfigManager.RogueliteChoice?.GetRogueliteChoice(perkBuff.Id) is not { } row)
            return;
        _uiRarity.Set(row.Rarity);
        _imgIcon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(row.Icon);
    }

    public void OnBtnClick()
    {
        if (_perkBuff is not null)
            UIManager.ShowPopup(nameof(PopupName.RogueliteInfo), new UIRogueliteInfoPopup.Param { Buff = _perkBuff });
    }
}
