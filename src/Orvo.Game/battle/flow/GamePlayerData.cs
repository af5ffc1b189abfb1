/*
 * Carries the player's bonuses and progress as plain mutable data; GamePlayManager.Setup keeps the
 * instance it is given, or a new one with these defaults when given null. The override and
 * progress look-ups scan their lists afresh at each call, so entry order settles duplicates. The
 * role and troop look-ups read none of this state and give fixed answers.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Battle.Flow;

/// What the player brings into one battle: boost and skill-tree bonuses, castle levels and weapon identities.
public sealed class GamePlayerData
{
    public BlessingBuff Blessing = new();
    public SkillTreeBuff SkillTree = new();
    public int CastleLevel = 1;
    public int CastHPLevel = 1;
    public List<RoleLoadoutData> RoleLoadout = [];
    /// <summary>
    /// Must not be null, since GetIdentityProgress loops over it unchecked; null entries are
    /// skipped.
    /// </summary>
    public List<WeaponIdentityProgressData> IdentityProgress = [];
    public double HeroAttackAddValue;
    public double HeroHPAddValue;
    public List<FactoryLevelOverride>? FactoryLevelOverrides = [];

    /// The first positive level forced for the weapon; 0 when none is.
    public int GetFactoryLevelOverride(string? weaponId)
    {
        if (string.IsNullOrWhiteSpace(weaponId) || FactoryLevelOverrides is null)
            return 0;
        foreach (var entry in FactoryLevelOverrides)
        {
            // A null entry or a level of 0 or less is passed over without ending the search:
            // levels 0, 3, 5 for one weapon give 3. Ids match case-sensitively.
            if (entry is { Level: > 0 } && string.Equals(entry.WeaponId, weaponId, StringComparison.Ordinal))
                return entry.Level;
        }
        return 0;
    }

    /// <summary>
    /// The first match wins; null makes GetIdentityMastery answer 1, while a stored mastery of 9
    /// comes out as 5.
    /// </summary>
    public WeaponIdentityProgressData? GetIdentityProgress(WeaponIdentityId identityId)
    {
        foreach (var entry in IdentityProgress)
        {
            if (entry is not null && entry.Id == identityId)
                return entry;
        }
        return null;
    }

    /// 1 to 5; 1 without an entry.
    public int GetIdentityMastery(WeaponIdentityId identityId) =>
        GetIdentityProgress(identityId) is { } entry ? Math.Clamp(entry.Mastery, 1, 5) : 1;

    // The troop identities are switched off: every look-up answers "none".
    public WeaponIdentityId GetIdentityByRole(TroopRole role) => WeaponIdentityId.None;

    public WeaponIdentityId GetIdentityByTroopId(int troopId)
    {
        _ = VelkorUtils.ToRole(troopId);
        return WeaponIdentityId.None;
    }

    public ConfigWeaponIdentityRecord? GetIdentityRecordByRole(TroopRole role) => null;

    public ConfigWeaponIdentityRecord? GetIdentityRecordByTroopId(int troopId)
    {
        _ = VelkorUtils.ToRole(troopId);
        return null;
    }

    /// <summary>
    /// Null even for an identity whose mastery is above 1, so callers need a path without a record.
    /// </summary>
    public ConfigWeaponIdentityMasteryRecord? GetIdentityMasteryRecord(WeaponIdentityId identityId) => null;

    public int GetVisualEvolveLevelByRole(TroopRole role) => 0;

    public int GetVisualEvolveLevelByTroopId(int troopId)
    {
        _ = VelkorUtils.ToRole(troopId);
        return 0;
    }
}
