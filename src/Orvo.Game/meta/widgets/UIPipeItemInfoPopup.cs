/*
 * Draws the item from the popup's parameter in the item widget as the popup shows, then looks up
 * name and description under one text key. A parameter of another type changes nothing, and a key
 * without text leaves both labels as they were.
 */
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Widgets;

/// The info popup of one item: its widget, name and description.
public sealed class UIPipeItemInfoPopup : UIPopup
{
    public sealed record Param(VelkorItemInfo ItemInfo);

    public UIVelkorItem _item = null!;
    public Text? _tmpName;
    public Text _tmpDesc = null!;

    protected override void OnShowing()
    {
        base.OnShowing();
        if (Parameter is not Param param)
            return;
        _item.Setup(param.ItemInfo);
        string key = param.ItemInfo.Id ?? "";
        // Equipment is described by its type, so pieces of one type share a text. If the id does
        // not parse or has no record, the id itself stays the key.
        if (param.ItemInfo.Type == ItemType.Equipment && VelkorUtils.GetEquipInfoFromFullId(key) is { } equip
            && ConfigManager.Equipment?.GetById(equip.Id) is { } record)
            key = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_desc", record.Type);
        if (ConfigManager.NameDescription?.GetById(key) is not { } text)
            return;
        if (_tmpName is not null)
            _tmpName.Value = text.Name;
        _tmpDesc.Value = text.Description;
    }
}
