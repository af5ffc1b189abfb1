/*
 * Fills the shop's slots for a wave. The mixed setup returns the last refill's offers to the pool,
 * rolls one candidate per slot, swaps one for a weapon if none qualifies, and then hands the
 * candidates to the slots. _slotOffers records what must go back to the pool at the next refill,
 * while _lstCurData lists the offers on show. The path pipe setup skips the rolls and fills the
 * slots from a fixed list of kinds.
 */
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
        // When there are more slots than ids the last id repeats: with 2 ids, slot 3 uses ids[1].
        string? id = ids[Math.Min(index, ids.Count - 1)];
        return string.IsNullOrEmpty(id) ? ConfigBlockRandom.FallbackSlotId : id;
    }

    void SetupEnergyPuzzleV2MixedShop(IReadOnlyList<string?>? ids)
    {
        if (_slotOffers.Length != _items.Count)
            Array.Resize(ref _slotOffers, _items.Count);
        // Comes before the rolls, so the offers given back can serve the new draws.
        ReturnSlotOffers();
        _lstCurData.Clear();
        var candidates = _candidates;
        candidates.Clear();
        for (int i = 0; i < _items.Count; i++)
            candidates.Add(RollCandidate(ResolveSlotId(ids, i), _offerPool));
        // Wave indexes 0 and 1 ask for a projectile weapon; later ones accept any energy weapon.
        if (_waveIndex < 2)
            EnsureAtLeastOneProjectileWeapon(candidates, ids);
        else
            EnsureAtLeastOneEnergyWeapon(candidates, ids);
        for (int i = 0; i < _items.Count; i++)
        {
            var slot = _items[i];
            if (slot is null)
            {
                // No slot will hold this offer, so it is returned now; it would not be in
                // _slotOffers for the next refill to find.
                if (candidates[i] is { } unused)
                    _offerPool.Return(unused);
                continue;
            }
            if (candidates[i] is not { } offer)
            {
                // Its last offer went back to the pool, so its view must not show it any more.
                slot.ClearCurrentVisual();
                slot.SceneObject.SetActive(false);
                continue;
            }
            slot.Index = i;
            slot.SceneObject.SetActive(true);
            slot.SetupData(offer);
            slot.UpdateLockStatus();
            _slotOffers[i] = offer;
            _lstCurData.Add(offer);
        }
        // The list is a shared buffer; the offers placed in slots are now tracked by _slotOffers.
        candidates.Clear();
    }

    // The offers of the last refill go back for the next draws, except a bought pipe's piece data, which the
    // grid's piece keeps.
    void ReturnSlotOffers()
    {
        for (int i = 0; i < _slotOffers.Length; i++)
        {
            if (_slotOffers[i] is not { } offer)
                continue;
            _slotOffers[i] = null;
            var view = i < _items.Count ? _items[i]?.UIBlockUnit : null;
            // Dropped alone is not enough: the view must still hold this very offer, or another
            // offer's purchase would be credited to it.
            bool bought = view is { IsDropped: true } && ReferenceEquals(view.RandomData, offer);
            _offerPool.Return(offer, pieceBought: bought);
        }
    }

    /// <summary>
    /// Tries up to 32 draws with the third argument true, then makes one last draw with it false.
    /// That one may also give null, which hides the slot.
    /// </summary>
    static BlockRandomData? RollCandidate(string slotId, ShopOfferPool pool)
    {
        var table = ConfigManager.BlockRandom;
        if (table is null)
            return null;
        for (int attempt = 0; attempt < RollAttempts; attempt++)
        {
            if (table.Random(slotId, true, true, false, pool) is { } offer)
                return offer;
        }
        return table.Random(slotId, true, false, false, pool);
    }

    /// <summary>
    /// A missing offer or one without a weapon fails the pattern and counts as false.
    /// </summary>
    static bool IsProjectileWeapon(BlockRandomData? offer) => offer?.EnergyWeapon is { OutputType: EnergyWeaponOutputType.Projectile };

    static bool IsEnergyWeapon(BlockRandomData? offer) => offer?.IsEnergyWeapon == true;

    // Loops rather than queries, so a refill's checks make no delegate.
    static bool Contains(List<BlockRandomData?> candidates, bool projectileOnly)
    {
        foreach (var offer in candidates)
        {
            if (projectileOnly ? IsProjectileWeapon(offer) : IsEnergyWeapon(offer))
                return true;
        }
        return false;
    }

    /// <summary>
    /// Tries in turn what was rolled, a projectile weapon from some slot, and any energy weapon.
    /// Failures in the middle step are not logged, since another step follows.
    /// </summary>
    void EnsureAtLeastOneProjectileWeapon(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids)
    {
        if (candidates.Count == 0 || Contains(candidates, projectileOnly: true))
            return;
        if (ReplaceByRotation(candidates, ids, IsProjectileWeapon, logFailures: false))
            return;
        EnsureAtLeastOneEnergyWeapon(candidates, ids);
        Log.Warning("[UnitChoice] EnsureAtLeastOneProjectileWeapon: no slot pool produced a projectile weapon; fell back to any energy weapon.");
    }

    void EnsureAtLeastOneEnergyWeapon(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids)
    {
        if (candidates.Count == 0 || Contains(candidates, projectileOnly: false))
            return;
        // If this fails too, the candidates stay as rolled and the shop has no energy weapon.
        if (!ReplaceByRotation(candidates, ids, IsEnergyWeapon, logFailures: true))
            Log.Warning("[UnitChoice] EnsureAtLeastOneEnergyWeapon: no slot pool produced an energy weapon; leaving shop as-is.");
    }

    /// Visits the slots from a random start and puts the first weapon that passes into that slot.
    bool ReplaceByRotation(List<BlockRandomData?> candidates, IReadOnlyList<string?>? ids, Func<BlockRandomData?, bool> accept, bool logFailures)
    {
        int n = candidates.Count;
        // Callers have already ruled out an empty list, so the range holds at least one index.
        int start = ShopRandom.Range(0, n);
        for (int k = 0; k < n; k++)
        {
            // Wraps round so that each slot is visited once: with 4 slots and start 3 the order is
            // 3, 0, 1, 2.
            int idx = (start + k) % n;
            string slotId = ResolveSlotId(ids, idx);
            if (RollEnergyWeaponOnly(slotId, accept, logFailures, _offerPool) is { } weapon)
            {
                // The offer pushed out goes back to the pool here, because it will not reach
                // _slotOffers.
                if (candidates[idx] is { } replaced)
                    _offerPool.Return(replaced);
                candidates[idx] = weapon;
                return true;
            }
        }
        return false;
    }

    /// <summary>
    /// Makes up to 32 draws for one slot, so a full rotation over 4 slots can take 128.
    /// </summary>
    static BlockRandomData? RollEnergyWeaponOnly(string slotId, Func<BlockRandomData?, bool> accept, bool logFailures, ShopOfferPool pool)
    {
        var table = ConfigManager.BlockRandom;
        if (table is not null)
        {
            for (int attempt = 0; attempt < RollAttempts; attempt++)
            {
                var offer = table.Random(slotId, false, true, false, pool);
                if (accept(offer))
                    return offer;
                // Rejected offers go back at once, so a long run of misses does not hold on to
                // pool objects.
                if (offer is not null)
                    pool.Return(offer);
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
            // Kinds repeat in order when there are more slots than kinds: with 3 kinds, slot 3
            // gets the first again.
            slot.SetupCheat(i, new CheatData { BlockType = EnergyPathPipeShopTypes[i % EnergyPathPipeShopTypes.Count], Direction = BlockDirection.Left, Star = 1 });
            slot.SceneObject.SetActive(true);
            // The offer is read back from the view that SetupCheat filled. It is not recorded in
            // _slotOffers, so ReturnSlotOffers does not hand it to the pool.
            if (slot.UIBlockUnit?.RandomData is { } offer)
                _lstCurData.Add(offer);
        }
    }
}
