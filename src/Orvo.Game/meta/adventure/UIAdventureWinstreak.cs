/*
 * Builds one step item per win-streak config record, then maps the saved streak onto the slider
 * and enlarges the step it has reached. Setup has to run before SetWinstreak is of use, because
 * both the fill and the selection are measured against the item list that Setup fills.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Adventure;

/// The win-streak track: one step per win-streak record and a bar filled up to the saved streak.
public sealed class UIAdventureWinstreak : Component
{
    public Slider _slider = null!;
    public ListItemGenerator _listItemGenerator = null!;

    [NonSerialized] List<UIAdventureWinstreakItem> _items = [];

    public List<UIAdventureWinstreakItem> Items
    {
        get => _items;
        set => _items = value;
    }

    public void Setup()
    {
        _items.Clear();
        var rows = ConfigManager.Winstreak?.Records ?? [];
        foreach (var item in _listItemGenerator.Setup<UIAdventureWinstreakItem>(rows.Count))
        {
            if (item is not null)
                _items.Add(item);
        }
        for (int i = 0; i < rows.Count && i < _items.Count; i++)
            _items[i].Setup(rows[i], rows.Count);
        SetWinstreak();
    }

    public void SetWinstreak()
    {
        if (PlayerDataManager.Instance?.Profile is not { } profile)
            return;
        int count = _items.Count;
        // With 7 items, a saved streak of 9 is clamped to 7, so the bar reads 1 and the last step
        // is selected; a streak of 3 fills 3/7. The clamp also keeps streak - 1 a valid index
        // below.
        int streak = Math.Clamp(profile.WinStreak, 0, count);
        float value = count == 0 ? 0f : streak / (float)count;
        Log.Info($"Set winstreak: {streak}");
        Log.Info($"Item count: {count}");
        Log.Info("value: " + value);
        _slider.Value = value;
        Log.Info("slider value: " + _slider.Value);
        ResetItems();
        if (streak > 0)
            _items[streak - 1].SelectItem();
    }

    public void ResetItems()
    {
        foreach (var item in _items)
            item.ResetItem();
    }
}
