using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Tools.Showcase;

/// Waits its delay, then pauses or resumes the battle loop; the flag stays until something sets it again.
public sealed class CPIBattlePause : CPIAction
{
    [SerializeField] internal bool _pause;

    public bool Pause
    {
        get => _pause;
        set => _pause = value;
    }

    public override async Task Run()
    {
        await Async.Delay((int)(_delay * 1000f));
        if (ZkObjectManager.Instance is { } registry)
            registry.IsPause = _pause;
    }
}
