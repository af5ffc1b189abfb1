/*
 * Presses and drags a centred 200 by 200 joystick and checks that its direction is the pointer's
 * offset divided by 100, held at full deflection past the rim, zero inside the dead zone and zero
 * again after release.
 */
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.Tests.UI;

public sealed class JoystickTests : UiFixture
{
    static readonly Vector2 Centre = new(540, 960);

    /// <summary>
    /// The dead zone defaults to 0 here, so that small offsets show up unless a test asks for one.
    /// </summary>
    Joystick Stick(float deadZone = 0f)
    {
        var canvas = MakeCanvas();
        var stick = MakeImage("stick", canvas.Transform, new Vector2(200, 200)).SceneObject.AddComponent<Joystick>();
        stick.DeadZone = deadZone;
        Host.StepFrame();
        return stick;
    }

    /// <summary>
    /// 50 / 100 gives 0.5; -100 lies right on the left edge and still counts as a hit, giving -1.
    /// </summary>
    [Theory]
    [InlineData(50f, 0.5f)]
    [InlineData(-100f, -1f)]
    public void A_press_deflects_by_its_offset_over_half_the_stick(float offsetX, float horizontal)
    {
        var stick = Stick();

        Input.Press(Centre + new Vector2(offsetX, 0f));
        Host.StepFrame();

        Assert.Equal(horizontal, stick.Horizontal, 3);
        Assert.Equal(0f, stick.Vertical, 3);
        Input.Release(lift: true);
        Host.StepFrame();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_drag_past_the_rim_holds_full_deflection_until_it_ends()
    {
        var stick = Stick();
        Input.Press(Centre);
        Host.StepFrame();

        // From 120 on the pointer is outside the stick, and at 420 the plain ratio would be 4.2;
        // the direction must stay at length 1.
        for (int x = 60; x <= 420; x += 60)
        {
            Input.MoveTo(Centre + new Vector2(x, 0f));
            Host.StepFrame();
        }

        Assert.Equal(new Vector2(1f, 0f), stick.Direction);
        Input.Release(lift: true);
        Host.StepFrame();
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void A_deflection_inside_the_dead_zone_counts_as_none()
    {
        var stick = Stick(deadZone: 0.3f);

        // 20 / 100 is 0.2, below the dead zone of 0.3.
        Input.Press(Centre + new Vector2(20f, 0f));
        Host.StepFrame();

        Assert.Equal(Vector2.Zero, stick.Direction);
    }
}
