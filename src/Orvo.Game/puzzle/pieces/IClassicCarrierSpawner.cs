namespace Orvo.Game.Puzzle.Pieces;

/// The battle side that sends a troop carrier along a classic spawner path; none when it cannot make one.
public interface IClassicCarrierSpawner
{
    ITroopCarrier? SpawnCarrier(BlockSpawnerPath path);
}
