using Orvo.Engine.Objects;

namespace Orvo.Game.Meta.Map;

/// One dot of the path leading to a stage node: lit once the path is open.
public sealed class UINodeDot : Component
{
    public SceneObject _enableDot = null!;
    public SceneObject _disableDot = null!;

    public void UpdateDot(bool enable)
    {
        _enableDot.SetActive(enable);
        _disableDot.SetActive(!enable);
    }
}
