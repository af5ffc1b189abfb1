/*
 * Shows a rarity as a pill by setting its sprite, the enum member's name and a text colour taken
 * from a list.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Equipment;

/// A rarity's pill: its sprite, its name and its text colour.
public sealed class UIEquipmentRarityTag : Component
{
    public Image _imgBg = null!;
    public Text? _txtRarity;
    public List<Color> _lstTextColors = [];

    public void Setup(EquipmentRarity rarity)
    {
        if (_imgBg != null)
            _imgBg.Sprite = VelkorResourceManager.Instance?.GetEquipmentTag(rarity);
        if (_txtRarity == null)
            return;
        _txtRarity.Value = rarity.ToString();
        // The colour list begins at rarity value 1, which reads entry 0. Value 0 gives -1, and any
        // index outside the list leaves the text's colour as it was.
        int index = (int)rarity - 1;
        if (index >= 0 && index < _lstTextColors.Count)
            _txtRarity.Color = _lstTextColors[index];
    }
}
