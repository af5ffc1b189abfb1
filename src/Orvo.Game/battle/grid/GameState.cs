namespace Orvo.Game.Battle.Grid;

/// The battle driver's phase: the player builds in Prepare, the wave runs in Battle, End closes the battle.
public enum GameState
{
    Prepare = 0,
    Battle = 1,
    End = 2,
}
