/*
 * Guards against shipped config tables that fail to load or load empty. The constructor loads them
 * through ConfigManager, and the test collects a name and row count for every listed table before
 * checking that each count is above zero. A newly shipped table is covered once it is added to
 * that list.
 */
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class ShippedTableRowsTests : IDisposable
{
    readonly TestGame _game = new();

    /// <summary>
    /// The field initializer creates the game before this body runs, so a host already exists when
    /// the tables are loaded.
    /// </summary>
    public ShippedTableRowsTests() => ConfigManager.Init();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A table that is null throws with its record type's name, which says more than a null
    /// reference would. It also ends the test before any counts are compared.
    /// </summary>
    static int Rows<TRecord>(ConfigDataTable<TRecord>? table) where TRecord : class, IConfigRecord<TRecord>, new() =>
        (table ?? throw new InvalidOperationException($"No table of {typeof(TRecord).Name} loaded")).Records.Count;

    [Fact]
    public void The_shipped_tables_the_menu_and_the_grid_read_each_load_rows()
    {
        (string Table, int Rows)[] tables =
        [
            ("BlockCost", Rows(ConfigManager.BlockCost)), ("BoosterPack", Rows(ConfigManager.BoosterPack)),
            ("CastleHPLevel", Rows(ConfigManager.CastleHPLevel)), ("CastleLevel", Rows(ConfigManager.CastleLevel)),
            ("ChapterReward", Rows(ConfigManager.ChapterReward)), ("ClassCounter", Rows(ConfigManager.ClassCounter)),
            ("DailyQuestReward", Rows(ConfigManager.DailyQuestReward)), ("WeeklyQuestReward", Rows(ConfigManager.WeeklyQuestReward)),
            ("EnergyPuzzleChip", Rows(ConfigManager.EnergyPuzzleChip)), ("EnergyPuzzleChipShape", Rows(ConfigManager.EnergyPuzzleChipShape)),
            ("EnergyPuzzlePipe", Rows(ConfigManager.EnergyPuzzlePipe)), ("Equipment", Rows(ConfigManager.Equipment)),
            ("EquipmentRarity", Rows(ConfigManager.EquipmentRarity)), ("EquipmentRarityRate", Rows(ConfigManager.EquipmentRarityRate)),
            ("FactoryEvolve", Rows(ConfigManager.FactoryEvolve)), ("FactoryUnlock", Rows(ConfigManager.FactoryUnlock)),
            ("ItemType", Rows(ConfigManager.ItemType)), ("NameDescription", Rows(ConfigManager.NameDescription)),
            ("Pipe", Rows(ConfigManager.Pipe)), ("RogueliteLevel", Rows(ConfigManager.RogueliteLevel)),
            ("SkillTree", Rows(ConfigManager.SkillTree)), ("TroopEvolve", Rows(ConfigManager.TroopEvolve)),
            ("TroopLevel", Rows(ConfigManager.TroopLevel)), ("TroopSpecialLevel", Rows(ConfigManager.TroopSpecialLevel)),
        ];
        // Assert.All checks every entry before failing, so one run names all the empty tables.
        Assert.All(tables, t => Assert.True(t.Rows > 0, t.Table + " has no rows"));
    }
}
