/*
 * Fills the page from a troop id. Show normalizes the id, reads its stat row for the class, and
 * uses that class for the icon and the counter block; name, description and set icon come from the
 * troop's visual key. With no troop or no stat row the page is hidden and its widgets keep their
 * old content. Unassigned widgets are skipped one by one.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Widgets;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Battle.Grid.Hud;

/// The info bubble's troop page, for the troop of a classic spawner.
public sealed class UIPipeInfoTroop : Component
{
    [SerializeField] internal VxToggle? _stg;
    [SerializeField] internal Image? _imgClassIcon;
    [SerializeField] internal Text? _txtTroopName;
    [SerializeField] internal SceneObject? _objCounterInfo;
    [SerializeField] internal Image? _imgCounterClass;
    [SerializeField] internal Text? _txtCounterClass;
    [SerializeField] internal Text? _txtDesc;
    [SerializeField] internal Image? _imgIconSet;

    public void Show(TroopRole troopId)
    {
        var id = RoleRuntimeUtils.NormalizeTroopId(troopId);
        if (id == TroopRole.None)
        {
            _stg?.Hide();
            return;
        }
        _stg?.Show();
        // The class comes from this row, so without it the page just shown is hidden again.
        if (RoleRuntimeUtils.GetRoleStat(id, 1) is not { } row)
        {
            _stg?.Hide();
            return;
        }
        if (_imgClassIcon is not null)
            _imgClassIcon.Sprite = VelkorUtils.GetTroopIcon(row.Class, 0);
        // The counter block shows Class2 of the matching row. With no row the whole block is
        // switched off, so the previous troop's counter doesn't linger.
        if (ConfigManager.ClassCounter?.GetClassCounter(row.Class) is { } counter)
        {
            _objCounterInfo?.SetActive(true);
            if (_imgCounterClass is not null)
                _imgCounterClass.Sprite = VelkorUtils.GetTroopIcon(counter.Class2, 0);
            if (_txtCounterClass is not null)
                _txtCounterClass.Value = ConfigManager.NameDescription?.GetById(VelkorUtils.GetTroopVisualKey(counter.Class2))?.Name ?? counter.Class2.ToString();
        }
        else
        {
            _objCounterInfo?.SetActive(false);
        }
        // One key serves three uses: the text row, the fallback name, and the icon name, where a
        // key "Abc" asks for "Abc_Set".
        string key = VelkorUtils.GetTroopVisualKey(id);
        var names = ConfigManager.NameDescription?.GetById(key);
        if (_txtTroopName is not null)
            _txtTroopName.Value = names?.Name ?? key;
        if (_txtDesc is not null)
            _txtDesc.Value = names?.Description ?? "";
        if (_imgIconSet is not null)
            _imgIconSet.Sprite = VelkorResourceManager.Instance?.GetCommonIcon(key + "_Set");
    }
}
