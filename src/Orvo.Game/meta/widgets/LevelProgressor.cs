/*
 * Keeps a total experience and the level that follows from it through three functions: the total
 * at which a level starts, the level for a total, and whether a level is the top one. Bind
 * supplies them, or OnCreate fills in defaults, and one of the two must run before the other
 * methods are used. SetTotalExp jumps straight to a value, while AddExp starts a routine that
 * climbs level by level, raises the events and drives the optional bar.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Events;

namespace Orvo.Game.Meta.Widgets;

/// A total experience and a level on an experience curve (by default 100 a level up to level 99). Added
/// experience runs level by level through the bar, announcing each level gained and the top level.
public sealed class LevelProgressor : Component
{
    const int DefaultExpPerLevel = 100;
    const int DefaultMaxLevel = 99;

    public int _level = 1;
    public int _totalExp;
    public ExpSliderUI? _expUI;

    [NonSerialized] public UiEvent<int> _onLevelUp = new();
    [NonSerialized] public UiEvent _onReachMaxLevel = new();
    [NonSerialized] public UiEvent _onExpChanged = new();

    [NonSerialized] Func<int, int>? _fnTotalExpForLevel;
    [NonSerialized] Func<int, int>? _fnLevelFromTotalExp;
    [NonSerialized] Func<int, bool>? _fnIsMaxLevel;
    [NonSerialized] bool _reachedMaxNotified;
    [NonSerialized] Routine? _animRoutine;

    public bool IsAnimating => _animRoutine is { IsRunning: true };

    protected override void OnCreate()
    {
        // Fills only what Bind has not set already. The first two functions must agree: level 3
        // starts at (3 - 1) * 100 = 200, and a total of 250 gives 250 / 100 + 1 = 3.
        _fnTotalExpForLevel ??= level => Math.Max(0, (level - 1) * DefaultExpPerLevel);
        _fnLevelFromTotalExp ??= total => Math.Clamp(total / DefaultExpPerLevel + 1, 1, DefaultMaxLevel);
        _fnIsMaxLevel ??= level => level >= DefaultMaxLevel;
        _level = Math.Max(1, _fnLevelFromTotalExp(_totalExp));
        UpdateBarInstant();
    }

    public void Bind(Func<int, int> totalExpForLevel, Func<int, int> levelFromTotalExp, Func<int, bool> isMaxLevel)
    {
        _fnTotalExpForLevel = totalExpForLevel;
        _fnLevelFromTotalExp = levelFromTotalExp;
        _fnIsMaxLevel = isMaxLevel;
        _level = Math.Max(1, levelFromTotalExp(_totalExp));
        UpdateBarInstant();
    }

    public void SetTotalExp(int total)
    {
        _totalExp = Math.Max(0, total);
        // The level is recomputed from the total and no event is raised, even if the level
        // changes.
        _level = Math.Max(1, _fnLevelFromTotalExp!(_totalExp));
        UpdateBarInstant();
    }

    public int GetLevel() => _level;

    public int GetTotalExp() => _totalExp;

    /// <summary>
    /// The width of a level, or 0 at the top. The floor of 1 keeps a flat curve from giving an
    /// empty level.
    /// </summary>
    public int GetExpToNext(int level) =>
        _fnIsMaxLevel!(level) ? 0 : Math.Max(1, _fnTotalExpForLevel!(level + 1) - _fnTotalExpForLevel(level));

    /// <summary>
    /// The total grows while the routine runs, so GetTotalExp right after this call may not yet
    /// include the whole amount.
    /// </summary>
    public void AddExp(int amount)
    {
        if (amount <= 0)
            return;
        StopRoutine(_animRoutine);
        _animRoutine = StartRoutine(Add(amount));
        _expUI?.PlayBump();
    }

    void UpdateBarInstant()
    {
        if (_expUI is null)
            return;
        if (_fnIsMaxLevel!(_level))
        {
            // One of one draws a full bar at the top level, where there is no next level to
            // measure against.
            SetBar(1, 1);
            return;
        }
        SetBar(GetExpToNext(_level), _totalExp - _fnTotalExpForLevel!(_level));
    }

    void SetBar(int max, int exp)
    {
        // The maximum goes first because SetExp clamps to it: going from a maximum of 100 to 150
        // of 200, the other order would cut 150 to 100.
        _expUI!.SetMaxExp(max);
        _expUI.SetExp(exp);
    }

    IEnumerator Add(int remaining)
    {
        while (remaining > 0)
        {
            if (_fnIsMaxLevel!(_level))
            {
                NotifyMax();
                yield break;
            }
            int start = _fnTotalExpForLevel!(_level);
            int need = GetExpToNext(_level);
            // Takes no more than the current level can hold. With a total of 250 and 120 to add,
            // the first step is 200 + 100 - 250 = 50, and the other 70 go into level 4.
            int step = Math.Min(start + need - _totalExp, remaining);
            _totalExp += step;
            remaining -= step;
            _onExpChanged.Invoke();
            if (_expUI is not null)
            {
                SetBar(need, _totalExp - start);
                yield return null;
                // Waits in real time for the bar to fill before the level gained is announced.
                if (_expUI.GetFillDuration() > 0f)
                    yield return Wait.RealSeconds(_expUI.GetFillDuration());
            }
            // The level was not filled, so the step used up all that remained and the loop ends.
            if (_totalExp < start + need)
                continue;
            _level++;
            _onLevelUp.Invoke(_level);
            if (_fnIsMaxLevel(_level))
            {
                NotifyMax();
                yield break;
            }
            if (_expUI is not null)
            {
                SetBar(GetExpToNext(_level), 0);
                yield return null;
                // A short rest on the emptied bar, 40% of the fill time but at most 0.15 s; a fill
                // of 0.4 s would give 0.16 and is capped.
                float pause = MathF.Min(_expUI.GetFillDuration() * 0.4f, 0.15f);
                if (pause > 0f)
                    yield return Wait.RealSeconds(pause);
            }
        }
    }

    void NotifyMax()
    {
        // The flag is not reset anywhere in this class, so the event is raised at most once per
        // component, while the bar is set to full each time.
        if (!_reachedMaxNotified)
        {
            _reachedMaxNotified = true;
            _onReachMaxLevel.Invoke();
        }
        if (_expUI is not null)
            SetBar(1, 1);
    }
}
