namespace Orvo.Game.Battle.Energy;

/// The ammo bag's places for carriers on their way: items and reserved places together never exceed the
/// bag's capacity, so a carrier reserves one before its last leg and gives it back when it delivers or goes.
public interface IEnergyCarrierBag
{
    /// False when the bag has no free place.
    bool TryAcquireIncomingSlot();

    void ReleaseIncomingSlot();

    /// Where a channel's ammo is collected, read every frame as the bag may move.
    Vector3 GetProjectileCollectPosition(int channelId);
}
