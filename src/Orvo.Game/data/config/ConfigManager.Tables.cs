namespace Orvo.Game.Data.Config;

// The table slots, their creation and the fixed load order.
public static partial class ConfigManager
{
    public static ConfigStage? Stage { get; private set; }

    public static ConfigStageWave? StageWave { get; private set; }

    public static ConfigWaveTurn? WaveTurn { get; private set; }

    public static ConfigEnemy? Enemy { get; private set; }

    public static ConfigBlockCost? BlockCost { get; private set; }

    public static ConfigItemType? ItemType { get; private set; }

    public static ConfigTroopSpecialLevel? TroopSpecialLevel { get; private set; }

    public static ConfigTroopEvolve? TroopEvolve { get; private set; }

    public static ConfigClassCounter? ClassCounter { get; private set; }

    public static ConfigStageStaticBlock? StageStaticBlock { get; private set; }

    public static ConfigTroopLevel? TroopLevel { get; private set; }

    public static ConfigTroopUnlock? TroopUnlock { get; private set; }

    public static ConfigChapter? Chapter { get; private set; }

    public static ConfigChapterReward? ChapterReward { get; private set; }

    public static ConfigBoosterPack? BoosterPack { get; private set; }

    public static ConfigSkillTreeUnlock? SkillTreeUnlock { get; private set; }

    public static ConfigSkillTree? SkillTree { get; private set; }

    public static ConfigPowerup? Powerup { get; private set; }

    public static ConfigPowerupLevel? PowerupLevel { get; private set; }

    public static ConfigBlockRandom? BlockRandom { get; private set; }

    public static ConfigNameAndDescription? NameDescription { get; private set; }

    public static ConfigRogueliteChoice? RogueliteChoice { get; private set; }

    public static ConfigRogueliteLevel? RogueliteLevel { get; private set; }

    public static ConfigPipe? Pipe { get; private set; }

    public static ConfigFeatureReward? FeatureReward { get; private set; }

    public static ConfigWinstreak? Winstreak { get; private set; }

    public static ConfigDailyCheckin? DailyCheckin { get; private set; }

    public static ConfigCastleLevel? CastleLevel { get; private set; }

    public static ConfigCastleHPLevel? CastleHPLevel { get; private set; }

    public static ConfigGachaRate? GachaRate { get; private set; }

    public static ConfigGachaBanner? GachaBanner { get; private set; }

    public static ConfigQuestAction? QuestAction { get; private set; }

    public static ConfigDailyQuestReward? DailyQuestReward { get; private set; }

    public static ConfigDailyMilestone? DailyCheckinMilestone { get; private set; }

    public static ConfigBarrackSpawn? BarrackSpawn { get; private set; }

    public static ConfigWeeklyQuestReward? WeeklyQuestReward { get; private set; }

    public static ConfigRoleStat? RoleStat { get; private set; }

    public static ConfigCastleTech? CastleTech { get; private set; }

    public static ConfigEnergyPuzzlePipe? EnergyPuzzlePipe { get; private set; }

    public static ConfigEnergyPuzzleWeapon? EnergyPuzzleWeapon { get; private set; }

    public static ConfigEnergyPuzzleChipShape? EnergyPuzzleChipShape { get; private set; }

    public static ConfigEnergyPuzzleChip? EnergyPuzzleChip { get; private set; }

    public static ConfigFactoryLevel? FactoryLevel { get; private set; }

    public static ConfigFactoryUnlock? FactoryUnlock { get; private set; }

    public static ConfigFactoryEvolve? FactoryEvolve { get; private set; }

    public static ConfigEquipment? Equipment { get; private set; }

    public static ConfigEquipmentLevel? EquipmentLevel { get; private set; }

    public static ConfigEquipmentRarity? EquipmentRarity { get; private set; }

    public static ConfigEquipmentRarityRate? EquipmentRarityRate { get; private set; }

    public static ConfigHero? Hero { get; private set; }

    // Never loaded: the older troop design's tables. Readers treat null as no data.
    public static ConfigTroopBuff? TroopBuff { get; private set; }

    public static ConfigWeaponIdentity? WeaponIdentity { get; private set; }

    public static ConfigWeaponIdentityMastery? WeaponIdentityMastery { get; private set; }

    public static ConfigWeaponIdentityTrigger? WeaponIdentityTrigger { get; private set; }

    public static ConfigWeaponUpgrade? WeaponUpgrade { get; private set; }

    static void CreateTables()
    {
        Stage = new ConfigStage();
        StageWave = new ConfigStageWave();
        WaveTurn = new ConfigWaveTurn();
        Enemy = new ConfigEnemy();
        BlockCost = new ConfigBlockCost();
        ItemType = new ConfigItemType();
        TroopSpecialLevel = new ConfigTroopSpecialLevel();
        TroopEvolve = new ConfigTroopEvolve();
        ClassCounter = new ConfigClassCounter();
        StageStaticBlock = new ConfigStageStaticBlock();
        TroopLevel = new ConfigTroopLevel();
        TroopUnlock = new ConfigTroopUnlock();
        Chapter = new ConfigChapter();
        ChapterReward = new ConfigChapterReward();
        BoosterPack = new ConfigBoosterPack();
        SkillTreeUnlock = new ConfigSkillTreeUnlock();
        SkillTree = new ConfigSkillTree();
        Powerup = new ConfigPowerup();
        PowerupLevel = new ConfigPowerupLevel();
        BlockRandom = new ConfigBlockRandom();
        NameDescription = new ConfigNameAndDescription();
        RogueliteChoice = new ConfigRogueliteChoice();
        RogueliteLevel = new ConfigRogueliteLevel();
        Pipe = new ConfigPipe();
        FeatureReward = new ConfigFeatureReward();
        Winstreak = new ConfigWinstreak();
        DailyCheckin = new ConfigDailyCheckin();
        CastleLevel = new ConfigCastleLevel();
        CastleHPLevel = new ConfigCastleHPLevel();
        GachaRate = new ConfigGachaRate();
        GachaBanner = new ConfigGachaBanner();
        QuestAction = new ConfigQuestAction();
        DailyQuestReward = new ConfigDailyQuestReward();
        DailyCheckinMilestone = new ConfigDailyMilestone();
        BarrackSpawn = new ConfigBarrackSpawn();
        WeeklyQuestReward = new ConfigWeeklyQuestReward();
        RoleStat = new ConfigRoleStat();
        CastleTech = new ConfigCastleTech();
        EnergyPuzzlePipe = new ConfigEnergyPuzzlePipe();
        EnergyPuzzleWeapon = new ConfigEnergyPuzzleWeapon();
        EnergyPuzzleChipShape = new ConfigEnergyPuzzleChipShape();
        EnergyPuzzleChip = new ConfigEnergyPuzzleChip();
        FactoryLevel = new ConfigFactoryLevel();
        FactoryUnlock = new ConfigFactoryUnlock();
        FactoryEvolve = new ConfigFactoryEvolve();
        Equipment = new ConfigEquipment();
        EquipmentLevel = new ConfigEquipmentLevel();
        EquipmentRarity = new ConfigEquipmentRarity();
        EquipmentRarityRate = new ConfigEquipmentRarityRate();
        Hero = new ConfigHero();
        TroopBuff = null;
        WeaponIdentity = null;
        WeaponIdentityMastery = null;
        WeaponIdentityTrigger = null;
        WeaponUpgrade = null;
    }

    static void ClearSlots()
    {
        Stage = null;
        StageWave = null;
        WaveTurn = null;
        Enemy = null;
        BlockCost = null;
        ItemType = null;
        TroopSpecialLevel = null;
        TroopEvolve = null;
        ClassCounter = null;
        StageStaticBlock = null;
        TroopLevel = null;
        TroopUnlock = null;
        Chapter = null;
        ChapterReward = null;
        BoosterPack = null;
        SkillTreeUnlock = null;
        SkillTree = null;
        Powerup = null;
        PowerupLevel = null;
        BlockRandom = null;
        NameDescription = null;
        RogueliteChoice = null;
        RogueliteLevel = null;
        Pipe = null;
        FeatureReward = null;
        Winstreak = null;
        DailyCheckin = null;
        CastleLevel = null;
        CastleHPLevel = null;
        GachaRate = null;
        GachaBanner = null;
        QuestAction = null;
        DailyQuestReward = null;
        DailyCheckinMilestone = null;
        BarrackSpawn = null;
        WeeklyQuestReward = null;
        RoleStat = null;
        CastleTech = null;
        EnergyPuzzlePipe = null;
        EnergyPuzzleWeapon = null;
        EnergyPuzzleChipShape = null;
        EnergyPuzzleChip = null;
        FactoryLevel = null;
        FactoryUnlock = null;
        FactoryEvolve = null;
        Equipment = null;
        EquipmentLevel = null;
        EquipmentRarity = null;
        EquipmentRarityRate = null;
        Hero = null;
        TroopBuff = null;
        WeaponIdentity = null;
        WeaponIdentityMastery = null;
        WeaponIdentityTrigger = null;
        WeaponUpgrade = null;
    }

    static (string Name, bool HasCpiVariant, IVxConfigDataTable? Table)[] LoadList() =>
    [
            (nameof(ConfigStage), true, Stage),
            (nameof(ConfigStageWave), true, StageWave),
            (nameof(ConfigWaveTurn), true, WaveTurn),
            (nameof(ConfigEnemy), false, Enemy),
            (nameof(ConfigBlockCost), false, BlockCost),
            (nameof(ConfigItemType), false, ItemType),
            (nameof(ConfigTroopSpecialLevel), false, TroopSpecialLevel),
            (nameof(ConfigTroopEvolve), false, TroopEvolve),
            (nameof(ConfigClassCounter), false, ClassCounter),
            (nameof(ConfigStageStaticBlock), false, StageStaticBlock),
            (nameof(ConfigTroopLevel), false, TroopLevel),
            (nameof(ConfigTroopUnlock), false, TroopUnlock),
            (nameof(ConfigChapter), true, Chapter),
            (nameof(ConfigChapterReward), false, ChapterReward),
            (nameof(ConfigBoosterPack), false, BoosterPack),
            (nameof(ConfigSkillTreeUnlock), false, SkillTreeUnlock),
            (nameof(ConfigSkillTree), false, SkillTree),
            (nameof(ConfigPowerup), false, Powerup),
            (nameof(ConfigPowerupLevel), false, PowerupLevel),
            (nameof(ConfigBlockRandom), true, BlockRandom),
            (nameof(ConfigNameAndDescription), false, NameDescription),
            (nameof(ConfigRogueliteChoice), false, RogueliteChoice),
            (nameof(ConfigRogueliteLevel), false, RogueliteLevel),
            (nameof(ConfigPipe), false, Pipe),
            (nameof(ConfigFeatureReward), false, FeatureReward),
            (nameof(ConfigWinstreak), false, Winstreak),
            (nameof(ConfigDailyCheckin), false, DailyCheckin),
            (nameof(ConfigCastleLevel), false, CastleLevel),
            (nameof(ConfigCastleHPLevel), false, CastleHPLevel),
            (nameof(ConfigGachaRate), false, GachaRate),
            (nameof(ConfigGachaBanner), false, GachaBanner),
            (nameof(ConfigQuestAction), false, QuestAction),
            (nameof(ConfigDailyQuestReward), false, DailyQuestReward),
            (nameof(ConfigDailyMilestone), false, DailyCheckinMilestone),
            (nameof(ConfigBarrackSpawn), true, BarrackSpawn),
            (nameof(ConfigWeeklyQuestReward), false, WeeklyQuestReward),
            (nameof(ConfigRoleStat), false, RoleStat),
            (nameof(ConfigCastleTech), false, CastleTech),
            (nameof(ConfigEnergyPuzzlePipe), false, EnergyPuzzlePipe),
            (nameof(ConfigEnergyPuzzleWeapon), false, EnergyPuzzleWeapon),
            (nameof(ConfigEnergyPuzzleChipShape), false, EnergyPuzzleChipShape),
            (nameof(ConfigEnergyPuzzleChip), false, EnergyPuzzleChip),
            (nameof(ConfigFactoryLevel), false, FactoryLevel),
            (nameof(ConfigFactoryUnlock), false, FactoryUnlock),
            (nameof(ConfigFactoryEvolve), false, FactoryEvolve),
            (nameof(ConfigEquipment), false, Equipment),
            (nameof(ConfigEquipmentLevel), false, EquipmentLevel),
            (nameof(ConfigEquipmentRarity), false, EquipmentRarity),
            (nameof(ConfigEquipmentRarityRate), false, EquipmentRarityRate),
            (nameof(ConfigHero), false, Hero),
    ];
}
