/*
 * Carries an energy source's pulse cooldown and energy per pulse, compared by value.
 */
namespace Orvo.Game.Energy;

public readonly record struct EnergySourceElementBalance(float PulseCooldown, float EnergyPerPulse);
