using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Tutorial.Engine;

namespace Orvo.Game.Tutorial.Menu;

/// Keeps a step's own button over the real control it stands for, wherever that control slides or grows, and
/// its tip point beside it, inside the screen: the step's hand and tip read these places when the step shows.
public sealed class TutorialTarget : Component
{
    const float SettledPixels = 0.5f;

    /// The real control, looked up each frame (a popup's control exists only while the popup is up); null
    /// leaves the rectangle where it is.
    [NonSerialized] public Func<RectTransform?>? Resolve;

    public RectTransform _tipPoint = null!;
    public Vector2 _tipOffset;

    /// How far the tip point may go from the centre, so a bubble of that half width stays on screen.
    public float _tipMaxX = 140f;

    [NonSerialized] Vector2 _lastScreen = new(float.NaN);
    [NonSerialized] int _stillFrames;

    /// True once the control exists and has stood still for a few frames (menu panels slide in at start-up).
    public bool IsSettled => _stillFrames >= 3;

    protected override void OnActivate()
    {
        _stillFrames = 0;
        Place();
    }

    protected override void LateTick() => Place();

    /// Places the rectangle now, from wherever this object is (the step's own object may still be hidden).
    public void Place()
    {
        if (Resolve?.Invoke() is not { } target || Transform is not RectTransform rt)
        {
            _stillFrames = 0;
            return;
        }
        var screen = TutorialScreen.ScreenPoint(target);
        _stillFrames = Vector2.Distance(screen, _lastScreen) < SettledPixels ? _stillFrames + 1 : 0;
        _lastScreen = screen;
        rt.AnchoredPosition = TutorialScreen.AnchoredAt(rt, screen);
        rt.SizeDelta = target.Rect.Size * ScaleOf(target) / ScaleOf(rt.Parent);
        var tip = rt.AnchoredPosition + _tipOffset;
        _tipPoint.AnchoredPosition = tip with { X = Math.Clamp(tip.X, -_tipMaxX, _tipMaxX) };
    }

    // The world scale along x of a transform, so a control in a scaled popup is covered at its drawn size.
    static float ScaleOf(Transform? t)
    {
        float scale = 1f;
        for (var p = t; p is not null; p = p.Parent)
            scale *= p.LocalScale.X;
        return scale == 0f ? 1f : scale;
    }
}
