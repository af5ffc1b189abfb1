/*
 * Checks the game's data tables through the validator: as shipped they must give no errors, and a
 * table broken on purpose must give an error that names the place. The breaking tests work on a
 * ConfigFolder: they rewrite one table there, start a TestGame that reads from that folder, and
 * only then run the validator. One further test compares the quest actions the tables may ask for
 * with the calls found in the game's source text.
 */
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Data;
using Orvo.Game.Tools.Validation;

namespace Orvo.Game.Tests.Tools.Validation;

public sealed class ShippedDataValidatorTests
{
    [Fact]
    public void The_shipped_tables_have_no_errors()
    {
        using var game = new TestGame();
        Assert.Empty(ShippedDataValidator.Run());
    }

    /// <summary>
    /// Each row gives a table, the text to find in it, its replacement and part of the expected
    /// message. The message may name another table than the edited one: turning stage 1's Water
    /// into Fire in ConfigStage is reported in ConfigStageWave, because the IceBullet offered there
    /// has lost its source.
    /// </summary>
    [Theory]
    [InlineData("ConfigWaveTurn.csv", "\tNormal1\t3\t2\t", "\tGoblin\t3\t2\t", "ConfigWaveTurn.csv line 2 column EnemyIds: 'Goblin' is not an enemy id")]
    [InlineData("ConfigStageWave.csv", "\tStage1_Weapon\tStage1_Pipe\tStage1_Pipe", "\tNoSuchSlot\tStage1_Pipe\tStage1_Pipe", "ConfigStageWave.csv line 2 column RandomSlot2: slot 'NoSuchSlot' has no offers")]
    [InlineData("ConfigStageWave.csv", "\t8\tCoin:", "\t8\tMoonRock:", "ConfigStageWave.csv line 2 column Rewards: reward 'MoonRock:")]
    [InlineData("ConfigBlockRandom.csv", "IceBullet\tSingle1_1L|", "IceBullet\tDomino2_1L|", "ConfigBlockRandom.csv line 8 column PortSetupIds: 'Domino2_1L' is not a Single1 port setup")]
    [InlineData("ConfigStage.csv", "\tNone\tNone\tWater\tNone", "\tNone\tNone\tFire\tNone", "ConfigStageWave.csv line 2 column RandomSlot2: slot 'Stage1_Weapon' offers IceBullet, which needs a Water source that stage 1 has not")]
    [InlineData("ConfigStage.csv", "\tRandom\tMeadow Gate", "\tSometimes\tMeadow Gate", "ConfigStage line 2")]
    [InlineData("ConfigStage.csv", "1\t1\t5\t5\t", "1\t1\t10\t5\t", "ConfigStage.csv line 2 column PuzzleRow: 10 cells: grids are 5 to 9 cells a side")]
    [InlineData("ConfigBarrackSpawn.csv", "8\t3\tNormal1;Rider1", "8\t3\tNormal1;Goblin", "ConfigBarrackSpawn.csv line 2 column EnemyIds: 'Goblin' is not an enemy id")]
    [InlineData("ConfigBarrackSpawn.csv", "8\t3\tNormal1", "8\t2\tNormal1", "ConfigBarrackSpawn.csv line 2 column Wave: wave 8-2 sends no Barrack in ConfigWaveTurn")]
    [InlineData("ConfigWaveTurn.csv", "\tSnakeKing\t1\t", "\tBoss1\t1\t", "ConfigEnemy.csv line 18 column Id: SnakeKing is sent by no shipped wave")]
    [InlineData("ConfigNameAndDescription.csv", "RollingStone\tRolling Stone", "RollingStones\tRolling Stone", "ConfigPowerup.csv line 17 column Id: power-up RollingStone has no name or description in ConfigNameAndDescription")]
    [InlineData("ConfigQuestAction.csv", "Daily_DrawGacha\tDrawGacha", "Daily_WinBattle\tWinBattle", "ConfigQuestAction.csv line 4 column Action: nothing in the game counts WinBattle, so quest 'Daily_WinBattle' could never be completed")]
    public void A_broken_table_is_reported_by_file_line_and_column(string file, string find, string replace, string expected)
    {
        using var folder = new ConfigFolder();
        string path = Path.Combine(folder.Tables, file);
        string text = File.ReadAllText(path);
        int at = text.IndexOf(find, StringComparison.Ordinal);
        // If a table changes and the sample text is gone, the test fails here and shows that text,
        // instead of going on with an unbroken table.
        Assert.True(at >= 0, find);
        // Replaces the first occurrence only, so the search text must be long enough to hit the
        // intended row first.
        folder.Write(file, text[..at] + replace + text[(at + find.Length)..]);
        // The game is created after the table is written, because it reads from that folder. Using
        // variables are disposed in reverse order, so the game also goes before the folder does.
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });

        var errors = ShippedDataValidator.Run();

        // One broken value can cause several errors, so the expected text has to appear in one of
        // them and the others are ignored.
        Assert.Contains(errors, e => e.Contains(expected, StringComparison.Ordinal));
    }

    // A quest the table may offer, or ships enabled, must have something in the game that counts its action.
    [Fact]
    public void Every_action_a_quest_may_count_is_counted_somewhere_in_the_game()
    {
        using var game = new TestGame();
        // The quest table is read directly below, so the tables have to be loaded here first; a
        // load failure shows the loader's own message.
        Assert.True(ConfigManager.Init(), ConfigManager.LoadError);
        var asked = ConfigManager.QuestAction!.Records.Where(r => r.Enable).Select(r => r.Action)
            .Concat(Orvo.Game.Data.Config.ConfigQuestAction.CountedActions).ToHashSet();
        // This is a text search: a call is found when it is written as
        // AddQuestPoint(nameof(QuestAction.Name)). A call that passes the action in another form
        // is not matched, and its action would be reported as uncounted.
        var counted = Directory.EnumerateFiles(Architecture.LayerReferences.GameSourceFolder(), "*.cs", SearchOption.AllDirectories)
            .SelectMany(f => System.Text.RegularExpressions.Regex.Matches(File.ReadAllText(f), @"AddQuestPoint\(nameof\(QuestAction\.(\w+)\)"))
            .Select(m => Enum.Parse<Orvo.Game.Data.QuestAction>(m.Groups[1].Value))
            .ToHashSet();
        // The points are added by the claims of the other quests.
        counted.Add(Orvo.Game.Data.QuestAction.CollectPoint);
        // The comparison goes one way: an action that is counted but that no quest asks for is
        // allowed.
        Assert.Empty(asked.Except(counted));
    }

    public static TheoryData<string> ShippedTables => [.. ConfigManager.GetAssetNames(isCPI: false)];

    // The tables read their rows side by side on worker threads, so this catches a check that hears only some of them.
    [Theory]
    [MemberData(nameof(ShippedTables))]
    public void A_bad_cell_in_any_shipped_table_fails_the_data_check_naming_its_file_line_and_column(string table)
    {
        using var folder = new ConfigFolder();
        var lines = File.ReadAllText(Path.Combine(folder.Tables, table + ".csv")).TrimEnd('\n').Split('\n').ToList();
        var columns = ColumnsOf(table);
        // A table that ships with no rows gets one, every cell of it sound.
        if (lines.Count == 1)
            lines.Add(string.Join('\t', columns.Select(_ => "0")));
        // Finds the first column that is not text, since text would accept the bad cell. The
        // result is -1 when the table has text columns only, and the duplicate key is used
        // instead.
        int typed = columns.ToList().FindIndex(c => c.ValueType != typeof(string));
        string expected;
        if (typed >= 0)
        {
            string[] cells = lines[1].Split('\t');
            cells[typed] = "#bad#";
            lines[1] = string.Join('\t', cells);
            expected = table + " line 2: Conver Error " + typed + "-#bad#-" + columns[typed].Name + "-";
        }
        else
        {
            // Text takes any cell: what a text-only table can get wrong is its key, given twice.
            lines.Insert(2, lines[1]);
            expected = table + " line 3: Trung id: ";
        }
        folder.Write(table + ".csv", string.Join('\n', lines) + "\n");
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });
        var output = new StringWriter();
        var problems = new StringWriter();

        int exitCode = ShippedDataValidator.Report(output, problems);

        Assert.Equal(1, exitCode);
        Assert.Contains(expected, problems.ToString(), StringComparison.Ordinal);
        Assert.NotEqual("0 errors", output.ToString().Trim());
    }

    /// <summary>
    /// Relies on each table name also being the name of a class in ConfigManager's namespace, with
    /// a parameterless constructor and a Columns property. It needs no loaded tables, so it can be
    /// called before the game exists; a name without a class throws.
    /// </summary>
    static IReadOnlyList<ConfigColumn> ColumnsOf(string table)
    {
        var type = typeof(ConfigManager).Assembly.GetType(typeof(ConfigManager).Namespace + "." + table, throwOnError: true)!;
        return (IReadOnlyList<ConfigColumn>)type.GetProperty(nameof(ConfigStage.Columns))!.GetValue(Activator.CreateInstance(type))!;
    }

    [Fact]
    public void A_wave_without_enemies_is_an_error()
    {
        using var folder = new ConfigFolder();
        string path = Path.Combine(folder.Tables, "ConfigWaveTurn.csv");
        // Drops the rows whose first two cells are 1 and 2, which the validator reports as wave
        // 1-2. The tab after the 2 keeps rows such as wave 20.
        var lines = File.ReadAllLines(path).Where(l => !l.StartsWith("1\t2\t", StringComparison.Ordinal));
        folder.Write("ConfigWaveTurn.csv", string.Join("\n", lines) + "\n");
        using var game = new TestGame(new GameOptions { TableFolder = folder.Root });

        Assert.Contains(ShippedDataValidator.Run(), e => e.Contains("wave 1-2 spawns no enemy", StringComparison.Ordinal));
    }
}
