namespace Orvo.Game.Battle.Engine.Weapons;

/// A data type only: nothing reads or makes weapon buffs.
public sealed class WeaponBuff;
