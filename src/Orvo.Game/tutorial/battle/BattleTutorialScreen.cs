using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tutorial.Battle;

/// Where the battle's tutorial presenters point: grid cells through the battle camera, shop slots and the
/// shop's buttons, each as a place on the tutorial canvas.
public static class BattleTutorialScreen
{
    /// The anchored position that puts <paramref name="rt"/> over the centre of a grid cell; null for no cell.
    public static Vector2? OverCell(RectTransform rt, int row, int column)
    {
        if (BattleDriver.Instance is not { PuzzleGrid: { } grid } driver || grid.GetBlock(row, column) is null)
            return null;
        var world = grid.GetCellCenterWorld(row, column);
        var screen = driver.WorldCamera?.WorldToScreenPoint(world) ?? world;
        return TutorialScreen.AnchoredAt(rt, new Vector2(screen.X, screen.Y));
    }

    /// Over the piece offered in a shop slot; null for no such slot.
    public static Vector2? OverSlot(RectTransform rt, int index)
    {
        if (BattleDriver.Instance?.UIPanelUnitChoice?.GetItemSlot(index) is not { } slot
            || !(slot.TryGetShopPipeInfo(out _, out var screen) || slot.TryGetShopItemScreenCenter(out screen)))
            return null;
        return TutorialScreen.AnchoredAt(rt, screen);
    }

    /// Over one of the shop panel's own buttons, found by name ("BtnPlay", "BtnReroll").
    public static Vector2? OverShopButton(RectTransform rt, string name)
    {
        if (BattleDriver.Instance?.UIPanelUnitChoice is not UIPanelUnitChoice panel
            || panel.SceneObject.GetComponentsInChildren<Button>(includeInactive: true).Find(b => b.Name == name)?.Transform is not RectTransform button)
            return null;
        return TutorialScreen.AnchoredAt(rt, TutorialScreen.ScreenPoint(button));
    }
}
