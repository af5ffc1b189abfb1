namespace Orvo.Game.Puzzle;

/// One placed energy weapon, as the merge marks count them.
public readonly record struct EnergyWeaponMergeEntry(int ChannelId, string WeaponId, int Star);
