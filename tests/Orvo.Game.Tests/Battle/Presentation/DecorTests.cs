/*
 * Covers the small scenery and helper components: the bobbing horse, the breathing figure, the
 * text clone, the gear mark and the greyscale switch of a pipe piece. The looping motions are
 * sampled at chosen times against expected poses, with tolerances for the frame the sample falls
 * on. The others are checked by changing their input and reading back the text, transform or
 * shader value.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Presentation.Decor;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class DecorTests : PresentationWorld
{
    // Sampled a frame either side of each mark. One loop: up by 0.6 s, down by 1.0 s under a squash that runs to 2.6 s, a 0.2 s pause, then the tilt to
    // -5 by 3.28 s, to +5 by 4.0 s and back to 0 by 4.6 s, then a pause before the next loop.
    [Theory]
    [InlineData(0.6, 0.15, 1.0, 0.0)]
    [InlineData(1.0, 0.0, 1.05, 0.0)]
    [InlineData(1.6, 0.0, 1.05, 0.0)]
    [InlineData(2.6, 0.0, 1.0, 0.0)]
    [InlineData(3.28, 0.0, 1.0, -5.0)]
    [InlineData(4.0, 0.0, 1.0, 5.0)]
    [InlineData(4.6, 0.0, 1.0, 0.0)]
    public void The_horse_bobs_squashes_pauses_and_tilts(double at, float y, float scaleX, float z)
    {
        var horse = Build<MainHorse>("Horse");
        // One frame lets the loop start, and the sample time below is shifted by the same frame.
        Seconds(Frame);
        Until(at + Frame);
        var t = horse.Transform;
        Assert.InRange(t.LocalPosition.Y - y, -0.02f, 0.02f);
        Assert.InRange(t.LocalScale.X - scaleX, -0.02f, 0.02f);
        Assert.InRange(Z(t) - z, -0.5f, 0.5f);
    }

    // One breath a second each way: risen, stretched and squashed together at each odd second, back at each even one.
    [Theory]
    [InlineData(0.5, 2.05, 1.015, 0.985)]
    [InlineData(1.0, 2.1, 1.03, 0.97)]
    [InlineData(1.5, 2.05, 1.015, 0.985)]
    [InlineData(2.0, 2.0, 1.0, 1.0)]
    [InlineData(3.0, 2.1, 1.03, 0.97)]
    public void A_standing_figure_breathes_up_wide_and_short_and_back(double at, float y, float scaleX, float scaleY)
    {
        // A start away from the origin shows that the breath is added to the figure's own place: y
        // goes from 2.0 to 2.1, not from 0 to 0.1.
        var figure = Build<SoldierIdleRealistic>("Figure", (obj, _) => obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f));
        Seconds(Frame);
        double start = Now;
        Until(start + at);
        var t = figure.Transform;
        Assert.InRange(t.LocalPosition.Y - y, -0.005f, 0.005f);
        // Compared exactly, because the breath must not touch x.
        Assert.Equal(1f, t.LocalPosition.X);
        Assert.InRange(t.LocalScale.X - scaleX, -0.002f, 0.002f);
        Assert.InRange(t.LocalScale.Y - scaleY, -0.002f, 0.002f);
    }

    [Fact]
    public void A_text_clone_copies_its_source_each_time_it_is_shown()
    {
        Text? source = null;
        Text? clone = null;
        // The callback wires both texts, and the clone already holds the source's text when Build
        // returns.
        var copy = Build<UITextClone>("Label", (obj, c) =>
        {
            source = SceneObject.CreateWith<RectTransform>("Source", obj.Transform).AddComponent<Text>();
            clone = SceneObject.CreateWith<RectTransform>("Clone", obj.Transform).AddComponent<Text>();
            source.Value = "Wave 1";
            c._tmpSource = source;
            c._tmpClone = clone;
        });
        Assert.Equal("Wave 1", clone!.Value);

        source!.Value = "Wave 2";
        // A change of the source is not followed while the label stays shown; switching it off and
        // on makes the copy.
        Assert.Equal("Wave 1", clone.Value);
        copy.SceneObject.SetActive(false);
        copy.SceneObject.SetActive(true);
        Assert.Equal("Wave 2", clone.Value);
    }

    [Fact]
    public void A_gear_mark_leaves_its_piece_as_it_stands()
    {
        // The position is not zero, so a component that reset its transform would be caught as
        // well as one that moved it.
        var gear = Build<BlockGear>("Gear", (obj, _) => obj.Transform.LocalPosition = new Vector3(1f, 2f, 0f));
        Seconds(0.5);
        Assert.Equal(new Vector3(1f, 2f, 0f), gear.Transform.LocalPosition);
        Assert.Equal(Vector3.One, gear.Transform.LocalScale);
    }

    [Fact]
    public void A_pipe_piece_greys_its_sprite_out_and_back_through_its_greyscale_switch_and_not_when_switched_off()
    {
        // The atlases are made ready before the piece is instantiated from its template.
        BattleArtReady();
        var pipe = Engine.Objects.Instancing.Instantiate(Host.Templates.Get(PuzzleTemplates.Piece(BlockUnitType.PathPipeStraight))).GetComponent<BlockUnit>()!;
        var switches = new List<GrayscaleEffect>();
        pipe.SceneObject.GetComponentsInChildren(switches, includeInactive: true);
        var sprite = Assert.Single(switches).SceneObject.GetComponent<SpriteRenderer>()!;
        var block = new PropertyBlock();
        // Reads the value back from the sprite's property block on each call, so the checks see
        // what the renderer was given and not just the piece's flag.
        float Grey()
        {
            sprite.GetPropertyBlock(block);
            return block.GetFloat(PropertyBlock.GrayScaleId);
        }

        pipe.SetGrayscale(true);
        Assert.Equal(1f, Grey());
        pipe.SetGrayscale(false);
        Assert.Equal(0f, Grey());

        // With the switch off the piece still records that it is grey, but the sprite's value
        // stays at 0.
        pipe._isApplyGrayScale = false;
        pipe.SetGrayscale(true);
        Assert.True(pipe.IsGrayscale);
        Assert.Equal(0f, Grey());
    }

    static void BattleArtReady() => Game.Battle.Presentation.BattleArt.EnsureAtlases();
}
