/*
 * Gives fixed numbers, ids and switches a name, and builds its lookup collections once, when the
 * type is initialised. Nothing is reassigned after that, so the members can be read in any order.
 * Two methods put a fallback in front of a table: GetIdentitySkinIds answers a missing identity
 * with a shared empty list, and GetTroopBlockValue answers an unlisted role with 0. Code that
 * indexes a dictionary directly gets an exception for a missing key instead.
 */
namespace Orvo.Game.Data;

/// The game's constants, switches and small built-in tables. Several belong to the older troop
/// design and keep their values because its dormant code still reads them.
public static class Define
{
    /// <summary>
    /// Const values are copied into the calling code when it is built, so a changed value reaches
    /// another assembly only once that assembly is rebuilt. Code guarded by a const switch that is
    /// false is unreachable to the compiler.
    /// </summary>
    public const bool ENABLE_ROGUELITE_CHOICE = false;
    public const bool ENABLE_LEGACY_POWERUP_PIPE = false;
    public const bool ENABLE_LEGACY_TROOP_BUFF_PIPE = false;
    public const bool ENABLE_LEGACY_TROOP_SKILL = false;
    public const bool ENABLE_LEGACY_TUTORIAL = true;
    public const float TROOP_SPAWN_DELAY = 0.5f;
    public const string WEAPON_DEFAULT = "ManDefault";
    public const int MAX_BLOCK_STAR = 3;
    /// <summary>
    /// The four order values rank as block at rest (-9998), unit (8), pulled-out unit (9), dragged
    /// block (10000); keep that ranking when changing one of them.
    /// </summary>
    public const int BLOCK_DEFAULT_ORDER = -9998;
    public const int BLOCK_DRAGGING_ORDER = 10000;
    public const float TROOP_PIPE_EFFECT_DELAY = 0f;
    public const float TROOP_CLONE_DELTA_X = 0.3f;
    public const int TROOP_CLONE_MAX_COUNT = 5;
    public const int UNIT_DEFAULT_ORDER = 8;
    public const int UNIT_PULL_OUT_ORDER = 9;
    public const string RPG_MAIN_CHARACTER_UNIT_ID = "ManKing";
    /// <summary>
    /// Spelled like the enum member WeaponIdentityId.Shooter_RapidBow, but it is plain text:
    /// renaming the member does not change it, and the compiler will not point out the difference.
    /// </summary>
    public const string RPG_MAIN_CHARACTER_WEAPON_ID = "Shooter_RapidBow";
    public const string RPG_DEFAULT_PROJECTILE_ID = "Shooter_RapidBow_Arrow";
    public const string RPG_DEFAULT_EXPLOSION_ID = "ArrowExplosion";
    public const long DURATION_BOOST_PACK = 1200;
    public const float SPEED_IN_PIPE = 120f;
    public const float SPEED_IN_GREEN_PIPE = 250f;
    public const float TROOP_DROP_SPEED = 1.5f;
    public const float TROOP_DROP_SPREAD_ANGLE = 45f;
    public const float TRASH_CAN_REFUND_RATE = 0.5f;
    public const int REROLL_STAR_COST = 5;
    public const int REROLL_STAR_COST_INCREASE = 2;
    public const int EXPAND_GRID_GOLD_COST_BASE = 10;
    public const float CHANGE_STATE_EFFECT_DUR = 0.5f;
    public const int ROCK_CLEAN_GOLD = 3;
    public const int ROCK_CLEAN_GEM = 2;
    public const int ROCK_UNLOCK_WAVE_INDEX = 1;
    /// <summary>
    /// Equal to MAX_BLOCK_STAR but declared separately, so changing one leaves the other at 3.
    /// </summary>
    public const int ROGUELITE_CHOICE_MAX_STAR = 3;
    public const int ROGUELITE_UPGRADE_PIPE_EXP1 = 50;
    public const int ROGUELITE_UPGRADE_PIPE_EXP2 = 100;
    public const int ROGUELITE_UNLOCK_ROCK_EXP = 30;
    public const int GACHA_ROLL_TICKET_PRICE = 1;
    /// <summary>
    /// Ten times the single price of 1, written as its own number: it does not follow a change to
    /// GACHA_ROLL_TICKET_PRICE.
    /// </summary>
    public const int GACHA_ROLL_TICKET_PRICE_BULK = 10;
    public const int IDENTITY_GACHA_EPIC_PITY_DEFAULT = 30;
    public const int IDENTITY_GACHA_LEGENDARY_PITY_DEFAULT = 80;
    public const int DESK_MAX_UNIT_SLOT = 3;
    public const int DESK_MAX_POWERUP_SLOT = 4;
    public const int EquipMergeFoodCount = 3;
    public const int SKILL_EVOLVE_LEVEL = 1;
    public const int SKILL_WEAPON2_LEVEL = 25;
    public const int MAX_EVOLVE_LEVEL = 3;
    /// <summary>
    /// These three values fill DctTroopBlockValue, so a change here also changes what
    /// GetTroopBlockValue returns.
    /// </summary>
    public const int TROOP_BLOCK_VALUE_DEFENDER = 1;
    public const int TROOP_BLOCK_VALUE_STRIKE = 0;
    public const int TROOP_BLOCK_VALUE_SHOOTER = 0;

    /// <summary>
    /// Unlike the const switches above, these are fields read at run time: callers pick up a new
    /// value without being rebuilt, and the code on both sides of a test on them counts as
    /// reachable.
    /// </summary>
    public static readonly bool ENABLE_TROOP_BUFF_STACKABLE = false;
    public static readonly bool ENABLE_POWERUP_STACKABLE = false;
    public static readonly bool ENABLE_ROTATE_BLOCK = true;

    /// <summary>
    /// The order is part of the value: Helmet has index 0 and Pant index 6, so inserting or moving
    /// a type shifts the index of those after it.
    /// </summary>
    public static readonly IReadOnlyList<EquipmentType> EquipmentSlotTypes =
    [
        EquipmentType.Helmet, EquipmentType.Armor, EquipmentType.Glove, EquipmentType.Shoes,
        EquipmentType.Weapon, EquipmentType.Cuff, EquipmentType.Pant,
    ];

    /// <summary>
    /// Holds no entry for TroopRole.None; GetTroopBlockValue relies on that gap to reach its
    /// fallback of 0.
    /// </summary>
    public static readonly IReadOnlyDictionary<TroopRole, int> DctTroopBlockValue = new Dictionary<TroopRole, int>
    {
        [TroopRole.Defender] = TROOP_BLOCK_VALUE_DEFENDER,
        [TroopRole.Strike] = TROOP_BLOCK_VALUE_STRIKE,
        [TroopRole.Shooter] = TROOP_BLOCK_VALUE_SHOOTER,
    };

    /// The stage a feature opens at; a feature without an entry is left to its reader.
    public static readonly IReadOnlyDictionary<VelkorFeature, int> DctStageFeatureUnlocking = new Dictionary<VelkorFeature, int>
    {
        [VelkorFeature.Battle] = 0,
        [VelkorFeature.Equipment] = 3,
        [VelkorFeature.FactoryUpgrade] = 1,
        [VelkorFeature.ExpandGrid] = 2,
    };

    /// <summary>
    /// Each list holds three ids, the first shared by the whole family: "Soldier" for Defender,
    /// "Cavalry" for Strike, "Archer" for Shooter. The entries are set through the indexer, so a
    /// key written twice would keep the later list without an error.
    /// </summary>
    public static readonly IReadOnlyDictionary<WeaponIdentityId, IReadOnlyList<string>> DctIdentitySkinIds = new Dictionary<WeaponIdentityId, IReadOnlyList<string>>
    {
        [WeaponIdentityId.Defender_ShieldWall] = ["Soldier", "Soldier_SmallShield", "Soldier_Sword"],
        [WeaponIdentityId.Defender_Crowbreaker] = ["Soldier", "Soldier_SmallShield_1", "Soldier_Sword_1"],
        [WeaponIdentityId.Defender_ThornGuard] = ["Soldier", "Axeman_Axe", "Axeman_NorseShield"],
        [WeaponIdentityId.Defender_IronBastion] = ["Soldier", "Berserker_Greatsword", "Berserker_MetalShield"],
        [WeaponIdentityId.Strike_ChargeLance] = ["Cavalry", "Cavalry_Horse", "Cavalry_Spear"],
        [WeaponIdentityId.Strike_CleaveBlade] = ["Cavalry", "Cavalry_Horse_1", "Cavalry_Spear_1"],
        [WeaponIdentityId.Strike_CrusherHammer] = ["Cavalry", "HogRiders_Hog", "HogRiders_Mace"],
        [WeaponIdentityId.Strike_GuillotineAxe] = ["Cavalry", "DragonKnight_Dragon", "DragonKnight_Flamesword"],
        [WeaponIdentityId.Shooter_RapidBow] = ["Archer", "Archer_Bow", "Archer_BowQuiver"],
        [WeaponIdentityId.Shooter_VolleyBow] = ["Archer", "Archer_Bow_1", "Archer_BowQuiver_1"],
        [WeaponIdentityId.Shooter_FrostBow] = ["Archer", "Arbalist_Crossbow", "Arbalist_CrossbowQuiver"],
        [WeaponIdentityId.Shooter_SiegeBallista] = ["Archer", "Gunner_Pistol", "Gunner_AmmoBag"],
    };

    /// <summary>
    /// One list serves every failed lookup, so a miss allocates nothing and callers can loop over
    /// the result without a null check.
    /// </summary>
    static readonly IReadOnlyList<string> NoSkinIds = [];

    /// Never null: an identity without skins gives an empty list.
    public static IReadOnlyList<string> GetIdentitySkinIds(WeaponIdentityId identityId) =>
        DctIdentitySkinIds.TryGetValue(identityId, out var ids) ? ids : NoSkinIds;

    /// <summary>
    /// Looks the role up in DctTroopBlockValue: Defender gives 1, Strike and Shooter give 0.
    /// </summary>
    public static int GetTroopBlockValue(TroopRole role)
    {
        // Every role outside these three becomes None before the lookup, so a new role needs a
        // place in this pattern as well as an entry in the table; with the entry alone it would
        // still give 0.
        var troopRole = role is TroopRole.Defender or TroopRole.Strike or TroopRole.Shooter ? role : TroopRole.None;
        // The fallback 0 equals the value of Strike and Shooter, so a caller cannot tell an
        // unlisted role from those two.
        return DctTroopBlockValue.TryGetValue(troopRole, out int value) ? value : 0;
    }
}
