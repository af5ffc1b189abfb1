/*
 * Loads the game's tables and cross-checks them, collecting problems as text lines in one shared
 * list. Run loads first, with a temporary log sink that catches load errors, and goes on to the
 * checks only when loading succeeded, since they use the tables without null tests. Each check
 * walks a table by index, so that LineOf can give the row's line, looks its references up in the
 * other tables and appends what it finds without stopping the rest. Report turns the list into
 * printed lines and an exit code.
 */
using System.Globalization;
using Orvo.Engine.Logging;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tools.Validation;

/// Checks the shipped tables against each other before a designer's edit reaches a player: every
/// problem names its file, line and column so it can be fixed without guessing.
public static class ShippedDataValidator
{
    /// <summary>
    /// Used for enemy ids and port setups: "A; B|C," splits into A, B and C. Rewards are split by
    /// ConfigListParser instead.
    /// </summary>
    static readonly char[] ListSeparators = [';', '|', ','];

    /// The data check a designer runs from the command line: every problem on <paramref name="problems"/>, one a
    /// line, then their count on <paramref name="output"/>. Returns the exit code: 0 when the data is sound, else 1.
    public static int Report(TextWriter output, TextWriter problems)
    {
        var errors = Run();
        foreach (string line in errors)
            problems.WriteLine(line);
        // The count is written for sound data too, as "0 errors", so a finished run can be told
        // from one that printed nothing.
        output.WriteLine(errors.Count.ToString(CultureInfo.InvariantCulture) + " errors");
        return errors.Count == 0 ? 0 : 1;
    }

    /// Loads the tables of the running game and returns every problem found; empty when the data is sound.
    public static List<string> Run()
    {
        var errors = new List<string>();
        var sink = new ErrorCollector(errors);
        // The sink has to be in place before Init, because load errors reach this list through the
        // log. It is removed in the finally block, even when Init throws; otherwise later log
        // errors would keep being added to a list the caller already holds.
        Log.AddSink(sink);
        try
        {
            if (!ConfigManager.Init())
            {
                // LoadError is used only when the log gave no line, so a failed load is not
                // reported twice and still returns at least one problem, which keeps Report from
                // answering 0.
                if (errors.Count == 0)
                    errors.Add(ConfigManager.LoadError ?? "the tables did not load");
                return errors;
            }
        }
        finally
        {
            Log.RemoveSink(sink);
        }
        // The order here sets only the order of the printed problems. Errors logged during a load
        // that succeeded are already in the list and count as well.
        CheckStages(errors);
        CheckWaves(errors);
        CheckTurns(errors);
        CheckBarrackSpawns(errors);
        CheckEnemies(errors);
        CheckEnemyKindsSent(errors);
        CheckShop(errors);
        CheckWeapons(errors);
        CheckQuests(errors);
        CheckPowerupTexts(errors);
        return errors;
    }

    static void CheckStages(List<string> errors)
    {
        var stages = ConfigManager.Stage!;
        // Looks for gaps: with rows for 1 and 3 and a MaxStage of 3, stage 2 is reported. There is
        // no row to point at, so the line is 0 and Format leaves it out.
        for (int stage = 1; stage <= ConfigStage.MaxStage; stage++)
        {
            if (stages.GetStage(stage) is null)
                errors.Add(Format("ConfigStage", 0, "Stage", "no row for stage " + stage + " (the game goes up to " + ConfigStage.MaxStage + ")"));
        }
        for (int i = 0; i < stages.Records.Count; i++)
        {
            var record = stages.Records[i];
            CheckRewards(errors, "ConfigStage", stages.LineOf(i), "FirstReward", record.FirstReward);
            CheckGridSide(errors, stages.LineOf(i), nameof(record.PuzzleRow), record.PuzzleRow);
            CheckGridSide(errors, stages.LineOf(i), nameof(record.PuzzleColumn), record.PuzzleColumn);
            // A stage missing from the wave table and one with an empty wave list are treated
            // alike.
            if ((ConfigManager.StageWave!.GetStageWaves(record.Stage)?.Count ?? 0) == 0)
                errors.Add(Format("ConfigStage", stages.LineOf(i), "Stage", "stage " + record.Stage + " has no waves in ConfigStageWave"));
            // Every wave falls back to the "All" slot, so its weapons must suit every stage's sources too.
            if (UnpoweredOffer(record.Stage, "All") is { } unpowered)
                errors.Add(Format("ConfigStage", stages.LineOf(i), "Stage", "the fallback slot 'All' offers " + unpowered));
        }
    }

    // The battle builds a stage's grid from the template of its longer side, and grids are made in these sizes only.
    static void CheckGridSide(List<string> errors, int line, string column, int cells)
    {
        // Both limits are allowed sizes. Rows and columns are tested separately, so one stage can
        // give two problems.
        if (cells < BattleLayoutProfiles.SmallestSize || cells > BattleLayoutProfiles.LargestSize)
            errors.Add(Format("ConfigStage", line, column, cells + " cells: grids are " + BattleLayoutProfiles.SmallestSize + " to " + BattleLayoutProfiles.LargestSize + " cells a side"));
    }

    /// <summary>
    /// Checks a wave in both directions: up to its stage, and down to the shop slots and turns it
    /// relies on. CheckTurns covers the opposite link, from a turn to its wave.
    /// </summary>
    static void CheckWaves(List<string> errors)
    {
        var waves = ConfigManager.StageWave!;
        var shop = ConfigManager.BlockRandom!;
        for (int i = 0; i < waves.Records.Count; i++)
        {
            var wave = waves.Records[i];
            int line = waves.LineOf(i);
            if (ConfigManager.Stage!.GetStage(wave.Stage) is null)
                errors.Add(Format("ConfigStageWave", line, "Stage", "stage " + wave.Stage + " is not in ConfigStage"));
            CheckRewards(errors, "ConfigStageWave", line, "Rewards", wave.Rewards);
            // Pairs each slot's value with its column name, so that a problem points at the exact
            // cell.
            foreach (var (column, slot) in new[]
            {
                ("RandomSlot1", wave.RandomSlot1), ("RandomSlot2", wave.RandomSlot2), ("RandomSlot3", wave.RandomSlot3),
                ("RerollSlot1", wave.RerollSlot1), ("RerollSlot2", wave.RerollSlot2), ("RerollSlot3", wave.RerollSlot3),
            })
            {
                // A blank slot passes both tests, as UnpoweredOffer returns null for it. A slot
                // without offers gets this message alone, since it has no weapon to test for
                // power.
                if (!string.IsNullOrWhiteSpace(slot) && (shop.GetRecordsById(slot.Trim())?.Count ?? 0) == 0)
                    errors.Add(Format("ConfigStageWave", line, column, "slot '" + slot + "' has no offers in ConfigBlockRandom"));
                else if (UnpoweredOffer(wave.Stage, slot) is { } unpowered)
                    errors.Add(Format("ConfigStageWave", line, column, "slot '" + slot + "' offers " + unpowered));
            }
            var turns = ConfigManager.WaveTurn!.GetWaveTurns(wave.Stage, wave.WaveIndex);
            // One turn must have both a positive count and a readable enemy id. A count of 0 with
            // good ids, or a count of 5 with unreadable ones, does not make the wave spawn.
            if (turns is null || !turns.Any(t => t.SpawnCount > 0 && ParseEnemies(t.EnemyIds).Count > 0))
                errors.Add(Format("ConfigStageWave", line, "WaveIndex", "wave " + wave.Stage + "-" + wave.WaveIndex + " spawns no enemy in ConfigWaveTurn"));
        }
    }

    /// The first weapon of a slot that needs an element the stage has no source of, as the text that says so;
    /// null when the stage's sources can power every weapon the slot offers.
    static string? UnpoweredOffer(int stageId, string? slot)
    {
        if (string.IsNullOrWhiteSpace(slot) || ConfigManager.Stage!.GetStage(stageId) is not { } stage)
            return null;
        // One source per side of the grid. The side does not matter here, only whether the element
        // is present on any of the four.
        EnergyElementType[] sources = [stage.EnergySourceUpElement, stage.EnergySourceDownElement, stage.EnergySourceLeftElement, stage.EnergySourceRightElement];
        foreach (var offer in ConfigManager.BlockRandom!.GetRecordsById(slot.Trim()) ?? [])
        {
            // Offers that are not energy weapons need no source. A weapon missing from the weapon
            // table is passed over too, because CheckShop reports it at its own row.
            if (!offer.IsEnergyWeaponCandidate || ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(offer.WeaponId, offer.Star) is not { } weapon)
                continue;
            foreach (var element in new[] { weapon.PortElement1, weapon.PortElement2 })
            {
                // A port of None asks for nothing. The search ends at the first unpowered weapon,
                // so a slot with two of them shows the second only after the first is corrected.
                if (element != EnergyElementType.None && !sources.Contains(element))
                    return offer.WeaponId + ", which needs a " + element + " source that stage " + stageId + " has not";
            }
        }
        return null;
    }

    static void CheckTurns(List<string> errors)
    {
        var turns = ConfigManager.WaveTurn!;
        // Gathered into a set once, as it is searched for each enemy id of each row.
        var templates = BattleTemplates.EnemyTemplateIds.ToHashSet();
        for (int i = 0; i < turns.Records.Count; i++)
        {
            var turn = turns.Records[i];
            int line = turns.LineOf(i);
            if (ConfigManager.StageWave!.GetStageWave(turn.Stage, turn.WaveIndex) is null)
                errors.Add(Format("ConfigWaveTurn", line, "WaveIndex", "wave " + turn.Stage + "-" + turn.WaveIndex + " is not in ConfigStageWave"));
            CheckEnemyIds(errors, "ConfigWaveTurn", line, turn.EnemyIds, templates);
        }
    }

    static void CheckEnemyIds(List<string> errors, string file, int line, string? ids, HashSet<EnemyId> templates)
    {
        // Tests run from the most basic to the last, and a piece gets at most one message: an
        // unreadable id is not also reported as lacking a row. An empty column has no pieces and
        // passes here; for a wave's turns, CheckWaves notices when nothing is left to spawn.
        foreach (string piece in Split(ids))
        {
            if (!ConfigListParser.TryParseEnum(piece, out EnemyId id) || id == EnemyId.None)
                errors.Add(Format(file, line, "EnemyIds", "'" + piece + "' is not an enemy id"));
            else if (ConfigManager.Enemy!.GetById(id) is null)
                errors.Add(Format(file, line, "EnemyIds", id + " has no row in ConfigEnemy"));
            else if (!templates.Contains(id))
                errors.Add(Format(file, line, "EnemyIds", id + " has no battle template"));
        }
    }

    // A barrack sends its rows' enemies only in a wave that sends the barrack itself.
    static void CheckBarrackSpawns(List<string> errors)
    {
        var spawns = ConfigManager.BarrackSpawn!;
        var templates = BattleTemplates.EnemyTemplateIds.ToHashSet();
        for (int i = 0; i < spawns.Records.Count; i++)
        {
            var row = spawns.Records[i];
            int line = spawns.LineOf(i);
            var turns = ConfigManager.WaveTurn!.GetWaveTurns(row.Stage, row.Wave);
            // A wave that does not exist is reported as such, and not also as one without a
            // Barrack. The row's enemy ids are checked in either case.
            if (ConfigManager.StageWave!.GetStageWave(row.Stage, row.Wave) is null)
                errors.Add(Format("ConfigBarrackSpawn", line, "Wave", "wave " + row.Stage + "-" + row.Wave + " is not in ConfigStageWave"));
            else if (turns is null || !turns.Any(t => t.SpawnCount > 0 && ParseEnemies(t.EnemyIds).Contains(EnemyId.Barrack)))
                errors.Add(Format("ConfigBarrackSpawn", line, "Wave", "wave " + row.Stage + "-" + row.Wave + " sends no Barrack in ConfigWaveTurn, so this row never spawns"));
            CheckEnemyIds(errors, "ConfigBarrackSpawn", line, row.EnemyIds, templates);
        }
    }

    /// Every kind the game knows is sent by some shipped wave (in its turns, a barrack's rows or the turtle
    /// boss's summons), and every kind sent has what it needs to fight.
    static void CheckEnemyKindsSent(List<string> errors)
    {
        // Collects every kind a wave can bring in, and is complete only after the summons below
        // are added; the two loops that compare it with the table and the enum must come after
        // that. Rows with a count of 0 or less send nothing and are left out.
        var sent = new HashSet<EnemyId>();
        foreach (var turn in ConfigManager.WaveTurn!.Records.Where(t => t.SpawnCount > 0))
            sent.UnionWith(ParseEnemies(turn.EnemyIds));
        foreach (var row in ConfigManager.BarrackSpawn!.Records.Where(r => r.Count > 0))
            sent.UnionWith(ParseEnemies(row.EnemyIds));
        var templates = BattleTemplates.EnemyTemplateIds.ToHashSet();
        // Summons count as sent only if the boss itself is. They come from code and not from a
        // table row, so CheckEnemyIds never sees them and their row and template are tested here,
        // without a line number.
        if (sent.Contains(EnemyId.Boss1))
        {
            foreach (var summon in BattleTemplates.TurtleSummons)
            {
                sent.Add(summon.Id);
                if (ConfigManager.Enemy!.GetById(summon.Id) is null || !templates.Contains(summon.Id))
                    errors.Add(Format("ConfigEnemy", 0, "Id", "the turtle boss summons " + summon.Id + ", which has no row or no battle template"));
            }
        }
        var enemies = ConfigManager.Enemy!;
        // First direction: rows of the enemy table that nothing sends.
        for (int i = 0; i < enemies.Records.Count; i++)
        {
            if (!sent.Contains(enemies.Records[i].Id))
                errors.Add(Format("ConfigEnemy", enemies.LineOf(i), "Id", enemies.Records[i].Id + " is sent by no shipped wave"));
        }
        foreach (var kind in Enum.GetValues<EnemyId>())
        {
            // Second direction: kinds known to the enum but absent from the table. A kind with a
            // row was handled by the loop above, and a sent kind without one is reported where it
            // is sent, so neither is repeated here.
            if (kind != EnemyId.None && !sent.Contains(kind) && enemies.GetById(kind) is null)
                errors.Add(Format("ConfigEnemy", 0, "Id", "enemy kind " + kind + " has no row and is sent by no shipped wave"));
        }
    }

    static void CheckEnemies(List<string> errors)
    {
        var enemies = ConfigManager.Enemy!;
        for (int i = 0; i < enemies.Records.Count; i++)
        {
            var enemy = enemies.Records[i];
            if (enemy.HP <= 0)
                errors.Add(Format("ConfigEnemy", enemies.LineOf(i), "HP", enemy.Id + " has no health"));
        }
    }

    static void CheckShop(List<string> errors)
    {
        var shop = ConfigManager.BlockRandom!;
        var weapons = ConfigManager.EnergyPuzzleWeapon!;
        var ports = ShippedEnergyWeaponPortSetups.Create();
        for (int i = 0; i < shop.Records.Count; i++)
        {
            var offer = shop.Records[i];
            int line = shop.LineOf(i);
            if (offer.Rate <= 0)
                errors.Add(Format("ConfigBlockRandom", line, "Rate", "an offer that is never drawn"));
            // Other offers have no weapon or ports to compare, so the rate is their only check.
            if (!offer.IsEnergyWeaponCandidate)
                continue;
            var weapon = weapons.GetByWeaponIdAndStar(offer.WeaponId, offer.Star);
            if (weapon is null)
            {
                errors.Add(Format("ConfigBlockRandom", line, "WeaponId", offer.WeaponId + " star " + offer.Star + " is not in ConfigEnergyPuzzleWeapon"));
                // Without the weapon's row there is no shape or port count to hold the setups
                // against.
                continue;
            }
            // A port counts when its element is not None: one element and one None give 1, and a
            // setup with 2 ports is then reported.
            int portCount = (weapon.PortElement1 != EnergyElementType.None ? 1 : 0) + (weapon.PortElement2 != EnergyElementType.None ? 1 : 0);
            var setups = Split(offer.PortSetupIds);
            if (setups.Count == 0)
                errors.Add(Format("ConfigBlockRandom", line, "PortSetupIds", offer.WeaponId + " has no port setup"));
            foreach (string setupId in setups)
            {
                // The lookup takes the weapon's shape along with the id, so a setup that exists
                // for another shape fails as well.
                if (!ports.TryGetSetup(setupId, weapon.Shape, out var setup) || setup is null)
                    errors.Add(Format("ConfigBlockRandom", line, "PortSetupIds", "'" + setupId + "' is not a " + weapon.Shape + " port setup"));
                else if (setup.PortCount != portCount)
                    errors.Add(Format("ConfigBlockRandom", line, "PortSetupIds", "'" + setupId + "' has " + setup.PortCount + " ports but " + offer.WeaponId + " has " + portCount));
            }
        }
    }

    static void CheckWeapons(List<string> errors)
    {
        var weapons = ConfigManager.EnergyPuzzleWeapon!;
        // The line is attached to each record before grouping, because the index that LineOf needs
        // is lost afterwards. Problems of a weapon point at its first row.
        foreach (var group in weapons.Records.Select((r, i) => (Record: r, Line: weapons.LineOf(i))).GroupBy(r => r.Record.WeaponId))
        {
            int line = group.First().Line;
            var stars = group.Select(r => r.Record.Star).OrderBy(s => s).ToList();
            // Sorting first makes the row order in the table irrelevant. The match is exact, so a
            // missing star (1,3), a doubled one (1,1,2,3) and a fourth are all reported.
            if (!stars.SequenceEqual([1, 2, 3]))
                errors.Add(Format("ConfigEnergyPuzzleWeapon", line, "Star", group.Key + " has stars " + string.Join(",", stars) + " instead of 1, 2 and 3"));
            if (group.Select(r => r.Record.Shape).Distinct().Count() > 1)
                errors.Add(Format("ConfigEnergyPuzzleWeapon", line, "Shape", group.Key + " changes shape between stars"));
        }
    }

    // The game leaves out a quest whose action it never counts; a designer who enables one should hear why.
    static void CheckQuests(List<string> errors)
    {
        var quests = ConfigManager.QuestAction!;
        for (int i = 0; i < quests.Records.Count; i++)
        {
            var quest = quests.Records[i];
            // Disabled quests may name an uncounted action without a message.
            if (quest.Enable && !ConfigQuestAction.IsActionSupported(quest.Action))
                errors.Add(Format("ConfigQuestAction", quests.LineOf(i), "Action", "nothing in the game counts " + quest.Action + ", so quest '" + quest.Id + "' could never be completed"));
        }
    }

    // A power-up's card shows its name and description from the text table; without a row the card is blank.
    static void CheckPowerupTexts(List<string> errors)
    {
        var powerups = ConfigManager.Powerup!;
        var named = new HashSet<PowerupId>();
        for (int i = 0; i < powerups.Records.Count; i++)
        {
            var id = powerups.Records[i].Id;
            // Add returns false for an id already met, so a power-up with several rows is looked
            // up and reported once, at its first row. If the text table is absent, the lookup
            // gives null and each power-up is reported.
            if (named.Add(id) && ConfigManager.NameDescription?.GetById(id.ToString()) is null)
                errors.Add(Format("ConfigPowerup", powerups.LineOf(i), "Id", "power-up " + id + " has no name or description in ConfigNameAndDescription"));
        }
    }

    static void CheckRewards(List<string> errors, string file, int line, string column, string? text)
    {
        foreach (string piece in ConfigListParser.Split(text))
        {
            // Blank pieces are not rewards, so a separator at the end of the list does not count
            // as a mistake.
            if (string.IsNullOrWhiteSpace(piece))
                continue;
            var item = VelkorUtils.ParseStringToItemInfo(piece.Trim());
            if (item is null || item.Type == ItemType.None)
                errors.Add(Format(file, line, column, "reward '" + piece.Trim() + "' is not a payable item and amount"));
        }
    }

    /// <summary>
    /// Drops unreadable pieces silently, because its callers only ask which enemies are sent;
    /// CheckEnemyIds reports the bad ones. "Boss1;None" gives just Boss1.
    /// </summary>
    static List<EnemyId> ParseEnemies(string text) =>
        [.. Split(text).Select(p => ConfigListParser.TryParseEnum(p, out EnemyId id) ? id : EnemyId.None).Where(id => id != EnemyId.None)];

    /// <summary>
    /// Null is read as an empty list, and entries that are blank after trimming are removed, so
    /// callers need no test for either.
    /// </summary>
    static List<string> Split(string? text) =>
        [.. (text ?? "").Split(ListSeparators, StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)];

    static string Format(string file, int line, string column, string message) =>
        line > 0
            ? string.Format(CultureInfo.InvariantCulture, "{0}.csv line {1} column {2}: {3}", file, line, column, message)
            : string.Format(CultureInfo.InvariantCulture, "{0}.csv column {1}: {2}", file, column, message);

    /// Hears the running game's own log while its tables load, the workers that read tables side by side
    /// included; the log hands its sinks one line at a time.
    sealed class ErrorCollector(List<string> errors) : ILogSink
    {
        public bool IgnoresFilter => true;

        public void Write(LogLevel level, string message)
        {
            // Warnings and lower levels are ignored, so they cannot make the data count as
            // unsound.
            if (level >= LogLevel.Error)
                errors.Add(message);
        }
    }
}
