/*
 * Pairs a pulse cooldown with its energy as one immutable value.
 */
namespace Orvo.Game.Battle.Energy;

public readonly record struct EnergySourceElementBalance(float PulseCooldown, float EnergyPerPulse);
