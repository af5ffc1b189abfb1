/*
 * Gives popup tests a screen whose life cycle can be observed and made to fail. Build assembles it
 * through PopupBuilder, and from then on each overridden hook passes through Record, which logs
 * the name and may throw.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.UI;

/// A popup in the standard look that counts its hooks and can be told to throw from one of them.
public sealed class TestPopup : UIPopup
{
    /// <summary>
    /// Stays null when Build is called with wireBody false.
    /// </summary>
    public RectTransform Body = null!;

    [NonSerialized] public readonly List<string> Calls = [];
    /// <summary>
    /// Compared with the hook's method name, such as "OnShown"; null means that no hook throws.
    /// </summary>
    [NonSerialized] public string? ThrowIn;

    public static SceneObject Build(string name, Action<UIPopupController>? configure = null, bool wireBody = true)
    {
        var parts = PopupBuilder.Create<TestPopup>(name, new Vector2(800f, 600f), name);
        if (wireBody)
            parts.Popup.Body = parts.Content;
        // Runs after the body is wired and before Finish, so the caller can still adjust the
        // controller.
        configure?.Invoke(parts.Controller);
        return PopupBuilder.Finish(parts);
    }

    protected override void OnInit() => Record(nameof(OnInit));

    protected override void OnShowing()
    {
        base.OnShowing();
        Record(nameof(OnShowing));
    }

    protected override void OnShown()
    {
        base.OnShown();
        Record(nameof(OnShown));
    }

    protected override void OnHiding()
    {
        base.OnHiding();
        Record(nameof(OnHiding));
    }

    protected override void OnHidden()
    {
        base.OnHidden();
        Record(nameof(OnHidden));
    }

    void Record(string hook)
    {
        // Logged before the throw, so a hook that fails is still counted.
        Calls.Add(hook);
        if (ThrowIn == hook)
            throw new InvalidOperationException("screen failed in " + hook);
    }

    public int Count(string hook) => Calls.Count(c => c == hook);
}
