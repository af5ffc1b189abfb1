using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Tests.Career;

/// A player's finger on the headless screen: taps and drags go in as input events, one frame a step, and reach
/// the game only through the event system and the grid's own touch handling, as a mouse's would. With
/// ORVO_CAREER_MOVES naming a file, every tap and drag is also written there as a window script's action, in
/// layout pixels from the top left, after the game second it was made at: a window road makes the same moves.
public sealed class Pointer(Func<HeadlessHost> host)
{
    /// Frames between the press and the release of a tap, and between the moves of a drag.
    public const int StepsPerDrag = 10;

    readonly string? _movesFile = Environment.GetEnvironmentVariable("ORVO_CAREER_MOVES") is { Length: > 0 } path ? path : null;

    HeadlessHost Host => host();

    /// The screen centre of a UI rectangle, in pixels from the bottom left.
    public static Vector2 Center(RectTransform rect) => UiGeometry.ScreenRect(rect, null).Center;

    /// The first active button of that name under <paramref name="root"/>, or none.
    public static Button? FindButton(SceneObject root, string name) =>
        root.GetComponentsInChildren<Button>().FirstOrDefault(b => b.Name == name && b.SceneObject.ActiveInHierarchy);

    /// What a tap at <paramref name="screen"/> would land on in the UI, or none (the world below).
    public SceneObject? UiAt(Vector2 screen) => Host.GetService<UiSystem>().Raycast(screen, out var hit) ? hit.SceneObject : null;

    /// Taps the button's centre. Fails, naming what covers it, when the tap would land on something else.
    public void Tap(Button button)
    {
        var at = Center((RectTransform)button.Transform);
        ExpectUnder(at, button.SceneObject);
        Tap(at);
    }

    /// Taps a point; with <paramref name="onto"/>, fails unless the tap lands on that object or within it.
    public void Tap(Vector2 screen, SceneObject? onto = null)
    {
        if (onto is not null)
            ExpectUnder(screen, onto);
        Write($"click {Layout(screen)}");
        Host.PressPointer(screen);
        Host.StepFrame();
        Host.ReleasePointer(screen);
        Host.StepFrame();
    }

    /// Presses, moves in even steps and releases, one frame a step; with <paramref name="from"/>'s object given,
    /// fails unless the press lands on it.
    public void Drag(Vector2 from, Vector2 to, SceneObject? onto = null)
    {
        if (onto is not null)
            ExpectUnder(from, onto);
        Write($"drag {Layout(from)} {Layout(to)}");
        Host.PressPointer(from);
        Host.StepFrame();
        for (int i = 1; i <= StepsPerDrag; i++)
        {
            Host.MovePointer(Vector2.Lerp(from, to, i / (float)StepsPerDrag));
            Host.StepFrame();
        }
        Host.ReleasePointer(to);
        Host.StepFrame();
    }

    string Layout(Vector2 screen) =>
        string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{MathF.Round(screen.X):0} {MathF.Round(Host.Window.Height - screen.Y):0}");

    void Write(string action)
    {
        if (_movesFile is not null)
            File.AppendAllText(_movesFile, string.Create(System.Globalization.CultureInfo.InvariantCulture, $"{Host.Clock.Time:0.00} {action}{Environment.NewLine}"));
    }

    void ExpectUnder(Vector2 screen, SceneObject target)
    {
        var under = UiAt(screen);
        if (under is null || !IsWithin(under, target))
            throw new InvalidOperationException($"A press on {Path(target)} lands on {(under is null ? "nothing" : Path(under))}");
    }

    static bool IsWithin(SceneObject hit, SceneObject target)
    {
        for (var o = hit; o is not null; o = o.Parent)
        {
            if (o == target)
                return true;
        }
        return false;
    }

    static string Path(SceneObject obj)
    {
        var names = new List<string>();
        for (var o = obj; o is not null; o = o.Parent)
            names.Add(o.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
