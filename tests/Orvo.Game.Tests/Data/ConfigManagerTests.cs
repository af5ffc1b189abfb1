/*
 * Checks how ConfigManager finds, orders and loads the game's tables, in the plain mode and in the
 * showcase mode that takes CPI tables. ConfigManager is static and a second Init does nothing, so
 * the tests rely on each new TestGame starting it unloaded. Tests that need missing or altered
 * tables prepare a ConfigFolder and pass its root to the game.
 */
using Orvo.Engine.Logging;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

public sealed class ConfigManagerTests
{
    [Fact]
    public void Init_loads_the_fifty_shipped_tables_without_an_error_and_leaves_five_slots_null()
    {
        using var game = new TestGame();
        Assert.True(ConfigManager.Init());
        Assert.Empty(game.Host.LogLines.Errors);
        Assert.True(ConfigManager.IsLoaded);
        // Of the 55 slots only 50 have an asset name; the five checked below are not loaded and
        // stay null.
        Assert.Equal(50, ConfigManager.GetAssetNames(false).Distinct().Count());
        Assert.Null(ConfigManager.TroopBuff);
        Assert.Null(ConfigManager.WeaponIdentity);
        Assert.Null(ConfigManager.WeaponIdentityMastery);
        Assert.Null(ConfigManager.WeaponIdentityTrigger);
        Assert.Null(ConfigManager.WeaponUpgrade);
        Assert.True(ConfigManager.Hero!.HasData());
    }

    [Fact]
    public void Load_order_starts_with_the_stage_tables_and_ends_with_the_hero_and_six_take_the_showcase_suffix()
    {
        using var game = new TestGame();
        var plain = ConfigManager.GetAssetNames(false);
        var showcase = ConfigManager.GetAssetNames(true);
        Assert.Equal(["ConfigStage", "ConfigStageWave", "ConfigWaveTurn", "ConfigEnemy"], plain.Take(4));
        Assert.Equal("ConfigHero", plain[^1]);
        // The order counts too: the suffixed names must come in load order, while the remaining
        // tables keep their plain names in showcase mode.
        Assert.Equal(
            ["ConfigStageCPI", "ConfigStageWaveCPI", "ConfigWaveTurnCPI", "ConfigChapterCPI", "ConfigBlockRandomCPI", "ConfigBarrackSpawnCPI"],
            showcase.Where(n => n.EndsWith("CPI", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_second_init_does_nothing_so_the_first_mode_holds()
    {
        using var game = new TestGame();
        ConfigManager.Init();
        var stage = ConfigManager.Stage;
        // If this call loaded again, it would put a new showcase table into Stage and the
        // reference check would fail.
        ConfigManager.Init(isCPI: true);
        Assert.Same(stage, ConfigManager.Stage);
    }

    [Fact]
    public void A_missing_table_stops_the_load_with_one_error_naming_it_and_no_retry()
    {
        using var folder = new ConfigFolder();
        // This table lies in the middle of the load order, so the test can see what happens before
        // and after the failure.
        folder.Delete("ConfigTroopLevel.csv");
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });

        Assert.False(ConfigManager.Init());
        var error = Assert.Single(game.Host.LogLines.Errors);
        Assert.Contains("'ConfigTroopLevel'", error.Message);
        Assert.Equal(error.Message, ConfigManager.LoadError);
        Assert.True(ConfigManager.StageStaticBlock!.HasData());
        // Tables after the missing one exist but hold no rows, whereas StageStaticBlock was loaded
        // before the stop.
        Assert.False(ConfigManager.TroopUnlock!.HasData());
        Assert.False(ConfigManager.Hero!.HasData());

        // Even with the file back in place, Init answers false and loads nothing, because the
        // first failure is remembered.
        folder.Write("ConfigTroopLevel.csv", File.ReadAllText(Path.Combine(ConfigFolder.ShippedTables, "ConfigTroopLevel.csv")));
        Assert.False(ConfigManager.Init());
        Assert.False(ConfigManager.Hero.HasData());
    }

    [Fact]
    public void Showcase_mode_needs_the_suffixed_stage_table()
    {
        using var folder = new ConfigFolder();
        // The plain ConfigStage.csv is still there, but showcase mode does not fall back to it.
        folder.Delete(Path.Combine("CPI", "ConfigStageCPI.csv"));
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });
        Assert.False(ConfigManager.Init(isCPI: true));
        Assert.Contains("'ConfigStageCPI'", ConfigManager.LoadError);
    }

    [Fact]
    public void Assets_shadow_files_and_brimwald_shadows_cpi_which_shadows_the_root()
    {
        using var folder = new ConfigFolder(copyShipped: false);
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });
        // The HP value marks the source, so the text that comes back tells which copy was chosen.
        string Hero(int hp) => "Id\tHP\tAttack\tAttackSpeed\nHumanKing\t" + hp + "\t1\t1\n";

        folder.Write("ConfigHero.csv", Hero(1));
        Assert.Contains("\t1\t", ConfigManager.GetAsset("ConfigHero")!.Text);
        folder.Write(Path.Combine("CPI", "ConfigHero.csv"), Hero(2));
        Assert.Contains("\t2\t", ConfigManager.GetAsset("ConfigHero")!.Text);
        folder.Write(Path.Combine("Brimwald", "ConfigHero.csv"), Hero(3));
        Assert.Contains("\t3\t", ConfigManager.GetAsset("ConfigHero")!.Text);
        // Each step adds a stronger source while the weaker ones stay in place. A text asset in
        // memory beats all three files.
        ConfigManager.Assets.Add(new ConfigTextAsset("ConfigHero", Hero(4)));
        Assert.Contains("\t4\t", ConfigManager.GetAsset("ConfigHero")!.Text);
        // Names must match in case, although an asset and files called ConfigHero exist.
        Assert.Null(ConfigManager.GetAsset("confighero"));
    }

    [Fact]
    public void Every_table_slot_has_one_declaration_and_every_declaration_a_slot()
    {
        using var game = new TestGame();
        ConfigManager.Init();
        var slots = typeof(ConfigManager).GetProperties(System.Reflection.BindingFlags.Public | System.Reflection.BindingFlags.Static)
            .Where(p => typeof(IVxConfigDataTable).IsAssignableFrom(p.PropertyType))
            .ToList();
        Assert.Equal(55, slots.Count);
        // As many distinct types as slots means that no two slots share a table type.
        Assert.Equal(55, slots.Select(p => p.PropertyType).Distinct().Count());
        var loaded = slots.Where(p => p.GetValue(null) != null).Select(p => p.PropertyType.Name).ToHashSet();
        // Each loaded table's type name must equal its asset name, so renaming a table class
        // without its file breaks this.
        Assert.Equal(ConfigManager.GetAssetNames(false).ToHashSet(), loaded);
    }

    [Fact]
    public void A_bad_row_of_a_shipped_table_names_the_asset_and_the_line()
    {
        using var folder = new ConfigFolder();
        folder.Write("ConfigHero.csv", "Id\tHP\tAttack\tAttackSpeed\nHumanKing\t10\t1\t1\nHumanKing\tmany\t1\t1\n");
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });
        // A bad row is dropped and logged but does not fail the load, unlike a missing table.
        Assert.True(ConfigManager.Init());
        Assert.Equal("ConfigHero line 3: Conver Error 1-many-HP-Double", Assert.Single(game.Host.LogLines.Errors).Message);
    }
}
