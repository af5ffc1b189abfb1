/*
 * Polls for the choice popup while auto play is on and clicks one of its items. The routine waits,
 * looks for a shown popup, pauses briefly and calls TryAutoSelectRogueliteChoice, which checks
 * everything again before TrySelectChoice rates the items. The routine handle and the auto play
 * flag are the shared state: the flag must be set before the start, or the routine ends on its
 * first pass.
 */
using System.Collections;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Timing;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Animation;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.AutoPlay;

// The watcher that picks a perk whenever the roguelite choice popup is shown: the highest rarity wins, a
// random one among equals.
public sealed partial class AutoPlayManager
{
    public const string RogueliteChoicePopupName = nameof(PopupName.RogueliteChoice);

    public void StartRogueliteChoiceAutoSelect()
    {
        // Stopping first keeps a repeated start from leaving two watchers that would both click.
        // It also clears the handle, which stays null if the scene object is inactive.
        StopRogueliteChoiceAutoSelect();
        if (SceneObject.ActiveInHierarchy)
            _rogueliteRoutine = StartRoutine(AutoSelectRogueliteChoiceRoutine());
    }

    public void StopRogueliteChoiceAutoSelect()
    {
        StopRoutine(_rogueliteRoutine);
        _rogueliteRoutine = null;
    }

    IEnumerator AutoSelectRogueliteChoiceRoutine()
    {
        LogDebug("AutoSelectRogueliteChoiceRoutine started");
        while (true)
        {
            // The flag is read once a pass, so after a click it can take about a second for the
            // routine to end.
            if (!_isAutoPlayEnabled)
            {
                LogDebug("AutoSelectRogueliteChoiceRoutine stopped");
                yield break;
            }
            yield return Wait.Seconds(0.2f);
            if (FindChoicePopup() is { VisibilityState: VisibilityState.Shown })
            {
                yield return Wait.Seconds(0.3f);
                // After a failed try the next one follows in about half a second. After a click
                // the longer pause keeps a popup that is still shown from being clicked again at
                // once.
                if (TryAutoSelectRogueliteChoice())
                    yield return Wait.Seconds(1f);
            }
        }
    }

    static UIPopup? FindChoicePopup() => UIManager.Instance is not null ? UIManager.GetVisiblePopup(RogueliteChoicePopupName) : null;

    public bool TryAutoSelectRogueliteChoice()
    {
        // Auto play may have been switched off during the routine's pause, so the flag is tested
        // again here.
        if (!_isAutoPlayEnabled)
        {
            LogDebug("AutoPlay is not enabled, skipping RogueliteChoice selection");
            return false;
        }
        if (FindChoicePopup() is not { } popup)
            return false;
        if (popup.VisibilityState != VisibilityState.Shown)
        {
            LogDebug(string.Format("RogueliteChoice popup visibility state: {0}, waiting for Shown", popup.VisibilityState));
            return false;
        }
        if (popup is not IRogueliteChoicePopup choices)
        {
            LogDebug("Popup is not UIRogueliteChoicePopup");
            return false;
        }
        LogDebug("RogueliteChoice popup detected, attempting to select choice...");
        return TrySelectChoice(choices.ChoiceItems);
    }

    internal bool TrySelectChoice(IReadOnlyList<IRogueliteChoiceItem>? items)
    {
        if (items is null)
        {
            LogDebug("ERROR: _lstItems is null");
            return false;
        }
        if (items.Count == 0)
        {
            LogDebug("_lstItems is empty");
            return false;
        }
        LogDebug(string.Format("Found {0} items in _lstItems", items.Count));
        // The pattern also drops null entries, so the loop below can use each item freely.
        var active = items.Where(i => i is { IsShown: true }).ToList();
        if (active.Count == 0)
        {
            LogDebug("No active choice items found");
            return false;
        }
        LogDebug(string.Format("Found {0} active choice items", active.Count));
        var rated = new List<(IRogueliteChoiceItem Item, RogueliteChoiceRarity Rarity)>();
        foreach (var item in active)
        {
            // An item that cannot be rated is passed over rather than ending the search, so one
            // bad entry does not block the others.
            if (item.ChoiceId is not { } id)
            {
                LogDebug("WARNING: Cannot access _id field in UIRogueliteChoiceItem");
                continue;
            }
            if (id == RogueliteChoiceId.None)
            {
                LogDebug("WARNING: Choice ID is None");
                continue;
            }
            if (ConfigManager.RogueliteChoice?.GetRogueliteChoice(id) is not { } record)
            {
                LogDebug(string.Format("WARNING: Cannot find record for choice ID: {0}", id));
                continue;
            }
            rated.Add((item, record.Rarity));
            LogDebug(string.Format("Found choice: {0}, Rarity: {1}", id, record.Rarity));
        }
        if (rated.Count == 0)
        {
            LogDebug("No valid choices with rarity found");
            return false;
        }
        // Rarities compare by their enum values, so these must rise with rarity. Max would throw
        // on an empty list, which the check above rules out.
        var top = rated.Max(r => r.Rarity);
        var best = rated.Where(r => r.Rarity == top).Select(r => r.Item).ToList();
        IRogueliteChoiceItem? selected;
        if (best.Count > 1)
        {
            // Relies on Range leaving out its upper bound: with 3 items the index has to be 0, 1
            // or 2.
            selected = best[Rng.Range(0, best.Count)];
            LogDebug(string.Format("Auto-selecting RogueliteChoice: Multiple choices with {0} rarity ({1} choices), randomly selected one", top, best.Count));
        }
        else
        {
            selected = best[0];
            LogDebug(string.Format("Auto-selecting RogueliteChoice: Selected choice with {0} rarity", top));
        }
        if (selected is null)
        {
            LogDebug("ERROR: Selected item is null");
            return false;
        }
        LogDebug("Calling OnBtnClick() on selected item");
        selected.OnBtnClick();
        return true;
    }
}
