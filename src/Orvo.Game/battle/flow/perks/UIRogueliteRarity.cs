/*
 * Paints a rarity badge from the number behind the enum value, which indexes both the sprite list
 * and the tints.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Image = Orvo.Engine.UI.Graphics.Image;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow.Perks;

/// A perk's rarity: its background (by rarity) and, when there is one, its name.
public sealed class UIRogueliteRarity : Component
{
    static readonly Color[] Tints = [new(0.45f, 0.62f, 0.85f), new(0.68f, 0.42f, 0.92f), new(1f, 0.74f, 0.2f)];

    [SerializeField] internal Image _imgBg = null!;
    [SerializeField] internal List<Sprite?> _lstBg = [];
    [SerializeField] internal Text? _txtRarity;

    public void Set(RogueliteChoiceRarity rarity)
    {
        int index = (int)rarity;
        // An index without a sprite keeps the current one.
        if (index >= 0 && index < _lstBg.Count)
            _imgBg.Sprite = _lstBg[index];
        // Clamped, so with three tints an index of 5 takes the last and -1 the first.
        _imgBg.Color = Tints[Math.Clamp(index, 0, Tints.Length - 1)];
        if (_txtRarity is not null)
            _txtRarity.Value = rarity.ToString();
    }
}
