/*
 * Declares which configuration tables exist and gives each a typed static slot. Init walks
 * Declarations from the top, creates the tables marked Loaded, registers them by type, reads their
 * rows in parallel, then builds their indexes one at a time in the same order. A slot stores
 * nothing itself: it asks Table, which looks the type up in the ConfigTables of the current
 * GameContext, so one property can give different objects in different games. Without a current
 * context a slot gives null instead of throwing, so callers have to handle null.
 */
namespace Orvo.Game.Data.Config;

// The tables: one declaration each, in the fixed load order, and the slot every reader uses.
public static partial class ConfigManager
{
    // A table may read the tables loaded before it while it builds its lookups, so the order is part of the
    // format. Adding a table is one line here and its slot below.
    static readonly ConfigTableDeclaration[] Declarations =
    [
        ConfigTableDeclaration.Loaded<ConfigStage>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigStageWave>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigWaveTurn>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigEnemy>(),
        ConfigTableDeclaration.Loaded<ConfigBlockCost>(),
        ConfigTableDeclaration.Loaded<ConfigItemType>(),
        ConfigTableDeclaration.Loaded<ConfigTroopSpecialLevel>(),
        ConfigTableDeclaration.Loaded<ConfigTroopEvolve>(),
        ConfigTableDeclaration.Loaded<ConfigClassCounter>(),
        ConfigTableDeclaration.Loaded<ConfigStageStaticBlock>(),
        ConfigTableDeclaration.Loaded<ConfigTroopLevel>(),
        ConfigTableDeclaration.Loaded<ConfigTroopUnlock>(),
        ConfigTableDeclaration.Loaded<ConfigChapter>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigChapterReward>(),
        ConfigTableDeclaration.Loaded<ConfigBoosterPack>(),
        ConfigTableDeclaration.Loaded<ConfigSkillTreeUnlock>(),
        ConfigTableDeclaration.Loaded<ConfigSkillTree>(),
        ConfigTableDeclaration.Loaded<ConfigPowerup>(),
        ConfigTableDeclaration.Loaded<ConfigPowerupLevel>(),
        ConfigTableDeclaration.Loaded<ConfigBlockRandom>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigNameAndDescription>(),
        ConfigTableDeclaration.Loaded<ConfigRogueliteChoice>(),
        ConfigTableDeclaration.Loaded<ConfigRogueliteLevel>(),
        ConfigTableDeclaration.Loaded<ConfigPipe>(),
        ConfigTableDeclaration.Loaded<ConfigFeatureReward>(),
        ConfigTableDeclaration.Loaded<ConfigWinstreak>(),
        ConfigTableDeclaration.Loaded<ConfigDailyCheckin>(),
        ConfigTableDeclaration.Loaded<ConfigCastleLevel>(),
        ConfigTableDeclaration.Loaded<ConfigCastleHPLevel>(),
        ConfigTableDeclaration.Loaded<ConfigGachaRate>(),
        ConfigTableDeclaration.Loaded<ConfigGachaBanner>(),
        ConfigTableDeclaration.Loaded<ConfigQuestAction>(),
        ConfigTableDeclaration.Loaded<ConfigDailyQuestReward>(),
        ConfigTableDeclaration.Loaded<ConfigDailyMilestone>(),
        ConfigTableDeclaration.Loaded<ConfigBarrackSpawn>(hasCpiVariant: true),
        ConfigTableDeclaration.Loaded<ConfigWeeklyQuestReward>(),
        ConfigTableDeclaration.Loaded<ConfigRoleStat>(),
        ConfigTableDeclaration.Loaded<ConfigCastleTech>(),
        ConfigTableDeclaration.Loaded<ConfigEnergyPuzzlePipe>(),
        ConfigTableDeclaration.Loaded<ConfigEnergyPuzzleWeapon>(),
        ConfigTableDeclaration.Loaded<ConfigEnergyPuzzleChipShape>(),
        ConfigTableDeclaration.Loaded<ConfigEnergyPuzzleChip>(),
        ConfigTableDeclaration.Loaded<ConfigFactoryLevel>(),
        ConfigTableDeclaration.Loaded<ConfigFactoryUnlock>(),
        ConfigTableDeclaration.Loaded<ConfigFactoryEvolve>(),
        ConfigTableDeclaration.Loaded<ConfigEquipment>(),
        ConfigTableDeclaration.Loaded<ConfigEquipmentLevel>(),
        ConfigTableDeclaration.Loaded<ConfigEquipmentRarity>(),
        ConfigTableDeclaration.Loaded<ConfigEquipmentRarityRate>(),
        ConfigTableDeclaration.Loaded<ConfigHero>(),

        // The older troop design's tables: their classes stay for a loader that would fill them, their slots
        // stay null and their readers treat null as no data.
        ConfigTableDeclaration.NeverLoaded<ConfigTroopBuff>(),
        ConfigTableDeclaration.NeverLoaded<ConfigWeaponIdentity>(),
        ConfigTableDeclaration.NeverLoaded<ConfigWeaponIdentityMastery>(),
        ConfigTableDeclaration.NeverLoaded<ConfigWeaponIdentityTrigger>(),
        ConfigTableDeclaration.NeverLoaded<ConfigWeaponUpgrade>(),
    ];

    /// <summary>
    /// Init registers the tables before it reads any row, so a slot that is not null does not prove
    /// its data is there. After a load that stopped at a missing table, that table and those
    /// declared below it stay registered but unread; IsLoaded tells the cases apart.
    /// </summary>
    public static ConfigStage? Stage => Table<ConfigStage>();

    /// <summary>
    /// One of the six tables with a CPI variant. Init(true) asks for the declared name with CPI
    /// appended and does not fall back to the plain name, so an absent variant stops the load.
    /// </summary>
    public static ConfigStageWave? StageWave => Table<ConfigStageWave>();

    public static ConfigWaveTurn? WaveTurn => Table<ConfigWaveTurn>();

    public static ConfigEnemy? Enemy => Table<ConfigEnemy>();

    public static ConfigBlockCost? BlockCost => Table<ConfigBlockCost>();

    /// <summary>
    /// In expressions inside this class, ItemType means this property, not the type of the same
    /// name that ConfigItemTypeRecord uses for its field.
    /// </summary>
    public static ConfigItemType? ItemType => Table<ConfigItemType>();

    public static ConfigTroopSpecialLevel? TroopSpecialLevel => Table<ConfigTroopSpecialLevel>();

    public static ConfigTroopEvolve? TroopEvolve => Table<ConfigTroopEvolve>();

    public static ConfigClassCounter? ClassCounter => Table<ConfigClassCounter>();

    public static ConfigStageStaticBlock? StageStaticBlock => Table<ConfigStageStaticBlock>();

    public static ConfigTroopLevel? TroopLevel => Table<ConfigTroopLevel>();

    public static ConfigTroopUnlock? TroopUnlock => Table<ConfigTroopUnlock>();

    public static ConfigChapter? Chapter => Table<ConfigChapter>();

    public static ConfigChapterReward? ChapterReward => Table<ConfigChapterReward>();

    public static ConfigBoosterPack? BoosterPack => Table<ConfigBoosterPack>();

    /// <summary>
    /// Indexed just before SkillTree, so its index step cannot rely on the lookups of that table;
    /// SkillTree may rely on these.
    /// </summary>
    public static ConfigSkillTreeUnlock? SkillTreeUnlock => Table<ConfigSkillTreeUnlock>();

    public static ConfigSkillTree? SkillTree => Table<ConfigSkillTree>();

    /// <summary>
    /// Holds one row per id and star; the costs and bonus rates that depend on a level are in
    /// PowerupLevel.
    /// </summary>
    public static ConfigPowerup? Powerup => Table<ConfigPowerup>();

    public static ConfigPowerupLevel? PowerupLevel => Table<ConfigPowerupLevel>();

    public static ConfigBlockRandom? BlockRandom => Table<ConfigBlockRandom>();

    /// <summary>
    /// The slot name is shorter than the table's. That is harmless because the type argument, not
    /// the property name, selects the table.
    /// </summary>
    public static ConfigNameAndDescription? NameDescription => Table<ConfigNameAndDescription>();

    public static ConfigRogueliteChoice? RogueliteChoice => Table<ConfigRogueliteChoice>();

    public static ConfigRogueliteLevel? RogueliteLevel => Table<ConfigRogueliteLevel>();

    public static ConfigPipe? Pipe => Table<ConfigPipe>();

    public static ConfigFeatureReward? FeatureReward => Table<ConfigFeatureReward>();

    public static ConfigWinstreak? Winstreak => Table<ConfigWinstreak>();

    public static ConfigDailyCheckin? DailyCheckin => Table<ConfigDailyCheckin>();

    public static ConfigCastleLevel? CastleLevel => Table<ConfigCastleLevel>();

    public static ConfigCastleHPLevel? CastleHPLevel => Table<ConfigCastleHPLevel>();

    public static ConfigGachaRate? GachaRate => Table<ConfigGachaRate>();

    public static ConfigGachaBanner? GachaBanner => Table<ConfigGachaBanner>();

    /// <summary>
    /// A loaded table can still answer null for an id that is in the file, because GetQuestById
    /// hides rows that are disabled or whose action is not counted.
    /// </summary>
    public static ConfigQuestAction? QuestAction => Table<ConfigQuestAction>();

    public static ConfigDailyQuestReward? DailyQuestReward => Table<ConfigDailyQuestReward>();

    /// <summary>
    /// Reads ConfigDailyMilestone, so search for that type name, not for the slot name, to find its
    /// declaration and its place in the load order.
    /// </summary>
    public static ConfigDailyMilestone? DailyCheckinMilestone => Table<ConfigDailyMilestone>();

    public static ConfigBarrackSpawn? BarrackSpawn => Table<ConfigBarrackSpawn>();

    public static ConfigWeeklyQuestReward? WeeklyQuestReward => Table<ConfigWeeklyQuestReward>();

    /// <summary>
    /// RoleStat?.GetRoleStat(role, 3) gives null both when the table is absent and when it has no
    /// such row, so a caller that must tell these apart has to test the slot first.
    /// </summary>
    public static ConfigRoleStat? RoleStat => Table<ConfigRoleStat>();

    public static ConfigCastleTech? CastleTech => Table<ConfigCastleTech>();

    public static ConfigEnergyPuzzlePipe? EnergyPuzzlePipe => Table<ConfigEnergyPuzzlePipe>();

    public static ConfigEnergyPuzzleWeapon? EnergyPuzzleWeapon => Table<ConfigEnergyPuzzleWeapon>();

    public static ConfigEnergyPuzzleChipShape? EnergyPuzzleChipShape => Table<ConfigEnergyPuzzleChipShape>();

    public static ConfigEnergyPuzzleChip? EnergyPuzzleChip => Table<ConfigEnergyPuzzleChip>();

    public static ConfigFactoryLevel? FactoryLevel => Table<ConfigFactoryLevel>();

    public static ConfigFactoryUnlock? FactoryUnlock => Table<ConfigFactoryUnlock>();

    public static ConfigFactoryEvolve? FactoryEvolve => Table<ConfigFactoryEvolve>();

    /// <summary>
    /// Its indexes are built before those of EquipmentLevel, EquipmentRarity and
    /// EquipmentRarityRate, so a check that needs the lookups of all four belongs to the last of
    /// them or to a later table.
    /// </summary>
    public static ConfigEquipment? Equipment => Table<ConfigEquipment>();

    public static ConfigEquipmentLevel? EquipmentLevel => Table<ConfigEquipmentLevel>();

    public static ConfigEquipmentRarity? EquipmentRarity => Table<ConfigEquipmentRarity>();

    public static ConfigEquipmentRarityRate? EquipmentRarityRate => Table<ConfigEquipmentRarityRate>();

    /// <summary>
    /// Last of the loaded tables: its index step can use the lookups of all the others. If only its
    /// text is missing, the other tables are still read and indexed, yet Init returns false.
    /// </summary>
    public static ConfigHero? Hero => Table<ConfigHero>();

    /// <summary>
    /// Init skips a NeverLoaded declaration before Create and Add, so nothing is registered for
    /// Find to return. GetAssetNames leaves it out as well, so neither Init nor FindMissingTable
    /// asks for its file.
    /// </summary>
    public static ConfigTroopBuff? TroopBuff => Table<ConfigTroopBuff>();

    public static ConfigWeaponIdentity? WeaponIdentity => Table<ConfigWeaponIdentity>();

    public static ConfigWeaponIdentityMastery? WeaponIdentityMastery => Table<ConfigWeaponIdentityMastery>();

    public static ConfigWeaponIdentityTrigger? WeaponIdentityTrigger => Table<ConfigWeaponIdentityTrigger>();

    public static ConfigWeaponUpgrade? WeaponUpgrade => Table<ConfigWeaponUpgrade>();
}
