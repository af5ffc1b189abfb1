/*
 * Two dictionaries share the trigger as key: one holds the bound badges, the other the last known
 * state, and either entry may exist without the other. UpdateInfo sets a number directly, while
 * AddInfo and RemoveInfo derive it from named sources; changes reach the badges through Refresh.
 * AddUIItem shows the stored state straight away, which is how a badge created after a change
 * catches up.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core;

namespace Orvo.Game.UI.Widgets;

/// The run-wide registry of badge triggers: game code sets a trigger's state and every badge bound to it
/// follows, also badges made later in other scenes. One registry per trigger type and running game.
public sealed class UINoticeManager<T> where T : notnull
{
    readonly Dictionary<T, List<UINoticeItem<T>>> _dctUIItems = [];
    readonly Dictionary<T, NoticeInfo> _dctInfo = [];

    /// The running game's registry, made on first use.
    public static UINoticeManager<T> Instance => GameContext.Current.Get<UINoticeManager<T>>();

    /// <summary>
    /// Null for a trigger whose state was never set, which Show turns into a hidden badge.
    /// </summary>
    public NoticeInfo? GetNotice(T trigger) => _dctInfo.GetValueOrDefault(trigger);

    public void AddUIItem(UINoticeItem<T> item)
    {
        if (!_dctUIItems.TryGetValue(item.Trigger, out var list))
            _dctUIItems[item.Trigger] = list = [];
        list.Add(item);
        item.Show(GetNotice(item.Trigger));
    }

    public void RemoveUIItem(UINoticeItem<T> item)
    {
        if (!_dctUIItems.TryGetValue(item.Trigger, out var list))
            return;
        list.Remove(item);
        // A badge's OnDispose also leads here, so the object of a destroyed badge is left alone.
        if (!item.SceneObjectOrNullIsGone)
            item.SceneObject.SetActive(false);
    }

    public void UpdateInfo(T trigger, NoticeStatus status, int number)
    {
        if (_dctInfo.TryGetValue(trigger, out var info))
        {
            if (info.Status == status && info.Number == number)
                return;
            // The stored object is changed in place, so a NoticeInfo obtained earlier from
            // GetNotice shows the new values too.
            info.Status = status;
            info.Number = number;
        }
        else
        {
            _dctInfo[trigger] = info = new NoticeInfo { Status = status, Number = number };
        }
        Refresh(trigger, info);
    }

    /// <summary>
    /// Number counts distinct sources: adding "a", "b" and "a" again gives 2.
    /// </summary>
    public void AddInfo(T trigger, NoticeStatus status, string source)
    {
        if (_dctInfo.TryGetValue(trigger, out var info))
        {
            info.Status = status;
            if (info.Source.Contains(source))
                return;
            info.Source.Add(source);
            info.Number = info.Source.Count;
        }
        else
        {
            _dctInfo[trigger] = info = new NoticeInfo { Status = status, Number = 1, Source = [source] };
        }
        Refresh(trigger, info);
    }

    /// <summary>
    /// Removing the last source leaves the entry with Number 0; the badge hides when the caller
    /// passes None as the status.
    /// </summary>
    public void RemoveInfo(T trigger, NoticeStatus status, string source)
    {
        if (!_dctInfo.TryGetValue(trigger, out var info))
            return;
        info.Status = status;
        if (!info.Source.Remove(source))
            return;
        info.Number = info.Source.Count;
        Refresh(trigger, info);
    }

    void Refresh(T trigger, NoticeInfo info)
    {
        if (!_dctUIItems.TryGetValue(trigger, out var list))
            return;
        // Iterates over a copy, so a Show that adds or removes a badge cannot break the loop.
        foreach (var item in list.ToArray())
        {
            if (item.IsPresent())
                item.Show(info);
        }
    }
}
