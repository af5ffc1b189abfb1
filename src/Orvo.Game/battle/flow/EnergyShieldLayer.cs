namespace Orvo.Game.Battle.Flow;

/// A timed part of the hero's HP shield: how much of it is left and for how long.
public record struct EnergyShieldLayer(double Amount, float RemainingTime);
