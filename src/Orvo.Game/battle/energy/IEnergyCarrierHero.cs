namespace Orvo.Game.Battle.Energy;

/// Where a shield or heal carrier lands on the hero.
public interface IEnergyCarrierHero
{
    Vector3 GetCarrierLandPosition();
}
