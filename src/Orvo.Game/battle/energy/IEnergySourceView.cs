/*
 * Contract for showing one edge source at a world position, with a cooldown display whose progress
 * is normalized.
 */
using System.Numerics;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The view of one edge source.
public interface IEnergySourceView
{
    void Apply(EnergyElementType element, EnergySide side, Vector3 worldPosition);

    void Hide();

    void SetCooldownVisible(bool visible);

    void SetCooldownProgress01(float normalized);
}
