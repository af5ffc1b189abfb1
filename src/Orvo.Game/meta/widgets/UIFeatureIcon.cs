using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Meta.Widgets;

/// The icon of a feature reward, with its name when the widget has a label.
public sealed class UIFeatureIcon : Component
{
    public Image? _icon;
    public Text? _tmpName;

    public void Setup(string id)
    {
        var record = ConfigManager.FeatureReward?.GetById(id);
        if (record is null)
        {
            Log.Error("Feature reward record not found: " + id);
            return;
        }
        if (_icon is not null)
            _icon.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(record.IconName);
        if (_tmpName is not null)
            _tmpName.Value = record.Name;
    }
}
