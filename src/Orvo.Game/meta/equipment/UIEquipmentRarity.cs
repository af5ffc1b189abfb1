using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;

namespace Orvo.Game.Meta.Equipment;

/// The rarity frame behind an equipment piece: the background sprite named after the rarity.
public sealed class UIEquipmentRarity : Component
{
    public Image? _imgBg;

    [NonSerialized] EquipmentRarity _rarity;

    public EquipmentRarity Rarity => _rarity;

    public void Setup(EquipmentRarity rarity)
    {
        _rarity = rarity;
        if (_imgBg != null)
            _imgBg.Sprite = VelkorResourceManager.Instance?.GetEquipmentRarityBg(rarity);
    }
}
