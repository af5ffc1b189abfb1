/*
 * Shows the troop the player's desk holds at _index and routes taps on that place. Setup remembers
 * the troop and picks the filled or the empty face, and OnSlotClick later relies on that
 * remembered troop. The slot listens to no data events itself, so the popup must call Setup again
 * after a change.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.Meta.Kit;

namespace Orvo.Game.Meta.Desk;

/// One of the three desk slots: a troop card or an empty place. In swap mode a tap puts the waiting troop here.
public sealed class UIDeskSlot : Component
{
    public UIDeskUnitPopup _popup = null!;
    public UIDeskTroopItem _troopItem = null!;
    public int _index;
    public SceneObject _tglHasTroop = null!;
    public SceneObject _tglEmpty = null!;
    public UiParticles _fxDeploy = null!;
    public SceneObject _glowFX = null!;
    public Button _button = null!;

    [NonSerialized] TroopRole _troopId;

    public int Index => _index;

    public TroopRole TroopRole => _troopId;

    public bool IsGlowing => _glowFX.ActiveSelf == true;

    protected override void OnCreate() => _button.OnClick.AddListener(OnSlotClick);

    public void Setup()
    {
        var troops = PlayerDataManager.Instance?.Troops;
        _troopId = troops?.GetTroopInDesk(_index) ?? TroopRole.None;
        bool empty = _troopId == TroopRole.None;
        MetaKit.Show(_tglEmpty, empty);
        MetaKit.Show(_tglHasTroop, !empty);
        if (!empty && troops?.GetTroopData(_troopId) is { } data)
            _troopItem.Setup(data);
    }

    /// <summary>
    /// Swap mode is checked first, so during a swap an occupied slot takes the waiting troop
    /// instead of opening its unit info.
    /// </summary>
    public void OnSlotClick()
    {
        if (_popup is { IsSwapMode: true })
            _popup.OnSwapSlot(_index);
        else if (_troopId != TroopRole.None)
            _troopItem.OnClick();
    }

    public void ShowDeployFX()
    {
        // Stopping first lets a burst that is still running start over.
        _fxDeploy.Stop();
        _fxDeploy.Play();
    }

    public void ShowGlowFX() => MetaKit.Show(_glowFX, true);

    public void HideGlowFX() => MetaKit.Show(_glowFX, false);
}
