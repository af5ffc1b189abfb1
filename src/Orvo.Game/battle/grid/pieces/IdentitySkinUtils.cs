/*
 * Builds a list of skin ids from the first source that yields one: the identity's configured ids,
 * its SkinKey, the fallback id, then the role's visual key. BuildSkinIds sets this order and uses
 * AppendConfiguredSkinIds for the first step.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Picks the skin ids of a carrier's animation.
public static class IdentitySkinUtils
{
    public static List<string> BuildSkinIds(TroopRole role, ConfigWeaponIdentityRecord? record, string? fallbackSkinId)
    {
        var list = new List<string>();
        if (record is not null)
        {
            AppendConfiguredSkinIds(record.Id, list);
            if (list.Count == 0 && !string.IsNullOrEmpty(record.SkinKey))
                list.Add(record.SkinKey);
        }
        if (list.Count > 0)
            return list;
        if (!string.IsNullOrEmpty(fallbackSkinId))
            list.Add(fallbackSkinId);
        // With role None and no other source the list stays empty, so callers must accept an empty
        // result.
        if (role != TroopRole.None && list.Count == 0)
            list.Add(VelkorUtils.GetTroopVisualKey(role));
        return list;
    }

    /// <summary>
    /// Keeps the configured order and skips empty ids and those already in the list, including ones
    /// the caller put there.
    /// </summary>
    public static void AppendConfiguredSkinIds(WeaponIdentityId identityId, List<string>? list)
    {
        if (list is null)
            return;
        foreach (var id in Define.GetIdentitySkinIds(identityId))
        {
            if (!string.IsNullOrEmpty(id) && !list.Contains(id))
                list.Add(id);
        }
    }
}
