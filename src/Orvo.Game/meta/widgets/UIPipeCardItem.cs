/*
 * Fills a card from an item id. Setup writes icon and quantity for whatever id it gets, then
 * branches on the configured item type to pick the rarity background and the name. The power-up
 * and troop branches leave a name key for the shared lookup at the end, while the identity branch
 * writes its own name and returns. A branch that returns early leaves name and background as they
 * were.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.Meta.Widgets;

/// A troop, power-up or identity card: its picture on the background of its rarity, with name and count.
public sealed class UIPipeCardItem : Component
{
    public Image? _icon;
    public Image? _bgRarity;
    public Text? _tmpCardName;
    public Text? _tmpQuantity;

    public void Setup(string cardId, int quantity)
    {
        var resources = VelkorResourceManager.Instance;
        SetIcon(resources?.GetCommonIcon(cardId));
        if (_tmpQuantity is not null)
            _tmpQuantity.Value = quantity.ToString(System.Globalization.CultureInfo.InvariantCulture);
        string nameKey;
        switch (ConfigManager.ItemType?.GetItemType(cardId) ?? ItemType.None)
        {
            case ItemType.CardPowerup:
                var powerup = VelkorUtils.GetPowerupIdFromCard(cardId);
                // Zero counts as no power-up; the identity and troop branches treat it the same
                // way.
                if (powerup == 0)
                    return;
                // The sprite name is the prefix plus the record's rarity as text. Without a record
                // the background stays as it is and the name is still looked up.
                if (ConfigManager.Powerup?.GetPowerup(powerup, 1) is { } record)
                    SetRarity(resources, "bg_" + record.Rarity);
                nameKey = powerup.ToString();
                break;
            case ItemType.CardIdentity:
                var identity = VelkorUtils.GetIdentityIdFromCard(cardId);
                if (identity == 0)
                    return;
                SetRarity(resources, "bg_Rare");
                // An identity without a configured name shows its id instead; the shared lookup at
                // the end would leave the label unchanged.
                if (_tmpCardName is not null)
                    _tmpCardName.Value = ConfigManager.NameDescription?.GetById(identity.ToString())?.Name ?? identity.ToString();
                return;
            case ItemType.CardUnit:
                var troop = VelkorUtils.GetTroopIdFromCard(cardId);
                if (troop == 0)
                    return;
                // The portrait replaces the icon set from the card id only when it is found, so a
                // missing one does not blank the card.
                if (resources?.GetCommonIcon(VelkorUtils.GetTroopCardId(troop)) is { } portrait)
                    SetIcon(portrait);
                SetRarity(resources, "bg_Rare");
                nameKey = VelkorUtils.GetTroopVisualKey(troop);
                break;
            default:
                Log.Error("Invalid cardId = " + cardId);
                return;
        }
        if (_tmpCardName is not null && ConfigManager.NameDescription?.GetById(nameKey) is { } name)
            _tmpCardName.Value = name.Name;
    }

    // An image left without a sprite would draw as a plain block, so a missing picture draws nothing.
    void SetIcon(Sprite? sprite)
    {
        if (_icon is null)
            return;
        _icon.Sprite = sprite;
        _icon.Enabled = sprite is not null;
    }

    void SetRarity(VelkorResourceManager? resources, string sprite)
    {
        if (_bgRarity is null)
            return;
        // Enabled follows the lookup both ways, so a background hidden by a missing sprite comes
        // back on the next one found.
        _bgRarity.Sprite = resources?.GetCommonIcon(sprite);
        _bgRarity.Enabled = _bgRarity.Sprite is not null;
    }
}
