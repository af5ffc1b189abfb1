/*
 * Configures a particle emitter for a single short burst in all directions, with an optional start
 * colour. It only sets properties and does not start the emitter, so the caller has to play it.
 */
using Orvo.Engine.UI.Graphics;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Kit;

/// The particle looks of the meta screens: a burst of stars for level ups and evolves.
public static class MetaFx
{
    public static void Burst(UiParticles particles, Color? color = null)
    {
        particles.Sprite = MetaKit.Sprite("sparkle");
        // No steady emission: all particles come from the one burst of 24 at time 0.
        particles.EmissionRate = 0f;
        // Cleared first, so configuring the same emitter again does not add a second burst.
        particles.Bursts.Clear();
        particles.Bursts.Add((0f, 24));
        particles.Duration = 0.3f;
        particles.SpreadAngle = 360f;
        particles.StartSpeed = new Vector2(200f, 520f);
        particles.StartLifetime = new Vector2(0.5f, 0.9f);
        particles.StartSize = new Vector2(24f, 48f);
        particles.EndSizeMultiplier = 0.2f;
        particles.StartSpin = 220f;
        particles.ShapeRadius = 20f;
        particles.Drag = 1.5f;
        particles.StartColor = color ?? new Color(1f, 0.9f, 0.4f);
        // Alpha 0 lets the stars fade out over their life, whatever start colour was passed.
        particles.EndColor = new Color(1f, 1f, 0.8f, 0f);
        particles.PlayOnAwake = false;
        particles.Looping = false;
    }
}
