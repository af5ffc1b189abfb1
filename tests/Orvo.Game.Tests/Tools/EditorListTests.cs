/*
 * Checks where the editor's drop-down choices come from and what the spiral command does to a
 * parent's children. The id lists are read from shipped text files, the sound names from the sound
 * bank, and the weapon ids from the loaded config table or, without it, from a file read once.
 * Every test runs inside its own headless game, whose log also serves to prove the warning.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Audio;
using Orvo.Game.Data.Config;
using Orvo.Game.Tools.Demo;
using Orvo.Game.Tools.EditorLists;

namespace Orvo.Game.Tests.Tools;

/// The editor's drop-down lists and the spiral layout command.
public sealed class EditorListTests : IDisposable
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so each case starts its own
    /// game and Dispose ends it.
    /// </summary>
    readonly TestGame _game = new();

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// A missing file still yields one empty string, which differs from an empty text given to the
    /// parser: that yields no entries.
    /// </summary>
    [Fact]
    public void A_shipped_vocabulary_is_its_file_and_a_missing_one_is_one_empty_choice()
    {
        Assert.Equal(["Blue", "Red"], IdListHelper.GetTeamIdFromSO());
        Assert.Contains("WinterWolf", IdListHelper.GetUnitIdFromSO());
        Assert.Equal([""], IdListHelper.GetStunIdFromSO());
    }

    /// <summary>
    /// Trimming also removes the carriage return of Windows line ends. Duplicates are kept, so Red,
    /// Blue, Red stays three entries.
    /// </summary>
    [Theory]
    [InlineData("Blue\nRed\n", new[] { "Blue", "Red" })]
    [InlineData("Blue\r\nRed\r\n", new[] { "Blue", "Red" })]
    [InlineData("\n  Blue \n\n\tRed\n   \n", new[] { "Blue", "Red" })]
    [InlineData("Red\nBlue\nRed", new[] { "Red", "Blue", "Red" })]
    [InlineData("", new string[0])]
    public void A_vocabulary_file_lists_its_non_blank_lines_trimmed_in_file_order(string text, string[] ids) =>
        Assert.Equal(ids, IdListScriptable.Parse(text).IdList);

    [Fact]
    public void Sound_names_start_with_an_empty_choice_and_split_effects_from_music()
    {
        var sfx = IdListHelper.GetSFXName().ToList();
        var music = IdListHelper.GetMusicName().ToList();
        Assert.Equal("", sfx[0]);
        Assert.Equal("", music[0]);
        Assert.Contains(CoreSoundBank.MenuMusic, music);
        Assert.DoesNotContain(CoreSoundBank.MenuMusic, sfx);
        Assert.Contains(CoreSoundBank.Button, sfx);
    }

    [Fact]
    public void Energy_weapon_ids_come_from_the_loaded_table_distinct_and_in_order()
    {
        Assert.True(ConfigManager.Init());
        var ids = EnergyWeaponIdDropdown.Get();
        Assert.Equal("IceBullet", ids[0]);
        Assert.Equal(ids.Distinct().Count(), ids.Count);
        // The flag stays false because the loaded table supplied the ids and the file was not
        // needed.
        Assert.False(EnergyWeaponIdDropdown.HasReadFile);
    }

    /// <summary>
    /// Config is deliberately not initialised here, which forces the file path. The header word
    /// WeaponId must not appear as an id, and the second call must return the very same list
    /// instance, not an equal one.
    /// </summary>
    [Fact]
    public void Without_the_table_the_shipped_file_is_read_once()
    {
        var ids = EnergyWeaponIdDropdown.Get();
        Assert.Equal("IceBullet", ids[0]);
        Assert.DoesNotContain("WeaponId", ids);
        Assert.Same(ids, EnergyWeaponIdDropdown.Get());
    }

    [Fact]
    public void A_missing_file_gives_no_ids()
    {
        Assert.Empty(EnergyWeaponIdDropdown.ReadFromCsv(Path.Combine(Path.GetTempPath(), "no-such-table.csv")));
    }

    [Fact]
    public void The_spiral_replaces_the_parent_children_with_copies_on_the_spiral()
    {
        var spawner = new SceneObject("Spiral").AddComponent<SpiralSpawner>();
        spawner.Transform.Position = new Vector3(1f, 2f, 0f);
        var parent = new SceneObject("Copies");
        // This child must be gone after the run, or the count below would be 11.
        new SceneObject("Old").Transform.SetParent(parent.Transform, false);
        spawner._parent = parent.Transform;
        spawner._template = new SceneObject("Dot");
        spawner._count = 10;
        spawner.GenerateSpiralInspector();
        var copies = parent.Transform.Children.ToList();
        Assert.Equal(10, copies.Count);
        Assert.Equal("Dot_9", copies[9].SceneObject.Name);
        // Copy 9: radius 0.9 at 90 degrees.
        Assert.Equal(1f, copies[9].Position.X, 3);
        // The spiral is centred on the spawner at (1, 2), so 0.9 straight up gives y 2.9 and
        // leaves x at 1.
        Assert.Equal(2.9f, copies[9].Position.Y, 3);

        // A count of zero still clears the copies of the previous run.
        spawner._count = 0;
        spawner.GenerateSpiral();
        Assert.Empty(parent.Transform.Children);
    }

    [Fact]
    public void The_spiral_without_a_template_warns_and_changes_nothing()
    {
        var spawner = new SceneObject("Spiral").AddComponent<SpiralSpawner>();
        var parent = new SceneObject("Copies");
        new SceneObject("Old").Transform.SetParent(parent.Transform, false);
        spawner._parent = parent.Transform;
        spawner.GenerateSpiral();
        // The old child survives, so a missing template has to be noticed before the children are
        // cleared.
        Assert.Single(parent.Transform.Children);
        Assert.Contains(Host.LogLines.Entries, e => e.Level == Engine.Logging.LogLevel.Warning && e.Message.StartsWith("Spiral"));
    }
}
