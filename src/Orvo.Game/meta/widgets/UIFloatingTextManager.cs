/*
 * Lends labels from a pool built over one template and one container. ShowWorld starts Show
 * without waiting for it; Show sits out any delay, takes a label, gives it this manager and starts
 * it at the world point, and Return puts a label back. The pool exists only from OnCreate on, so a
 * request that reaches it earlier shows nothing.
 */
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Game.Core.Utils;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Widgets;

/// Hands out pooled floating labels and places them over points of the world.
public sealed class UIFloatingTextManager : Component
{
    public UIFloatingText _template = null!;
    public Transform _container = null!;
    public Canvas _canvas = null!;
    public Camera? _worldCamera;

    [NonSerialized] VxObjectPool<UIFloatingText>? _pool;

    public VxObjectPool<UIFloatingText>? Pool => _pool;

    protected override void OnCreate() => _pool = new VxObjectPool<UIFloatingText>(_template, _container);

    /// Shows one label over the world point, after <paramref name="delaySeconds"/> when it is above 0.
    public void ShowWorld(Vector3 worldPosition, string text, float delaySeconds = 0f, Color? textColor = null, Sprite? icon = null,
        Color? iconColor = null, float? duration = null) =>
        Show(worldPosition, text, delaySeconds, textColor, icon, iconColor, duration).Forget();

    async Task Show(Vector3 worldPosition, string text, float delaySeconds, Color? textColor, Sprite? icon, Color? iconColor, float? duration)
    {
        // Whole milliseconds are waited, so 0.25 becomes 250; zero or a negative delay skips the
        // wait.
        if (delaySeconds > 0f)
            await Async.Delay((int)(delaySeconds * 1000f));
        // Tested after the wait because this component may be gone by then. The label is also
        // taken only now, so a delayed request holds none while it waits.
        if (!this.IsPresent() || _pool?.Get() is not { } label)
            return;
        label.SetManager(this);
        label.ShowWorld(_canvas, _worldCamera, worldPosition, text, textColor, icon, iconColor, duration);
    }

    public void Return(UIFloatingText? label)
    {
        if (label is null || _pool is null)
            return;
        _pool.Remove(label);
    }
}
