/*
 * Draws one weapon tile and reports taps on it. OnCreate hooks the button up, and Setup can then
 * refill the tile any number of times, since it replaces the stored id and callback instead of
 * adding a listener. The owner passes in the lock, selection and upgrade state and gets the weapon
 * id back on a tap.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data.Config;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Factory;

/// One weapon tile of the factory: its picture and level, or a lock with the stage that opens it.
public sealed class UIFactoryItem : Component
{
    public Button _button = null!;
    public Image? _icon;
    public Text _tmpLevel = null!;
    public Text _tmpStageUnlock = null!;
    public SceneObject _selectedGlow = null!;
    public SceneObject _lockRoot = null!;
    public SceneObject _unlockRoot = null!;
    public SceneObject _upgradeNoti = null!;

    [NonSerialized] string _weaponId = "";
    [NonSerialized] Action<string>? _onClick;

    public string WeaponId => _weaponId;

    /// <summary>
    /// Reads the object's own active flag, as the two properties below do, so there is no second
    /// copy of the state to keep in step with Setup.
    /// </summary>
    public bool IsLocked => _lockRoot.ActiveSelf == true;

    public bool IsSelected => _selectedGlow.ActiveSelf == true;

    public bool HasNotice => _upgradeNoti.ActiveSelf == true;

    protected override void OnCreate() => _button.OnClick.AddListener(OnClick);

    public void Setup(string weaponId, int level, int stageUnlock, bool isUnlocked, bool isSelected, bool canUpgrade, Action<string>? onClick)
    {
        _weaponId = weaponId;
        _onClick = onClick;
        MetaKit.SetText(_tmpLevel, "Lv." + Math.Max(level, 0).ToString(MetaKit.Culture));
        MetaKit.Show(_selectedGlow, isSelected);
        MetaKit.Show(_lockRoot, !isUnlocked);
        MetaKit.Show(_unlockRoot, isUnlocked);
        MetaKit.SetText(_tmpStageUnlock, isUnlocked ? "" : "Stage " + Math.Max(stageUnlock, 0).ToString(MetaKit.Culture));
        MetaKit.Show(_upgradeNoti, isUnlocked && canUpgrade);
        MetaKit.SetSprite(_icon, FactoryRules.Icon(ConfigManager.EnergyPuzzleWeapon?.GetByWeaponId(weaponId)));
    }

    /// <summary>
    /// Locked tiles report taps too, so the receiver has to refuse them. Before the first Setup the
    /// id is empty and a tap does nothing.
    /// </summary>
    public void OnClick()
    {
        if (!string.IsNullOrWhiteSpace(_weaponId))
            _onClick?.Invoke(_weaponId);
    }
}
