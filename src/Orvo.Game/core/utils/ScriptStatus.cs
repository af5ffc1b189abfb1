/*
 * Tells a run's outcome: an action left at Processing lets ScriptSequence continue but makes
 * ScriptMultiAction fail.
 */
namespace Orvo.Game.Core.Utils;

public enum ScriptStatus
{
    Processing = 0,
    Complete = 1,
    Fail = 2,
}
