using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Game.Tools.Gallery;

/// Keeps the gallery moving: a still picture would not show a stalled frame loop.
public sealed class GalleryAnimator : Component
{
    readonly List<Transform> _spinning = [];
    readonly List<(Transform T, Vector2 Center, float Radius)> _orbits = [];
    readonly List<(Transform T, Vector3 Home)> _bobbing = [];
    readonly List<SpriteRenderer> _flashing = [];
    readonly PropertyBlock _block = new();

    public void Spin(Transform t) => _spinning.Add(t);

    public void Orbit(Transform t, Vector2 center, float radius) => _orbits.Add((t, center, radius));

    public void Bob(Transform t) => _bobbing.Add((t, t.Position));

    public void Flash(SpriteRenderer r) => _flashing.Add(r);

    SceneObject? _toggled;
    Key _toggleKey;

    /// Shows and hides <paramref name="obj"/> each time <paramref name="key"/> goes down.
    public void TogglesWithKey(SceneObject obj, Key key)
    {
        _toggled = obj;
        _toggleKey = key;
    }

    protected override void Tick()
    {
        if (_toggled.IsPresent() && Input.GetKeyDown(_toggleKey))
            _toggled.SetActive(!_toggled.ActiveSelf);
        float t = Time.Now;
        foreach (var s in _spinning)
            s.LocalEulerAngles = new Vector3(0f, 0f, t * 40f);
        foreach (var (tr, c, r) in _orbits)
            tr.Position = new Vector3(c.X + MathF.Cos(t * 4f) * r, c.Y + MathF.Sin(t * 4f) * r, 0f);
        foreach (var (tr, home) in _bobbing)
            tr.Position = home + new Vector3(0f, MathF.Sin(t * 2.5f) * 0.15f, 0f);
        // A flash every second, holding white for a moment like a hit.
        float flash = (t % 1f) < 0.5f ? 1f : 0f;
        foreach (var r in _flashing)
        {
            r.GetPropertyBlock(_block);
            _block.SetFloat(PropertyBlock.FlashAmountId, flash);
            r.SetPropertyBlock(_block);
        }
    }
}
