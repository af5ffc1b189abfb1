/*
 * Shows one reward by choosing a face from its item type and filling that face's widget. Setup is
 * the single entry point; it also stores the item, which Info hands back and which is null until
 * the first Setup.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Meta.Widgets;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Gacha;

/// One drawn reward as a card-draw face: a feature icon, a puzzle piece, or an item icon with its quantity.
public sealed class UIGachaRewardItem : Component
{
    public VxToggle _stgNormal = null!;
    public VxToggle _stgPipe = null!;
    public VxToggle _stgFeatureReward = null!;
    public UIPipeItem _pipeItem = null!;
    public UIFeatureIcon _featureIcon = null!;
    public Image _imgNormalIcon = null!;
    public Text _txtNormalQuatity = null!;

    [NonSerialized] VelkorItemInfo? _info;

    public VelkorItemInfo? Info => _info;

    public void Setup(VelkorItemInfo itemInfo)
    {
        _info = itemInfo;
        switch (itemInfo.Type)
        {
            case ItemType.FeatureReward:
                _stgFeatureReward.Show();
                // The feature and puzzle widgets receive an empty string in place of a null id,
                // and neither branch passes on the quantity.
                _featureIcon.Setup(itemInfo.Id ?? "");
                break;
            case ItemType.PipeItem:
                _stgPipe.Show();
                _pipeItem.Setup(itemInfo.Id ?? "");
                break;
            // Every other item type lands here, so a new type gets an icon and quantity without a
            // change. The sprite is set to null when there is no resource manager.
            default:
                _stgNormal.Show();
                _imgNormalIcon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(itemInfo.Id);
                _txtNormalQuatity.Value = UIVelkorItem.QuantityText(itemInfo.Quantity);
                break;
        }
    }
}
