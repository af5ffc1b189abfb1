/*
 * Builds the gallery's lines, world text, particles, dragged piece and HUD strip at fixed world
 * positions. The builders only create and configure objects; what has to move by script is handed
 * to GalleryAnimator, which then drives it every tick. Particle systems are left to run from their
 * own settings. The dragged piece and the HUD also change their object layer, which decides the
 * camera that draws them.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Tools.Gallery;

public static partial class GalleryScene
{
    static void BuildLinesAndText(SpriteLibrary library, GalleryAnimator animator)
    {
        Section(library, "Lines, trails and world text", -5.25f, 3.1f);
        var zig = new SceneObject("Zigzag").AddComponent<LineRenderer>();
        zig.SetPositions([new(-5.4f, -5.9f, 0f), new(-4.8f, -4.7f, 0f), new(-4.2f, -5.9f, 0f), new(-3.6f, -4.7f, 0f), new(-3f, -5.9f, 0f)]);
        zig.StartWidth = 0.08f;
        zig.EndWidth = 0.22f;
        zig.StartColor = new Color(0.3f, 0.9f, 1f);
        zig.EndColor = new Color(1f, 0.35f, 0.6f);
        Label("line", new Vector2(-4.2f, -6.35f));

        var loop = new SceneObject("Loop");
        loop.Transform.Position = new Vector3(-1.6f, -5.3f, 0f);
        var hex = loop.AddComponent<LineRenderer>();
        // The points are local to the Loop object, so the spin given to its transform below turns
        // the hexagon; world-space points would not follow it.
        hex.UseWorldSpace = false;
        hex.Loop = true;
        hex.PositionCount = 6;
        // Corners lie 60 degrees apart on a circle of radius 0.65: i = 1 gives about (0.33, 0.56).
        // Loop joins the last corner to the first, so no seventh point is needed.
        for (int i = 0; i < 6; i++)
            hex.SetPosition(i, new Vector3(MathF.Cos(i * MathF.PI / 3f) * 0.65f, MathF.Sin(i * MathF.PI / 3f) * 0.65f, 0f));
        hex.StartWidth = hex.EndWidth = 0.1f;
        hex.Color = new Color(1f, 0.85f, 0.3f);
        animator.Spin(loop.Transform);
        Label("loop", new Vector2(-1.6f, -6.35f));

        var head = Sprite(library.FindSprite("circle"), new Vector2(0.6f, -5.3f), 0.25f, new Color(0.6f, 1f, 0.7f), order: 5, name: "TrailHead");
        var trail = head.SceneObject.AddComponent<TrailRenderer>();
        // The head orbits at 4 radians a second, so 0.6 seconds of trail covers 2.4 radians, about
        // 138 degrees of the circle. The tail stays clear of the head, and the end colour's zero
        // alpha fades it out.
        trail.Time = 0.6f;
        trail.StartWidth = 0.22f;
        trail.StartColor = new Color(0.5f, 1f, 0.7f);
        trail.EndColor = new Color(0.2f, 0.6f, 1f, 0f);
        // The animator overwrites the head's position from its first tick, so the orbit centre and
        // radius given here decide where it moves, not the position it was created with.
        animator.Orbit(head.Transform, new Vector2(0.9f, -5.3f), 0.55f);
        Label("trail", new Vector2(0.9f, -6.35f));

        Text("128", new Vector2(3f, -5.05f), 7f, new Color(1f, 0.95f, 0.9f), null);
        var crit = Text("CRIT 512!", new Vector2(4.4f, -5.7f), 5f, new Color(1f, 0.35f, 0.25f), null);
        var edge = crit.SceneObject.AddComponent<Outline>();
        edge.EffectColor = new Color(0.25f, 0.02f, 0.02f);
        edge.Thickness = 0.35f;
        Label("world text", new Vector2(3.6f, -6.35f));
    }

    static void BuildParticles(SpriteLibrary library)
    {
        Section(library, "Particles: sparks, coins, glow", -8.5f, 3.0f);
        var sparks = Particles("Sparks", new Vector2(-3.8f, -8.7f));
        // With no steady emission, the 24 sparks of the burst at time 0 are all there is. The
        // longest lives 0.55 seconds, so they are gone before the 0.6 second duration ends.
        sparks.EmissionRate = 0f;
        sparks.Bursts.Add((0f, 24));
        sparks.Duration = 0.6f;
        sparks.StartSpeed = new Vector2(3f, 5f);
        sparks.StartLifetime = new Vector2(0.3f, 0.55f);
        sparks.StartSize = new Vector2(0.25f, 0.4f);
        sparks.EndSizeMultiplier = 0.6f;
        sparks.StartColor = new Color(1f, 0.95f, 0.6f);
        sparks.EndColor = new Color(1f, 0.55f, 0.15f, 0f);
        sparks.Drag = 0.1f;

        var coins = Particles("Coins", new Vector2(0.2f, -9f));
        coins.Sprite = library.FindSprite("coin");
        coins.EmissionRate = 7f;
        coins.SpreadAngle = 70f;
        coins.StartSpeed = new Vector2(2.5f, 3.5f);
        // Short enough that falling coins stay on their card.
        coins.StartLifetime = new Vector2(0.7f, 0.8f);
        coins.StartSize = new Vector2(0.35f, 0.45f);
        // Speed, lifetime and gravity belong together: a coin thrown straight up at 3.5 for 0.8
        // seconds rises 2.8 and falls 2.88, ending just below its start. A longer life would carry
        // it further down.
        coins.Gravity = new Vector2(0f, -9f);
        coins.StartSpin = 180f;
        coins.EndColor = Color.White.WithAlpha(0.2f);

        var glow = Particles("Glow", new Vector2(3.8f, -8.7f));
        glow.EmissionRate = 12f;
        glow.StartSpeed = new Vector2(0.1f, 0.4f);
        glow.StartLifetime = new Vector2(0.8f, 1.4f);
        glow.StartSize = new Vector2(0.6f, 1.1f);
        // Each puff grows to 1.8 times its size while its alpha falls to zero, so the largest, 1.1
        // at birth, reaches 1.98 just as it vanishes.
        glow.EndSizeMultiplier = 1.8f;
        glow.ShapeRadius = 0.3f;
        glow.StartColor = new Color(0.4f, 0.7f, 1f, 0.55f);
        glow.EndColor = new Color(0.7f, 0.4f, 1f, 0f);
    }

    static ParticleSystem Particles(string name, Vector2 position)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(position, 0f);
        var p = obj.AddComponent<ParticleSystem>();
        p.SortingOrder = 20;
        return p;
    }

    static void BuildDragging(SpriteLibrary library, GalleryAnimator animator)
    {
        // Layer 16 is left out by the world camera and drawn by the dragging camera, over everything, although
        // its sorting order is the lowest on screen.
        var piece = Sprite(library.FindSprite("star"), new Vector2(3.45f, 1.05f), 1.25f, new Color(1f, 1f, 1f, 0.95f), order: -1000, name: "DraggedPiece");
        piece.SceneObject.Layer = DraggingLayer;
        // Bob stores the current position as the home to swing around, so the piece must already
        // be in place. It then moves 0.15 either way, between y 0.9 and 1.2.
        animator.Bob(piece.Transform);
        Label("layer 16 (drag)", new Vector2(4.6f, -0.35f));
    }

    /// <summary>
    /// The strip is built around x = 1000, far from the other exhibits. Each of its pieces needs
    /// both the UI sorting layer and UiLayer on its object, so a new piece must set the two as
    /// well.
    /// </summary>
    static void BuildHud(SpriteLibrary library)
    {
        var bar = Sprite(library.FindSprite("panel"), new Vector2(1000f, -10.3f), color: new Color(0.25f, 0.32f, 0.5f, 0.95f), layer: "UI", name: "HudBar");
        bar.DrawMode = SpriteDrawMode.Sliced;
        // A width of 6 centred on x = 1000 spans 997 to 1003, which leaves the coin at 997.6 just
        // inside the left end.
        bar.Size = new Vector2(6f, 0.9f);
        bar.SceneObject.Layer = UiLayer;
        var coin = Sprite(library.FindSprite("coin"), new Vector2(997.6f, -10.3f), 0.6f, layer: "UI", name: "HudCoin");
        coin.SceneObject.Layer = UiLayer;
        var text = Text("UI camera  x 1,250", new Vector2(1000.3f, -10.3f), 3.6f, Ink, null, order: 10);
        text.SortingLayerName = "UI";
        text.SceneObject.Layer = UiLayer;
    }
}
