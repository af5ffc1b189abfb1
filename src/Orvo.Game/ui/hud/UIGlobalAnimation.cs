/*
 * Turns one SettingInfo into motion for the whole HUD. The setting stack calls AddSetting, which
 * records the setting and starts Setup; Setup matches setting lines to panels by name, runs their
 * Show or Hide together and turns the raycaster back on once all have finished. The public calls
 * don't wait for this, so they return before the panels arrive.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;

namespace Orvo.Game.UI.Hud;

/// Applies HUD settings: every panel it knows slides to its on-screen or off-screen place at once, and the HUD
/// takes no touches while they move.
public sealed class UIGlobalAnimation : Component
{
    public List<UIGlobalAnimationItem> _lstItems = [];
    public GraphicRaycaster? _raycaster;
    public bool Lock;

    [NonSerialized] readonly List<SettingInfo> _lstVisibleSetting = [];

    public SettingInfo? CurrentInfo { get; private set; }

    public event Action<SettingInfo?>? OnSetup;

    public IReadOnlyList<UIGlobalAnimationItem> LstItems => _lstItems;

    public void AddSetting(SettingInfo? info)
    {
        if (info is null)
            return;
        if (!_lstVisibleSetting.Contains(info))
            _lstVisibleSetting.Add(info);
        Setup(info).Forget();
    }

    public void RemoveSetting(SettingInfo? info)
    {
        if (info is null)
            return;
        int i = _lstVisibleSetting.IndexOf(info);
        if (i < 0)
            return;
        // Only removing the last entry moves panels: with [A, B], removing B applies A, while
        // removing A just drops it. Removing the sole entry applies a blank setting.
        if (i == _lstVisibleSetting.Count - 1)
            Setup(i > 0 ? _lstVisibleSetting[i - 1] : new SettingInfo()).Forget();
        _lstVisibleSetting.RemoveAt(i);
    }

    /// Forgets a setting without applying anything; the stack applies its top itself.
    internal void Forget(SettingInfo info) => _lstVisibleSetting.Remove(info);

    public void ForceShowSetting(SettingInfo? info)
    {
        if (info is not null)
            Setup(info).Forget();
    }

    async Task Setup(SettingInfo? setting)
    {
        // While Lock is set a request is dropped, not queued.
        if (Lock || setting is null)
            return;
        CurrentInfo = setting;
        if (_raycaster is not null)
            _raycaster.Enabled = false;
        setting.LstItems ??= [];
        var tasks = new List<Task>(_lstItems.Count);
        foreach (var item in _lstItems)
        {
            // A panel the setting doesn't list gets a fresh line, so the default of Enable decides
            // whether it shows or hides.
            var line = setting.LstItems.Find(l => l.Name == item.Name) ?? new SettingItemInfo { Name = item.Name };
            tasks.Add(PlayItem(item, line));
        }
        await Task.WhenAll(tasks);
        // The raycaster may have gone during the wait, so it is checked again.
        if (_raycaster.IsPresent())
            _raycaster.Enabled = true;
        OnSetup?.Invoke(CurrentInfo);
    }

    static Task PlayItem(UIGlobalAnimationItem item, SettingItemInfo line) => line.Enable ? item.Show(line) : item.Hide(false);
}
