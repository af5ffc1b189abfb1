using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation;

/// A unit's bar: shown with the HP ratio when it changes, hidden at zero HP and again after its auto-hide time.
public class HealthBar : Component
{
    [NonSerialized] float _timer;

    /// The fill, scaled on x by the ratio.
    [field: SerializeField]
    public Transform TranScale { get; set; } = null!;

    /// Seconds the bar stays after a change; 0 keeps it until the HP runs out.
    [field: SerializeField]
    public float AutoHideDur { get; set; }

    /// The object shown and hidden; this component's own when none.
    [field: SerializeField]
    public SceneObject? Root { get; set; }

    public bool IsVisible => (Root ?? SceneObject).ActiveSelf;

    public void Show() => (Root ?? SceneObject).SetActive(true);

    public void Hide() => (Root ?? SceneObject).SetActive(false);

    /// Shows the ratio current / max; a bar with no HP left, or with no maximum to measure against, hides.
    public virtual void Set(double current, double max)
    {
        float ratio = (float)current / (float)max;
        if (!(max > 0) || !(ratio > 0f))
        {
            Hide();
            _timer = 0f;
            return;
        }
        Show();
        _timer = AutoHideDur;
        var s = TranScale.LocalScale;
        TranScale.LocalScale = new Vector3(ratio, s.Y, s.Z);
    }

    public virtual void UpdateDt(float dt)
    {
        if (_timer <= 0f)
            return;
        _timer -= dt;
        if (_timer <= 0f)
            Hide();
    }
}
