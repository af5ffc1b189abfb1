/*
 * Carries one weapon upgrade id, writable by whoever holds the instance.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Puzzle;

public sealed class BlockWeaponUpgradeData
{
    public WeaponUpgradeId Id;
}
