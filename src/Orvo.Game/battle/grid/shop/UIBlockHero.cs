/*
 * Shows a hero offer by looking up the gameplay icon named after the hero's id with "_Icon" added,
 * once the base setup has run.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Resources;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockHero : UIBlockUnit
{
    [SerializeField] internal Image? _imgHeroIcon;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        if (_imgHeroIcon is null)
            return;
        _imgHeroIcon.Sprite = VelkorResourceManager.Instance?.GetGameplayIcon(offer.Data?.Hero?.Id + "_Icon");
        // Has to follow the assignment, as the size comes from the sprite.
        _imgHeroIcon.SetNativeSize();
    }
}
