using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Shop;

// Filling the slots: one roll per slot from the wave's slot ids, with a weapon guaranteed in every shop.
public sealed partial class UIPanelUnitChoice
{
    public const int RollAttempts = 32;

    public static string ResolveSlotId(IReadOnlyList<string?>? ids, int index)
    {
        if (ids is null || ids.Count == 0)
            return ConfigBlockRandom.FallbackSlotId;
        string? id = ids[Math.Min(index, ids.Count - 1)];
        return string.IsNullOrEmpty(id) ? ConfigBlockRandom.FallbackSlotId : id;
    }

    void SetupEnergyPuzzleV2MixedShop(IReadOnlyList<string?>? ids)
    {
        _lstCurData.Clear();
        var candidates = new List<BlockRandomData?>(_items.Count);
        for (int i = 0; i < _items.Count; i++)
            candidates.Add(RollCandidate(ResolveSlotId(ids, i)));
        if (_waveIndex < 2)
            EnsureAtLeastOneProjectileWeapon(candidates, ids);
        else
            EnsureAtLeastOneEnergyWeapon(candidates, ids);
        for (int i = 0; i < _items.Count; i++)
        {
            var slot = _items[i];
            if (slot is null)
                continue;
            if (candidates[i] is not { } offer)
            {
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.Index = i;
            slot.SceneObject.SetActive(true);
            slot.SetupData(offer);
            slot.UpdateLockStatus();
            _lstCurData.Add(offer);
        }
    }

    static BlockRandomData? RollCandidate(string slotId)
    {
        var table = ConfigManager.BlockRandom;
        if (table is null)
            return null;
        for (int attempt = 0; attempt < RollAttempts; attempt++)
        {
            if (table.Random(slotId, true, true, false) is { } offer)
                return offer;
        }
        return table.Random(slotId, true, false, false);
    }

    static bool IsProjectileWeapon(BlockRandomData? offer) => offer?.EnergyWeapon is { OutputType: EnergyWeaponOutputType.Projectile };

    void EnsureAtLeastOneProjectileWeapon(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids)
    {
        if (candidates.Count == 0 || candidates.Any(IsProjectileWeapon))
            return;
        if (ReplaceByRotation(candidates, ids, IsProjectileWeapon, logFailures: false))
            return;
        EnsureAtLeastOneEnergyWeapon(candidates, ids);
        Log.Warning("[UnitChoice] EnsureAtLeastOneProjectileWeapon: no slot pool produced a projectile weapon; fell back to any energy weapon.");
    }

    void EnsureAtLeastOneEnergyWeapon(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids)
    {
        if (candidates.Count == 0 || candidates.Any(c => c?.IsEnergyWeapon == true))
            return;
        if (!ReplaceByRotation(candidates, ids, c => c?.IsEnergyWeapon == true, logFailures: true))
            Log.Warning("[UnitChoice] EnsureAtLeastOneEnergyWeapon: no slot pool produced an energy weapon; leaving shop as-is.");
    }

    /// Visits the slots from a random start and puts the first weapon that passes into that slot.
    static bool ReplaceByRotation(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids, Func<BlockRandomData?, bool> accept, bool logFailures)
    {
        int n = candidates.Count;
        int start = ShopRandom.Range(0, n);
        for (int k = 0; k < n; k++)
        {
            int idx = (start + k) % n;
            string slotId = ResolveSlotId(ids, idx);
            if (RollEnergyWeaponOnly(slotId, accept, logFailures) is { } weapon)
            {
                candidates[idx] = weapon;
                return true;
            }
        }
        return false;
    }

    static BlockRandomData? RollEnergyWeaponOnly(string slotId, Func<BlockRandomData?, bool> accept, bool logFailures)
    {
        var table = ConfigManager.BlockRandom;
        if (table is not null)
        {
            for (int attempt = 0; attempt < RollAttempts; attempt++)
            {
                var offer = table.Random(slotId, false, true, false);
                if (accept(offer))
                    return offer;
            }
            if (logFailures)
                Log.Warning("[UnitChoice] RollEnergyWeaponOnly(" + slotId + "): 32 attempts via BlockRandom failed.");
        }
        if (logFailures)
            Log.Warning("[UnitChoice] Energy weapon roll failed because no valid BlockRandom entry provided a PortSetupId.");
        return null;
    }

    void SetupEnergyPuzzleV2PathPipeShop()
    {
        _lstCurData.Clear();
        for (int i = 0; i < _items.Count; i++)
        {
            var slot = _items[i];
            slot.SetupCheat(i, new CheatData { BlockType = EnergyPathPipeShopTypes[i % EnergyPathPipeShopTypes.Count], Direction = BlockDirection.Left, Star = 1 });
            slot.SceneObject.SetActive(true);
            if (slot.UIBlockUnit?.RandomData is { } offer)
                _lstCurData.Add(offer);
        }
    }
}
