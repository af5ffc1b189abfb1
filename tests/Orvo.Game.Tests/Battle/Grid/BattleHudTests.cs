/*
 * Plays the puzzle scene through its pointer and reads back what the HUD shows: gold and wave
 * texts, the hit flash, the piece bubble and the merge lines. Input and HUD changes take effect as
 * the host steps, so the tests move the pointer, step frames or seconds, and only then assert. Hud
 * looks the popup up afresh on each use. Dispose also takes part in the checking, as a test fails
 * there if the scene logged an error.
 */
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

/// The battle HUD over the puzzle scene: the gold, the wave and the piece info bubble.
public sealed class BattleHudTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    UIGamePlayPopup Hud => GamePlayHud.Find()!;

    [Fact]
    public void The_hit_flash_fades_in_to_half_with_its_icon_then_out_and_a_replay_starts_it_over()
    {
        var flash = Hud.ScreenHitEffect!;
        var veil = flash._fadeImages.Single()!;
        var icon = flash._iconFlash!;
        Assert.Equal((0f, false), (veil.Color.A, icon.Enabled));

        // After 0.06 seconds the fade-in is still under way; 0.12 seconds after a start it is
        // over, the icon is off and the veil is near its peak of one half. The fade-out is done
        // 0.25 seconds later.
        flash.PlayEffect();
        _scene.Host.StepSeconds(0.06f);
        Assert.True(icon.Enabled);
        Assert.InRange(veil.Color.A, 0.05f, 0.45f);
        // A replay in the middle of the fade-in starts from clear; the first fade's end no longer hides the icon.
        flash.PlayEffect();
        Assert.Equal(0f, veil.Color.A);
        // This is 0.12 seconds after the first start but only 0.06 after the replay, so the icon
        // must still be on.
        _scene.Host.StepSeconds(0.06f);
        Assert.True(icon.Enabled);
        _scene.Host.StepSeconds(0.06f);
        Assert.False(icon.Enabled);
        Assert.InRange(veil.Color.A, 0.3f, 0.5f);
        _scene.Host.StepSeconds(0.25f);
        Assert.Equal(0f, veil.Color.A);
    }

    /// <summary>
    /// A level begins exactly at its row's experience: 49 is still level 1 and 50 is level 2.
    /// Anything beyond the last row stays at level 4.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    [InlineData(5000, 4)]
    public void Roguelite_experience_reaches_the_level_of_the_last_row_it_covers(int exp, int level)
    {
        Assert.Equal(level, UIGamePlayPopup.GetLevelFromTotalExp(exp));
        Assert.Equal(level == 4, UIGamePlayPopup.IsMaxLevel(level));
    }

    [Fact]
    public void A_roguelite_level_starts_at_its_row_s_experience_and_one_past_the_table_at_none()
    {
        // Level 5 has no row and gives 0, the same as level 1, so the number alone cannot tell the
        // two apart. IsMaxLevel is true for 5 as well as 4, and a caller asks it first.
        Assert.Equal([0, 50, 120, 220, 0], new[] { 1, 2, 3, 4, 5 }.Select(UIGamePlayPopup.GetTotalExpForLevel));
        Assert.True(UIGamePlayPopup.IsMaxLevel(5));
    }

    [Fact]
    public void The_hud_shows_the_gold_and_follows_every_change()
    {
        Assert.Equal(_scene.Driver.Gold.ToString(), Hud.GoldText);
        Assert.Equal("Wave 1/1", Hud.WaveText);
        _scene.Drag(_scene.SlotCenter(0), _scene.CellCenter(0, 0));
        Assert.Equal(_scene.Driver.Gold.ToString(), Hud.GoldText);
        // Makes sure the drag really cost something. If the gold had stayed at its start value,
        // the comparison above would pass with a text that never changes.
        Assert.NotEqual(Orvo.Game.Tools.PuzzleGrid.PuzzleGridSceneDriver.StartGold, _scene.Driver.Gold);
    }

    [Fact]
    public void Lifting_an_offer_shows_its_bubble_and_the_drop_hides_it()
    {
        var bubble = Hud.InfoBubble!;
        var from = _scene.SlotCenter(1);
        var to = _scene.CellCenter(3, 3);
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        // The pointer travels in six steps with a frame after each, so the scene sees a drag and
        // not a jump. The bubble is checked before the release, while the piece is still held.
        for (int i = 1; i <= 6; i++)
        {
            _scene.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
            _scene.Host.StepFrame();
        }
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal("Corner Pipe", bubble.DefaultPage!.NameText);
        Assert.NotNull(bubble.PieceCopy);
        _scene.Host.ReleasePointer(to);
        _scene.Host.StepSeconds(0.5f);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    // The shipped shop offers no spawners, so the troop page is reached only through the HUD's own call.
    [Fact]
    public void A_spawner_turns_the_bubble_to_its_troop_page_and_a_pipe_turns_it_back()
    {
        var bubble = Hud.InfoBubble!;
        var troop = bubble._uiTroopInfo!;
        // A spawner whose data is left at its defaults is shown as a Shooter, so the expected name
        // and description are read from the config row of that role.
        var spawner = new BlockUnitData(BlockUnitType.Spawner, 1) { Spawner = new BlockSpawnerData() };
        Hud.ShowPipeInfoBubble(spawner, default);
        _scene.Host.StepFrame();
        Assert.Equal((true, false), (troop.SceneObject.ActiveSelf, bubble.DefaultPage!.SceneObject.ActiveSelf));
        var names = Orvo.Game.Data.Config.ConfigManager.NameDescription!.GetById(VelkorUtils.GetTroopVisualKey(TroopRole.Shooter))!;
        Assert.Equal((names.Name, names.Description), (troop._txtTroopName!.Value, troop._txtDesc!.Value));
        Assert.NotNull(troop._imgClassIcon!.Sprite);
        Assert.True(troop._objCounterInfo!.ActiveSelf);
        Assert.Equal(("Soldier", "Soldier"), (troop._imgCounterClass!.Sprite?.Name, troop._txtCounterClass!.Value));

        // The two pages share one bubble, so showing a pipe has to hide the troop page as well as
        // open the default one.
        Hud.ShowPipeInfoBubble(new BlockUnitData(BlockUnitType.PathPipeTee, 1), default);
        _scene.Host.StepFrame();
        Assert.Equal((false, true), (troop.SceneObject.ActiveSelf, bubble.DefaultPage.SceneObject.ActiveSelf));
        Assert.Equal("Tee Pipe", bubble.DefaultPage.NameText);
    }

    [Fact]
    public void A_tap_on_a_placed_piece_shows_its_bubble_for_a_moment()
    {
        _scene.Place(BlockUnitType.PathPipeTee, 2, 2);
        var bubble = Hud.InfoBubble!;
        _scene.Host.Tap(_scene.CellCenter(2, 2));
        // The bubble of a tap closes by itself: it is up three frames later and gone after another
        // half second, without further input.
        _scene.Host.StepFrames(3);
        Assert.True(bubble.SceneObject.ActiveSelf);
        Assert.Equal("Tee Pipe", bubble.DefaultPage!.NameText);
        _scene.Host.StepSeconds(0.5f);
        Assert.False(bubble.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_lifted_pipe_draws_lines_to_its_partners_on_the_grid_and_in_the_shop_until_it_lands()
    {
        // The corner is a partner of the lifted pipe, and the cross is there to show that a piece
        // which cannot merge gets no line. Cell (2, 2) stays free, so the pipe has an empty place
        // to land.
        _scene.Place(BlockUnitType.PathPipeCorner, 4, 0);
        _scene.Place(BlockUnitType.PathPipeCross, 4, 4);
        var lines = _scene.Driver.MergeLineOverlay!;
        var from = _scene.SlotCenter(0);
        var to = _scene.CellCenter(2, 2);
        _scene.Host.PressPointer(from);
        _scene.Host.StepFrame();
        for (int i = 1; i <= 6; i++)
        {
            _scene.Host.MovePointer(Vector2.Lerp(from, to, i / 6f));
            _scene.Host.StepFrame();
        }
        // The corner on the grid and the corner and straight left in the shop; the cross merges with nothing.
        Assert.Equal(3, lines.ActiveLines.Count);
        _scene.Host.ReleasePointer(to);
        _scene.Host.StepSeconds(0.5f);
        Assert.Empty(lines.ActiveLines);
    }
}
