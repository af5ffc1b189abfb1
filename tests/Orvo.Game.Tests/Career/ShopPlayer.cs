using Orvo.Engine.UI.Rects;
using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Tests.Tools.Balance;

namespace Orvo.Game.Tests.Career;

/// A prepare phase played with the pointer. The choices are the scripted buyer's (a weapon offer merges into
/// an equal placed weapon first, else goes only where it is powered; then a pipe goes where it feeds more free
/// cells; a few rerolls with gold to spare), with a grid expansion when a weapon finds no powered cell. It reads
/// the board to choose; every purchase is a tap that turns the offer in its slot and a drag onto the grid.
public sealed class ShopPlayer(Pointer pointer, Func<HeadlessHost> host)
{
    public const int MaxRerollsPerWave = 3;
    public const int MaxPipes = 8;
    public const int MaxExpansions = 2;
    const float SettleSeconds = 0.5f;

    readonly HashSet<int> _tried = [];
    int _pipes;

    /// Taps and drags made so far.
    public int Moves { get; private set; }

    /// What the moves came to over the road, by kind: weapons placed and merged, pipes laid, offers turned,
    /// rerolls and growths.
    public SortedDictionary<string, int> Done { get; } = [];

    /// The moves that did not do what the board said they would, as text.
    public List<string> Misses { get; } = [];

    static GamePlayManager Driver => GamePlayManager.Instance ?? throw new InvalidOperationException("No battle to play");

    static UIPanelUnitChoice Panel => Driver.UIPanelUnitChoice ?? throw new InvalidOperationException("The battle has no shop");

    /// A new battle: its pipes are counted afresh.
    public void BeginBattle() => _pipes = 0;

    /// Spends the gold of this prepare phase as the scripted buyer would. Leaves the Play tap to the caller.
    public void PlayPrepare()
    {
        WaitForShopAtRest();
        _tried.Clear();
        int rerolls = 0;
        bool expanded = false;
        while (Driver.State == GameState.Prepare)
        {
            if (TryBuyOne(out bool weaponHadNoPlace))
                continue;
            if (weaponHadNoPlace && !expanded && TryExpand())
            {
                expanded = true;
                _tried.Clear();
                continue;
            }
            if (rerolls < MaxRerollsPerWave && TryReroll())
            {
                rerolls++;
                continue;
            }
            return;
        }
    }

    /// Taps Play.
    public void StartWave() => Tap("BtnPlay");

    // The shop slides up from below the screen when a prepare phase begins; a finger taps what the screen shows,
    // so the buyer waits until the slots have come to rest on it.
    void WaitForShopAtRest()
    {
        var slot = (RectTransform)Panel.Items[0].Transform;
        var last = Pointer.Center(slot);
        for (int still = 0, frame = 0; still < RestFrames; frame++)
        {
            if (frame > MaxSlideFrames)
                throw new TimeoutException($"The shop did not come to rest on the screen (its first slot is at {last})");
            host().StepFrame();
            var now = Pointer.Center(slot);
            still = now == last && now.Y > 0 ? still + 1 : 0;
            last = now;
        }
    }

    const int RestFrames = 10;
    const int MaxSlideFrames = 300;

    IEnumerable<(int Slot, UIPanelUnitChoiceItem Item)> Offers()
    {
        var items = Panel.Items;
        for (int i = 0; i < items.Count; i++)
        {
            if (!_tried.Contains(i) && items[i].SceneObject.ActiveInHierarchy && !items[i].IsEmpty() && items[i].Cost <= Driver.Gold)
                yield return (i, items[i]);
        }
    }

    bool TryBuyOne(out bool weaponHadNoPlace)
    {
        weaponHadNoPlace = false;
        foreach (var (slot, item) in Offers())
        {
            if (item.TryGetActiveEnergyWeaponShopData(out var weapon) && ShopChoices.MergeTarget(Driver, weapon!) is { } target)
                return Buy(slot, item, target, item.UITetrisShapeObject!.PendingRotation, "merge " + weapon!.WeaponId) && Count("merged");
        }
        foreach (var (slot, item) in Offers())
        {
            if (!item.TryGetActiveEnergyWeaponShopData(out var weapon))
                continue;
            if (ShopChoices.PoweredPlace(Driver, weapon!) is { } place)
                return Buy(slot, item, place.OriginCell, place.Rotation, "place " + weapon!.WeaponId) && Count("placed");
            weaponHadNoPlace = true;
        }
        foreach (var (slot, item) in Offers())
        {
            if (item.UIBlockUnit is { IsDropped: false, RandomData.Data: { } pipe } && _pipes < MaxPipes && ShopChoices.PipeSpot(Driver, pipe) is { } spot)
            {
                if (!BuyPipe(slot, item, spot.Cell, spot.Direction))
                    continue;
                _pipes++;
                return Count("pipes laid");
            }
        }
        return false;
    }

    // Turns the offer in its slot by taps, then drags it onto the cell; the slot empties when the board took it.
    bool Buy(int slot, UIPanelUnitChoiceItem item, EnergyCell cell, int turns, string what)
    {
        var view = item.UITetrisShapeObject!;
        for (int taps = 0; taps < 4 && view.PendingRotation != turns; taps++)
            TapSlot(item);
        if (view.PendingRotation != turns)
            return Missed(slot, $"{what}: the offer would not turn to {turns} quarter turns");
        DragSlotTo(item, cell);
        return item.IsEmpty() || Missed(slot, $"{what} at {cell.Row},{cell.Col}: the drop was refused");
    }

    bool BuyPipe(int slot, UIPanelUnitChoiceItem item, EnergyCell cell, BlockDirection direction)
    {
        var offer = item.UIBlockUnit!.RandomData!;
        var type = offer.Data!.Type;
        // A straight pipe has two faces only: the turn the board asked for may be the other face of the same.
        bool Turned() => VelkorUtils.GetExitPointsByDirection(type, offer.Direction).Order().SequenceEqual(VelkorUtils.GetExitPointsByDirection(type, direction).Order());
        for (int taps = 0; taps < 4 && !Turned(); taps++)
            TapSlot(item);
        if (!Turned())
            return Missed(slot, $"a {type} would not turn {direction}");
        DragSlotTo(item, cell);
        return item.IsEmpty() || Missed(slot, $"a {type} at {cell.Row},{cell.Col}: the drop was refused");
    }

    bool Missed(int slot, string what)
    {
        _tried.Add(slot);
        Misses.Add($"stage {Driver.GameConfig?.Stage} wave {Driver.WaveIndex + 1}: {what}");
        return false;
    }

    bool TryReroll()
    {
        // A reroll is only worth its price when a weapon can still be bought after it.
        if (Driver.Gold < Panel.GetRerollCost() + 10)
            return false;
        int before = Panel.RerollCount;
        Tap("BtnReroll");
        if (Panel.RerollCount == before)
            return false;
        Count("rerolls");
        _tried.Clear();
        return true;
    }

    bool TryExpand()
    {
        if (Driver.ExpandCount >= MaxExpansions || Driver.Gold < Driver.ExpandGoldCost + 10 || Pointer.FindButton(Panel.SceneObject, "BtnExpand") is null)
            return false;
        int before = Driver.ExpandCount;
        Tap("BtnExpand");
        return Driver.ExpandCount > before && Count("growths");
    }

    void Tap(string button)
    {
        pointer.Tap(Pointer.FindButton(Panel.SceneObject, button) ?? throw new InvalidOperationException($"The shop shows no {button}"));
        Moves++;
        host().StepSeconds(SettleSeconds);
    }

    void TapSlot(UIPanelUnitChoiceItem item)
    {
        pointer.Tap(LessonFollower.SlotCenter(item), LessonFollower.View(item));
        Moves++;
        Count("offers turned");
        host().StepSeconds(0.1f);
    }

    void DragSlotTo(UIPanelUnitChoiceItem item, EnergyCell cell)
    {
        pointer.Drag(LessonFollower.SlotCenter(item), CellCenter(cell), LessonFollower.View(item));
        Moves++;
        host().StepSeconds(SettleSeconds);
    }

    bool Count(string what)
    {
        Done[what] = Done.GetValueOrDefault(what) + 1;
        return true;
    }

    public static Vector2 CellCenter(EnergyCell cell)
    {
        var world = Driver.PuzzleGrid!.GetCellCenterWorld(cell.Row, cell.Col);
        var screen = Driver.WorldCamera!.WorldToScreenPoint(world);
        return new Vector2(screen.X, screen.Y);
    }
}
