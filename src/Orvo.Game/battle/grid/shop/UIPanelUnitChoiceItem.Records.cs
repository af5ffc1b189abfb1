/*
 * Fills a shop slot from a developer entry, from its record ids or from a ready-made energy offer.
 * Setup stores the ids and draws through RandomData, which passes the offer to SetupData for the
 * view and price and then picks the rarity sprite. Reroll and RandomValidData draw again from the
 * current id, so they depend on what Setup left in _curRecord. SetupCheat builds its view directly
 * and leaves those ids untouched.
 */
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Grid.Shop;

// Offers built from developer entries and from the slot's own record ids.
public sealed partial class UIPanelUnitChoiceItem
{
    public void SetupCheat(int index, CheatData entry)
    {
        _index = index;
        ClearCurrentVisual();
        var direction = entry.Direction;
        // Only straight types have their direction folded; the others keep the entry's direction.
        if (VelkorUtils.IsStraight(entry.BlockType))
            direction = VelkorUtils.FoldStraightDirection(entry.BlockType, direction);
        var data = new BlockUnitData(entry.BlockType, entry.Star);
        // These types carry extra data beyond type and star. A powerup or castle tech entry
        // without an id hides the slot, whose old view is already cleared.
        switch (entry.BlockType)
        {
            case BlockUnitType.Spawner:
                data.Spawner = new BlockSpawnerData { IdentityId = WeaponIdentityId.None };
                break;
            case BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup:
                if (entry.PowerupId == PowerupId.None)
                {
                    Log.Error("Powerup cheat data requires a valid PowerupId.");
                    SceneObject.SetActive(false);
                    return;
                }
                data.Powerup = new BlockPowerupData { Id = entry.PowerupId };
                break;
            case BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech:
                if (entry.CastleTechId == CastleTechId.None)
                {
                    Log.Error("Castle tech cheat data requires a valid CastleTechId.");
                    SceneObject.SetActive(false);
                    return;
                }
                data.CastleTech = new BlockCastleTechData { Id = entry.CastleTechId };
                break;
        }
        if (VelkorUtils.IsWeaponUpgradePipe(entry.BlockType))
        {
            Log.Warning("Legacy WeaponUpgrade pipe is removed.");
            SceneObject.SetActive(false);
        }
        if (CreatePipeView(entry.BlockType) is not { } view)
            return;
        view.Setup(new BlockRandomData { Data = data, Direction = direction });
        // A missing cost table gives a price of 0. The view gets its own copy of the price, so
        // both are set together.
        _cost = ConfigManager.BlockCost?.GetCost(data) ?? 0;
        view.ShopCost = _cost;
        WriteCost();
        UpdateLockStatus();
    }

    public void Setup(int index, string? recordId, string? rerollRecordId)
    {
        _index = index;
        _recordNew = recordId;
        _rerollRecord = rerollRecordId;
        // Draws use _curRecord, which starts as the first id and moves to the reroll id only when
        // Reroll finds the piece dropped.
        _curRecord = recordId;
        RandomData();
        UpdateLockStatus();
    }

    public void Reroll()
    {
        if (!SceneObject.ActiveSelf)
            return;
        // Must run before RandomData, which clears the view that IsDropped is read from. With ids
        // A and B, rerolls draw from A while the piece is unsold; once it is dropped, the next
        // reroll draws from B.
        if (CurrentView?.IsDropped == true)
            _curRecord = _rerollRecord;
        RandomData();
        UpdateLockStatus();
    }

    public void RandomData()
    {
        ClearCurrentVisual();
        var offer = ConfigManager.BlockRandom?.Random(_curRecord);
        if (offer is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        // Activated before SetupData, because SetupData hides the slot again when it cannot build
        // a view.
        SceneObject.SetActive(true);
        SetupData(offer);
        if (offer.Data is { } data)
            SetupRarity(data);
        else
            SetRarity(1);
    }

    public void SetupRarity(BlockUnitData data)
    {
        // Held at 0 or more because Math.Clamp throws when its upper bound is below its lower one,
        // as an empty sprite list would cause.
        int last = Math.Max(0, _lstRaritySprite.Count - 1);
        // Weapon upgrades go by star: with three sprites, star 5 gives 4 and is clamped to 2. An
        // unknown powerup gives -1, which SetRarity ignores, so the sprite stays as it was; an
        // unknown castle tech gives 0.
        int index = data.Type switch
        {
            BlockUnitType.PipeStraightPowerup or BlockUnitType.PipeCornerPowerup when data.Powerup is { } p =>
                (int)(ConfigManager.Powerup?.GetPowerup(p.Id, data.Star)?.Rarity ?? 0) - 1,
            BlockUnitType.PipeStraightWeaponUpgrade or BlockUnitType.PipeCornerWeaponUpgrade => Math.Clamp(data.Star - 1, 0, last),
            BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech when data.CastleTech is { } c =>
                Math.Clamp(ConfigManager.CastleTech?.GetCastleTech(c.Id, data.Star) is { } record ? (int)record.Rarity - 1 : 0, 0, last),
            BlockUnitType.PipeStraightCastleTech or BlockUnitType.PipeCornerCastleTech => 0,
            BlockUnitType.PipeStraightPlus or BlockUnitType.PipeCornerPlus => 0,
            _ => 1,
        };
        SetRarity(index);
    }

    /// An offer the grid can use now, upgrading a piece or extending a path; a plain draw when none can be.
    /// A slot filled by the live shop has no record id of its own and draws from the fallback slot.
    public void RandomValidData()
    {
        ClearCurrentVisual();
        var grid = BattleDriver.Instance?.PuzzleGrid;
        string recordId = string.IsNullOrEmpty(_curRecord) ? ConfigBlockRandom.FallbackSlotId : _curRecord;
        var all = ConfigManager.BlockRandom?.GetAll(recordId, null) ?? [];
        // Upgrades come first, and connecting offers are looked for only when no upgrade fits.
        // Without a grid both lists stay empty and the plain draw below takes over.
        var valid = all.Where(o => o.Data is not null && grid is not null && grid.IsCanUpgrade(o)).ToList();
        if (valid.Count == 0)
            valid = all.Where(o => o.Data is not null && grid is not null && grid.IsCanConnect(o)).ToList();
        if (valid.Count == 0)
        {
            // RandomData reads _curRecord, so the fallback id has to be stored there first; later
            // rerolls then draw from it too.
            _curRecord = recordId;
            RandomData();
            return;
        }
        SceneObject.SetActive(true);
        SetupData(valid[ShopRandom.Range(0, valid.Count)]);
    }

    public void SetupEnergyWeapon(int index, BlockRandomData offer)
    {
        _index = index;
        SetupData(offer);
        // Comes after SetupData, which sets the price and the view that the lock check reads.
        UpdateLockStatus();
    }

    public void SetupHero() { }

    /// <summary>
    /// Rests on the numeric values of BlockDirection, so renumbering that enum would change the
    /// turns returned.
    /// </summary>
    public static int DirectionToQuarterTurns(BlockDirection direction) => (int)direction;
}
