using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Engine.Radars;

/// An optional display of a radar's range.
public class RadarRenderer : Component
{
    public virtual void SetRange(float radius) { }

    public virtual void Visible(bool isVisible) => SceneObject.SetActive(isVisible);
}
