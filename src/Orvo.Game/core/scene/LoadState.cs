namespace Orvo.Game.Core.Scene;

/// The phase of a scene change; None is the value of no change and is never raised.
public enum LoadState
{
    None = 0,
    Reset = 1,
    Unload = 2,
    Loading = 3,
    Loaded = 4,
    Finished = 5,
}
