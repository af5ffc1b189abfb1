/*
 * Ties a HUD setting to the life of a scene object. Creation and activation push it onto the
 * shared stack, deactivation and disposal take it out, each only if its flag is set; Show and Hide
 * do so on demand, whatever the flags. The stack moves a setting it already holds to the top, so
 * setting both show flags still leaves one entry.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.UI.Hud;

/// A screen's HUD setting, pushed and removed with the screen's object as its flags say, or by Show and Hide.
public sealed class UIGlobalAnimationSetting : Component
{
    public SettingInfo? _info = new();
    public bool _showOnAwake;
    public bool _hideOnDestroy;
    public bool _showOnEnable;
    public bool _hideOnDisable;

    public SettingInfo? Info => _info;

    static UIGlobalAnimationSettingManager Stack => UIGlobalAnimationSettingManager.Instance;

    protected override void OnCreate()
    {
        if (_showOnAwake)
            Stack.Add(_info);
    }

    protected override void OnActivate()
    {
        if (_showOnEnable)
            Stack.Add(_info);
    }

    protected override void OnDeactivate()
    {
        if (_hideOnDisable)
            Stack.Remove(_info);
    }

    protected override void OnDispose()
    {
        if (_hideOnDestroy)
            Stack.Remove(_info);
    }

    public void Show()
    {
        _info ??= new SettingInfo();
        // The object's name labels the setting in the stack's Log line.
        _info.Name = Name;
        Stack.Add(_info);
    }

    public void Hide()
    {
        if (_info is null)
            return;
        _info.Name = Name;
        Stack.Remove(_info);
    }
}
