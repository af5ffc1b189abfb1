/*
 * Shows a path pipe offer with the view's own icon. The base setup runs first, so this icon
 * replaces the one it may have set; without an own sprite the base's image stays.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Shop;

public sealed class UIBlockPathPipe : UIBlockUnit
{
    [SerializeField] internal Sprite? _iconSprite;
    [SerializeField] internal SceneObject? _objUpgradeIcon;

    public override void Setup(BlockRandomData offer)
    {
        base.Setup(offer);
        if (_imgIcon is not null && _iconSprite is not null)
        {
            _imgIcon.Sprite = _iconSprite;
            _imgIcon.SetNativeSize();
        }
    }

    public override void ShowUpgradeIcon(bool show) => _objUpgradeIcon?.SetActive(show);
}
