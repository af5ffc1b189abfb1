/*
 * Shows a castle-tech or power-up offer with an icon for its kind and a background for its star,
 * both set after the base setup.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Shop;

/// A castle-tech or power-up pipe offer (older design).
public sealed class UIBlockPowerup : UIBlockUnit
{
    [SerializeField] internal Image? _imgPowerupIcon;
    [SerializeField] internal Image? _imgRarityBg;
    [SerializeField] internal List<Sprite?> _lstRarityBgs = [];
    [SerializeField] internal SceneObject? _objUpgradeIcon;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        var data = offer.Data;
        if (_imgPowerupIcon is not null)
        {
            // Castle tech wins if the record holds both; with neither, the sprite is cleared.
            _imgPowerupIcon.Sprite = data?.CastleTech is { } tech
                ? VelkorUtils.GetCastleTechIcon(tech.Id, false)
                : data?.Powerup is { } powerup ? VelkorResourceManager.Instance?.GetGameplayIcon(powerup.Id + "_Icon") : null;
            if (_imgPowerupIcon.Sprite is not null)
                _imgPowerupIcon.SetNativeSize();
        }
        // Stars count from 1 and the list from 0, so star 1 takes entry 0. A star outside the list
        // keeps the current background: with three sprites, star 4 gives index 3 and is skipped.
        int index = (data?.Star ?? 1) - 1;
        if (_imgRarityBg is not null && index >= 0 && index < _lstRarityBgs.Count)
            _imgRarityBg.Sprite = _lstRarityBgs[index];
    }

    public override void ShowUpgradeIcon(bool show) => _objUpgradeIcon?.SetActive(show);
}
