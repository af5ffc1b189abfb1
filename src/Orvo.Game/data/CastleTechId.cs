/*
 * Gives each castle tech a fixed number; an unset field reads as None, which is 0.
 */
namespace Orvo.Game.Data;

public enum CastleTechId
{
    None = 0,
    RepairShell = 1,
    BulwarkPod = 2,
    FrostMine = 3,
}
