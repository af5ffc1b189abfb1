/*
 * Starts tweens of a component's colour or opacity through extension methods that hand a getter, a
 * setter, the end value and the duration to the Tween factories and return the resulting handle.
 * The lambdas are static and receive the component as an argument, so no call allocates a closure,
 * and a lambda that captured the component would not compile.
 */
using Orvo.Engine.Rendering;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;

namespace Orvo.Engine.Tweening;

/// Colour and alpha tweens of sprites, world texts, UI graphics (images, texts) and canvas groups, targeting
/// the component (kill by target; they stop when its object is destroyed).
public static class ColorTweens
{
    public static TweenHandle DoColor(this SpriteRenderer r, Color end, float duration) =>
        Tween.To(r, static t => t.Color, static (t, v) => t.Color = v, end, duration);

    public static TweenHandle DoFade(this SpriteRenderer r, float alpha, float duration) =>
        Tween.ToAlpha(r, static t => t.Color, static (t, v) => t.Color = v, alpha, duration);

    public static TweenHandle DoColor(this WorldText r, Color end, float duration) =>
        Tween.To(r, static t => t.Color, static (t, v) => t.Color = v, end, duration);

    public static TweenHandle DoFade(this WorldText r, float alpha, float duration) =>
        Tween.ToAlpha(r, static t => t.Color, static (t, v) => t.Color = v, alpha, duration);

    public static TweenHandle DoColor(this Graphic g, Color end, float duration) =>
        Tween.To(g, static t => t.Color, static (t, v) => t.Color = v, end, duration);

    public static TweenHandle DoFade(this Graphic g, float alpha, float duration) =>
        Tween.ToAlpha(g, static t => t.Color, static (t, v) => t.Color = v, alpha, duration);

    /// <summary>
    /// The opacity is a plain float here, so this goes through Tween.To on Alpha, not through
    /// ToAlpha with a colour getter and setter.
    /// </summary>
    public static TweenHandle DoFade(this CanvasGroup g, float alpha, float duration) =>
        Tween.To(g, static t => t.Alpha, static (t, v) => t.Alpha = v, alpha, duration);
}
