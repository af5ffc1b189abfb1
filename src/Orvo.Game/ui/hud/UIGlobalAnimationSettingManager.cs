using Orvo.Game.Core.Utils;

namespace Orvo.Game.UI.Hud;

/// The run-wide stack of HUD settings; only its top decides what the panels show.
public sealed class UIGlobalAnimationSettingManager : Singleton<UIGlobalAnimationSettingManager>
{
    readonly List<SettingInfo> _lstSettings = [];

    public IReadOnlyList<SettingInfo> Settings => _lstSettings;

    public SettingInfo? Top => _lstSettings.Count > 0 ? _lstSettings[^1] : null;

    /// Pushes a setting, or moves it to the top, and applies it.
    public void Add(SettingInfo? settingInfo)
    {
        if (settingInfo is null)
            return;
        _lstSettings.Remove(settingInfo);
        _lstSettings.Add(settingInfo);
        UIGlobal.Instance?.AnimComp?.AddSetting(settingInfo);
    }

    /// Takes a setting out and applies whatever is on top afterwards; the stack is never left empty.
    public void Remove(SettingInfo? settingInfo)
    {
        if (settingInfo is null || !_lstSettings.Remove(settingInfo))
            return;
        var anim = UIGlobal.Instance?.AnimComp;
        anim?.Forget(settingInfo);
        if (_lstSettings.Count == 0)
        {
            Add(CreateDefaultSetting());
            return;
        }
        // The animator's own list keeps first-added order, which can differ from the stack's after a setting was
        // pushed twice; applying from it could show a setting that is not on top.
        anim?.AddSetting(Top);
    }

    static SettingInfo CreateDefaultSetting() => new();

    /// Writes the stacked settings from bottom to top as one error line (a diagnostic).
    public void Log() => Orvo.Engine.Logging.Log.Error(string.Concat(_lstSettings.Select(s => s.Name + "->")));

    /// Empties the stack (a new run in the same process).
    public void Clear() => _lstSettings.Clear();
}
