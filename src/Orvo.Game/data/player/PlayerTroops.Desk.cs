/*
 * Manages which role stands in which desk slot and repairs the stored troop records and desk.
 * Reads go through GetTroopInDesk, which turns a missing slot or an unknown id into None, so the
 * search and list methods need no checks of their own. EquipTroop is the write used during play
 * and keeps a role from standing in two slots. EnsureRoleOnlyTroopData rebuilds both dictionaries
 * and reports whether the result needs saving; it does not save by itself.
 */
namespace Orvo.Game.Data.Player;

// The desk slots and the repair that every load runs.
public sealed partial class PlayerTroops
{
    /// <summary>
    /// Equipping moves a role rather than copying it. From Defender, Strike, Shooter, putting
    /// Shooter in slot 0 gives Shooter, Strike, None: the old slot is emptied and Defender leaves
    /// the desk. An unknown role or an index outside the desk is ignored.
    /// </summary>
    public void EquipTroop(TroopRole troopId, int index)
    {
        var role = Normalize(troopId);
        if (role == TroopRole.None || index < 0 || index >= Define.DESK_MAX_UNIT_SLOT)
            return;
        // The keys are copied because the loop writes to the same dictionary.
        foreach (int slot in Desk.Keys.ToList())
        {
            if (slot != index && Normalize(Desk[slot]) == role)
                Desk[slot] = TroopRole.None;
        }
        Desk[index] = role;
        Save();
        OnTroopDeskChange?.Invoke(role, index);
    }

    public TroopRole GetTroopInDesk(int index) => Desk.TryGetValue(index, out var role) ? Normalize(role) : TroopRole.None;

    public bool IsTroopInDesk(TroopRole troopId)
    {
        var role = Normalize(troopId);
        if (role == TroopRole.None)
            return false;
        for (int slot = 0; slot < Define.DESK_MAX_UNIT_SLOT; slot++)
        {
            if (GetTroopInDesk(slot) == role)
                return true;
        }
        return false;
    }

    /// <summary>
    /// Empty slots are skipped, so a position in the list is not a slot index: Defender, None,
    /// Shooter gives two entries, with Shooter at position 1.
    /// </summary>
    public List<TroopRole> GetListTroopInDesk()
    {
        var result = new List<TroopRole>();
        for (int slot = 0; slot < Define.DESK_MAX_UNIT_SLOT; slot++)
        {
            if (GetTroopInDesk(slot) is var role and not TroopRole.None)
                result.Add(role);
        }
        return result;
    }

    /// <summary>
    /// Returns the lowest empty slot, or -1 when the desk is full.
    /// </summary>
    public int GetEmptyUnitSlotIndex()
    {
        for (int slot = 0; slot < Define.DESK_MAX_UNIT_SLOT; slot++)
        {
            if (GetTroopInDesk(slot) == TroopRole.None)
                return slot;
        }
        return -1;
    }

    /// Keeps only the three roles, each with a sound record, and resets the desk to Defender, Strike,
    /// Shooter; the desk is put back at every load, whatever was equipped in the run before. Returns
    /// whether anything changed.
    public bool EnsureRoleOnlyTroopData()
    {
        bool changed = false;
        if (Model.TroopData == null)
        {
            Model.TroopData = [];
            changed = true;
        }

        // Built as a new dictionary because several stored keys can normalize to the same role and
        // must end up as one record.
        var repaired = new Dictionary<TroopRole, TroopData?>();
        foreach (var (key, storedData) in Model.TroopData)
        {
            var role = Normalize(key);
            if (role == TroopRole.None)
            {
                changed = true;
                continue;
            }
            var data = storedData;
            if (data == null)
            {
                data = new TroopData { Level = 1, EvolveLevel = 0 };
                changed = true;
            }
            data.Id = role;
            data.Level = Math.Max(1, data.Level);
            data.EvolveLevel = Math.Max(0, data.EvolveLevel);
            // Two records of one role merge by taking the higher of each number separately: level
            // 5 with star 1 and level 3 with star 2 become level 5 with star 2.
            if (repaired.GetValueOrDefault(role) is { } kept)
            {
                if (data.Level > kept.Level || data.EvolveLevel > kept.EvolveLevel)
                    changed = true;
                kept.Level = Math.Max(kept.Level, data.Level);
                kept.EvolveLevel = Math.Max(kept.EvolveLevel, data.EvolveLevel);
                continue;
            }
            if (key != role)
                changed = true;
            repaired[role] = data;
        }

        // A role with no stored record starts at level 1 without stars, so after the repair each
        // supported role has one.
        foreach (var role in RoleRuntimeUtils.SupportedTroopIds)
        {
            if (repaired.GetValueOrDefault(role) == null)
            {
                repaired[role] = new TroopData { Id = role, Level = 1, EvolveLevel = 0 };
                changed = true;
            }
        }
        Model.TroopData = repaired;

        var expected = new Dictionary<int, TroopRole>();
        for (int slot = 0; slot < Define.DESK_MAX_UNIT_SLOT; slot++)
            expected[slot] = slot < RoleRuntimeUtils.SupportedTroopIds.Count ? RoleRuntimeUtils.SupportedTroopIds[slot] : TroopRole.None;
        // Stored ids are normalized before the comparison, so one that maps to the expected role
        // is not counted as a change.
        var stored = Model.DeskUnit;
        if (stored == null || stored.Count != expected.Count
            || expected.Any(e => !stored.TryGetValue(e.Key, out var role) || Normalize(role) != e.Value))
            changed = true;
        // The desk is replaced even when nothing differed; the returned flag only tells the caller
        // whether to save.
        Model.DeskUnit = expected;
        return changed;
    }
}
