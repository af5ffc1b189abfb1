/*
 * Checks how pieces and their helpers look: the star row, the lines drawn towards merge partners,
 * and the names of the energy sprites. Star rows are built by hand from bare scene objects, while
 * the lines come from the overlay of the scene's driver, which keeps hidden lines in a pool for
 * later use.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Grid;

public sealed class PieceLookTests : IDisposable
{
    readonly PuzzleScene _scene = new();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// The icons stand 0.5 apart. Two stars move to -0.25 and 0.25 while the hidden third keeps its
    /// place at 0.5. Five stars show just the three icons there are, and zero hides them without
    /// moving any.
    /// </summary>
    [Theory]
    [InlineData(2, new[] { -0.25f, 0.25f, 0.5f }, new[] { true, true, false })]
    [InlineData(5, new[] { -0.5f, 0f, 0.5f }, new[] { true, true, true })]
    [InlineData(0, new[] { -0.5f, 0f, 0.5f }, new[] { false, false, false })]
    public void A_star_row_stays_centred_on_the_stars_it_shows(int star, float[] xs, bool[] shown)
    {
        var row = new SceneObject("Stars");
        var stars = row.AddComponent<BlockStar>();
        foreach (float x in new[] { -0.5f, 0f, 0.5f })
        {
            var icon = new SceneObject("Star", row.Transform);
            icon.Transform.LocalPosition = new Vector3(x, 0f, 0f);
            stars._lstIcons.Add(icon);
        }
        _scene.Host.StepFrame();
        stars.Set(star);
        Assert.Equal(xs, stars._lstIcons.Select(i => i!.Transform.LocalPosition.X));
        Assert.Equal(shown, stars._lstIcons.Select(i => i!.ActiveSelf));
    }

    [Fact]
    public void A_merge_line_spans_its_two_ends()
    {
        var lines = _scene.Driver.MergeLineOverlay!;
        var line = (RectTransform)SceneObject.CreateWith<RectTransform>("Line").Transform;
        // A 3-4-5 triangle: the line sits at the midpoint (15,20), is 50 long, and is turned by
        // atan2(40, 30), about 53.13 degrees.
        lines.SetLineTransform(line, Vector2.Zero, new Vector2(30f, 40f));
        Assert.Equal(new Vector3(15f, 20f, 0f), line.LocalPosition);
        Assert.Equal(50f, line.SizeDelta.X, 3);
        var turned = Vector3.Transform(Vector3.UnitX, line.LocalRotation);
        Assert.Equal(53.13f, MathF.Atan2(turned.Y, turned.X) * 180f / MathF.PI, 2);
    }

    [Fact]
    public void Shown_lines_are_reused_after_they_are_hidden()
    {
        var lines = _scene.Driver.MergeLineOverlay!;
        // Each end point gets a line, whether given in the world or on the screen: two and one
        // make three.
        lines.ShowLines(0f, 0f, [Vector3.Zero, Vector3.One], _scene.Driver.WorldCamera, [new Vector2(10f, 10f)]);
        Assert.Equal(3, lines.ActiveLines.Count);
        // Null stands for no world points. One line remains in use and the other two go to the
        // pool.
        lines.ShowLines(0f, 0f, null, null, [new Vector2(10f, 10f)]);
        Assert.Single(lines.ActiveLines);
        Assert.Equal(2, lines.PooledLineCount);
        lines.HideAll();
        // HideAll has put all three lines in the pool; two are taken out again and one stays, so
        // no new line was made.
        lines.ShowLines(0f, 0f, null, null, [Vector2.One, Vector2.UnitX]);
        Assert.Equal(2, lines.ActiveLines.Count);
        Assert.Equal(1, lines.PooledLineCount);
    }

    [Fact]
    public void Energy_sprites_are_named_after_the_shape_the_id_and_the_element()
    {
        Assert.Equal("tetris_domino2", EnergyWeaponSpriteResolver.GetShapeSprite(EnergyWeaponShape.Domino2)?.Name);
        // The id is put in lower case for the name. A blank id falls back to the shape, and the
        // element None has no port sprite at all.
        Assert.Equal("icon_icebullet", EnergyWeaponSpriteResolver.GetIconSprite("IceBullet", EnergyWeaponShape.Single1)?.Name);
        Assert.Equal("icon_square4", EnergyWeaponSpriteResolver.GetIconSprite(" ", EnergyWeaponShape.Square4)?.Name);
        Assert.Equal("port_fire", EnergyWeaponSpriteResolver.GetPortSprite(EnergyElementType.Fire)?.Name);
        Assert.Null(EnergyWeaponSpriteResolver.GetPortSprite(EnergyElementType.None));
        Assert.Equal("port_chip", EnergyWeaponSpriteResolver.GetChipPortSprite()?.Name);
    }
}
