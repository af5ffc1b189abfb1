/*
 * Checks that UiParticles and SkeletonGraphic put their quads into the canvas draw list in sibling
 * order, at the right screen place and under the alpha of a CanvasGroup. The constructor registers
 * the part sprites with the host's SpriteLibrary before a test builds its figure. Each test builds
 * a canvas, adds content with StillParticles or Figure, steps the host so the list is rebuilt,
 * then reads Ui.DrawList and the quad and batch records of the headless renderer.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Engine.Tests.Rendering;
using Orvo.Engine.Tests.Skeletal;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.Tests.UI;

/// Particles and skeletons drawn inside a canvas (1080x1920 at scale 1: the canvas centre is screen 540, 960).
public sealed class CanvasEffectsTests : UiFixture
{
    static readonly string[] Parts = ["arm", "leg", "body", "head", "helmet", "sword"];

    public CanvasEffectsTests()
    {
        // One texture per part, so the draw list names what was drawn.
        var atlas = new SpriteAtlas("humanoid");
        foreach (var part in Parts)
            atlas.Add(Sprite.FromTexture(RenderFixture.SolidTexture(part, 4, 4)));
        Host.GetService<SpriteLibrary>().Add(atlas);
    }

    /// <summary>
    /// Particles that stay put, so their positions and number can be foretold: no speed, a fixed
    /// life of 10 s that outlasts the tests, and no emission until a test calls Emit or Play. The
    /// white EndColor has full alpha, which lets a group's alpha be read straight from the draw
    /// commands.
    /// </summary>
    static UiParticles StillParticles(Transform parent, Vector2 position)
    {
        var p = MakeRect("sparks", parent, new Vector2(200, 200), position).SceneObject.AddComponent<UiParticles>();
        p.PlayOnAwake = false;
        p.StartSpeed = Vector2.Zero;
        p.StartLifetime = new Vector2(10f, 10f);
        p.StartSize = new Vector2(20f, 20f);
        p.EndColor = Color.White;
        return p;
    }

    /// <summary>
    /// Returns the animation component; tests reach the graphic and the renderer through it, as
    /// they are found on the same object.
    /// </summary>
    static SkeletonAnimation Figure(Transform parent, Vector2 size)
    {
        var obj = MakeRect("hero", parent, size).SceneObject;
        var anim = obj.AddComponent<SkeletonAnimation>();
        anim.InitialSkin = "Soldier";
        anim.SkeletonData = SkeletonFixtures.Humanoid();
        obj.AddComponent<SkeletonGraphic>();
        return anim;
    }

    [Fact]
    public void Ui_particles_draw_one_quad_per_living_particle_at_the_pivot_below_later_siblings_and_none_when_cleared()
    {
        var canvas = MakeCanvas();
        var particles = StillParticles(canvas.Transform, new Vector2(100, 200));
        MakeImage("above", canvas.Transform, new Vector2(10, 10));
        particles.Emit(7);
        Host.StepFrame();

        // Seven particles and the image, which is the later sibling and so comes last, on top.
        Assert.Equal(8, Ui.DrawList.Count);
        for (int i = 0; i < 7; i++)
        {
            var b = Ui.DrawList[i].Bounds;
            // The canvas centre (540, 960) plus the offset (100, 200); y grows upwards.
            Assert.True(Vector2.Distance(new Vector2(640, 1160), b.Center) < 0.01f, $"particle {i} at {b.Center}");
            // Bounds are axis-aligned: a quad of size 20 measures 20 when upright and up to 20 *
            // √2, about 28.28, when turned by 45 degrees.
            Assert.InRange(b.Width, 19.99f, 28.3f);
        }
        // The image has no sprite, which tells it apart from the particles.
        Assert.Null(Ui.DrawList[7].Sprite);
        Assert.Equal(8, Host.HeadlessRenderer.QuadsThisFrame);

        particles.Clear();
        Host.StepFrame();
        Assert.Equal(1, Ui.DrawList.Count);
    }

    [Fact]
    public void Ui_particles_fly_in_the_rectangle_space_and_emit_on_their_own_while_playing()
    {
        var canvas = MakeCanvas();
        var particles = StillParticles(canvas.Transform, Vector2.Zero);
        particles.Transform.LocalEulerAngles = new Vector3(0f, 0f, 90f);
        particles.StartSpeed = new Vector2(100f, 100f);
        particles.SpreadAngle = 0f;
        particles.Emit(1);
        // At speed 100 a quarter of a second covers 25 pixels, from x 540 to 515.
        Host.StepFrame(0.25f);

        // Up in a rectangle turned a quarter counter-clockwise is left on the screen.
        Assert.True(Vector2.Distance(new Vector2(515, 960), Ui.DrawList[0].Bounds.Center) < 0.01f, $"{Ui.DrawList[0].Bounds.Center}");

        particles.Clear();
        particles.EmissionRate = 20f;
        particles.Play();
        Host.StepFrames(30);
        // At 20 per second, ten particles mean the 30 default frames make half a second. None has
        // reached the end of its life.
        Assert.Equal(10, particles.ParticleCount);
        Assert.Equal(10, Ui.DrawList.Count);
    }

    [Fact]
    public void A_skeleton_graphic_draws_one_quad_per_visible_slot_in_slot_order_about_the_pivot_with_its_flash()
    {
        var canvas = MakeCanvas();
        var anim = Figure(canvas.Transform, new Vector2(300, 300));
        anim.FlashAmount = 0.6f;
        Host.StepFrame();

        // Slots back to front: arm_l, leg_l, leg_r, body, head, hat, weapon, arm_r.
        var drawn = Ui.DrawList.Commands.ToArray();
        // Both arms share one texture, as do both legs, so those names appear twice; the arms are
        // the first and last slots.
        Assert.Equal(["arm", "leg", "leg", "body", "head", "helmet", "sword", "arm"], drawn.Select(c => c.Sprite!.Texture.Name));
        Assert.All(drawn, c => Assert.Equal(0.6f, c.FlashAmount));
        // The flash must also reach the batch state, not just the draw commands.
        Assert.All(Host.HeadlessRenderer.BatchesThisFrame, b => Assert.Equal(0.6f, b.State.FlashAmount));
        Assert.Equal(8, Host.HeadlessRenderer.QuadsThisFrame);
        // Not drawn in the world as well.
        Assert.False(anim.GetComponent<SkeletonGraphic>()!.SpriteSource!.Enabled);

        var parts = new List<SkeletonPart>();
        anim.GetComponent<SkeletonRenderer>()!.GetParts(parts);
        var body = parts.Single(p => p.SlotName == "body");
        // Takes a point of the body part to the screen: through the part's local matrix, then 100
        // pixels per unit, then from the canvas centre. With y upwards, P0 is the lower left
        // corner, P1 the upper left and P2 the upper right.
        Vector2 Px(float x, float y) => Vector2.Transform(new Vector2(x, y), body.Local) * 100f + new Vector2(540, 960);
        // The body is fourth in slot order.
        var c = drawn[3];
        Assert.All(new[] { (Px(body.Min.X, body.Min.Y), c.P0), (Px(body.Min.X, body.Max.Y), c.P1), (Px(body.Max.X, body.Max.Y), c.P2) },
            p => Assert.True(Vector2.Distance(p.Item1, p.Item2) < 0.01f, $"{p.Item1} vs {p.Item2}"));
    }

    [Fact]
    public void A_canvas_group_at_alpha_zero_hides_particles_and_skeletons_as_it_hides_images_and_halves_them_at_half()
    {
        var canvas = MakeCanvas();
        var groupRect = MakeRect("group", canvas.Transform, new Vector2(600, 600));
        var group = groupRect.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0f;
        MakeImage("image", groupRect, new Vector2(10, 10));
        StillParticles(groupRect, Vector2.Zero).Emit(3);
        Figure(groupRect, new Vector2(300, 300));
        Host.StepFrame();
        // At alpha zero the commands are left out of the list altogether, rather than drawn
        // transparent.
        Assert.Equal(0, Ui.DrawList.Count);
        Assert.Equal(0, Host.HeadlessRenderer.QuadsThisFrame);

        // The particles emitted while hidden are still alive and must appear once the group does.
        group.Alpha = 0.5f;
        Host.StepFrame();
        // One image, three particles and eight skeleton slots.
        Assert.Equal(1 + 3 + 8, Ui.DrawList.Count);
        Assert.All(Ui.DrawList.Commands.ToArray(), c => Assert.Equal(0.5f, c.Color.A, 3));
    }
}
