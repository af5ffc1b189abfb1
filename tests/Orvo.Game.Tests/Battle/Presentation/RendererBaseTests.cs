/*
 * Checks how UnitRenderer keeps its Direction and its x scale in step, and how a weapon behaves
 * with no skeleton assigned. Rotate accepts a Direction, a vector or an integer, and the unit
 * cases read the result back from both values. The weapon's lock is counted down through UpdateDt,
 * not by stepping the host.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Spine;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class RendererBaseTests : PresentationWorld
{
    [Fact]
    public void Rotating_by_a_zero_vector_or_a_zero_integer_changes_nothing()
    {
        var r = Build<UnitRenderer>("Unit");
        r.Rotate(Direction.Left);

        // The vector's x is zero though its y is not: a purely vertical direction names no side,
        // so the left facing stays.
        r.Rotate(new Vector2(0f, 3f));
        r.Rotate(0);

        Assert.Equal(new Vector3(-1f, 1f, 1f), r.Transform.LocalScale);
        Assert.Equal(Direction.Left, r.Direction);
    }

    [Theory]
    [InlineData(2, 2f, Direction.Right)]
    [InlineData(-1, -1f, Direction.Left)]
    public void An_integer_facing_is_the_x_scale(int dir, float scaleX, Direction expected)
    {
        var r = Build<UnitRenderer>("Unit");
        r.Rotate(dir);
        // The integer sets the size as well as the side: 2 stretches x to 2 and still faces right.
        Assert.Equal(new Vector3(scaleX, 1f, 1f), r.Transform.LocalScale);
        Assert.Equal(expected, r.Direction);
    }

    [Fact]
    public void A_weapon_without_a_target_keeps_its_body_but_counts_its_lock_down()
    {
        var w = Build<WeaponSpineRenderer>("Gun");
        w.Transform.LocalScale = new Vector3(1f, 1f, 1f);
        w.Reload();
        w.UpdateDt(0.25f);

        Assert.Equal(Vector3.One, w.Transform.LocalScale);
        Assert.Equal(0f, w.LockTimer);
    }
}
