/*
 * Carries one weapon upgrade id in a plain, writable field.
 */
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid;

public sealed class BlockWeaponUpgradeData
{
    public WeaponUpgradeId Id;
}
