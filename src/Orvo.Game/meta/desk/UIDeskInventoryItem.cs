using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Desk;

/// One held item of the desk's inventory panel: its picture and count.
public sealed class UIDeskInventoryItem : Component
{
    public Image? _icon;
    public Text? _txtQuantity;

    public void Setup(VelkorItemInfo info)
    {
        MetaKit.SetSprite(_icon, info.Id);
        MetaKit.SetText(_txtQuantity, "x" + info.Quantity.ToString(MetaKit.Culture));
    }
}
