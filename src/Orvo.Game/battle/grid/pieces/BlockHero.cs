/*
 * Looks up the hero's icon and its flash variant by name during set-up and puts them on the
 * piece's two renderers.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The hero's piece: it shows the hero's icon.
public sealed class BlockHero : BlockUnit
{
    [SerializeField] internal SpriteRenderer? _sprIcon;

    public override void Setup(BlockUnitData data)
    {
        base.Setup(data);
        // An Id printed as "7" gives "7_Icon" and "7_Icon_Flash"; data without a hero gives just
        // "_Icon".
        string name = (data.Hero?.Id.ToString() ?? "") + "_Icon";
        var registry = VelkorResourceManager.Instance;
        if (_sprIcon is not null)
            _sprIcon.Sprite = registry?.GetGameplayIcon(name);
        if (_sprIconFlash is not null)
            _sprIconFlash.Sprite = registry?.GetGameplayIcon(name + "_Flash");
    }

    public override void OnTroopMovingTrigger(Component carrierController) { }

    public override void OnStartWaveBattle() => base.OnStartWaveBattle();
}
