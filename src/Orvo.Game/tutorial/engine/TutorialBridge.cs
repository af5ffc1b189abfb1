using Orvo.Engine.Objects;

namespace Orvo.Game.Tutorial.Engine;

/// How a scene makes itself known to the tutorial manager: it registers at creation and leaves at destruction.
public abstract class TutorialBridge : Component
{
    protected override void OnCreate() => TutorialManager.Instance?.RegisterTutorialInScene(this);

    protected override void OnDispose() => TutorialManager.Instance?.UnRegisterTutorialInScene(this);

    public abstract Task ExcuteWhenBeginStartScene();

    public abstract Task ExcuteWhenFinishLoadScene();
}
