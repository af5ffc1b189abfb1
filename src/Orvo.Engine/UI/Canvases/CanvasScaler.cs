using Orvo.Engine.Objects;

namespace Orvo.Engine.UI.Canvases;

public enum ScaleMode
{
    /// One canvas unit is <see cref="CanvasScaler.ScaleFactor"/> pixels whatever the screen.
    ConstantPixelSize,
    /// The canvas keeps the reference resolution's size, matched by width, height or between.
    ScaleWithScreenSize,
}

/// Gives its canvas a scale factor from the screen size. With a reference resolution the canvas is that many units
/// wide when matching width (<see cref="MatchWidthOrHeight"/> 0) or that many high (1); between, the two scales are
/// blended logarithmically, so a match of 0.5 treats doubling width and halving height alike.
public sealed class CanvasScaler : Component
{
    /// The portrait resolution the game's screens are authored at.
    public static readonly Vector2 DefaultReferenceResolution = new(1080f, 1920f);

    [field: SerializeField]
    public ScaleMode Mode { get; set; } = ScaleMode.ScaleWithScreenSize;

    [field: SerializeField]
    public Vector2 ReferenceResolution { get; set; } = DefaultReferenceResolution;

    /// 0 matches width, 1 matches height.
    [field: SerializeField]
    public float MatchWidthOrHeight { get; set; }

    /// The factor of <see cref="ScaleMode.ConstantPixelSize"/>.
    [field: SerializeField]
    public float ScaleFactor { get; set; } = 1f;

    /// The scale factor for a screen of this size.
    public float ComputeScaleFactor(int screenWidth, int screenHeight)
    {
        if (Mode == ScaleMode.ConstantPixelSize || ReferenceResolution.X <= 0f || ReferenceResolution.Y <= 0f)
            return ScaleFactor;
        if (screenWidth <= 0 || screenHeight <= 0)
            return 1f;
        float logWidth = MathF.Log2(screenWidth / ReferenceResolution.X);
        float logHeight = MathF.Log2(screenHeight / ReferenceResolution.Y);
        float match = Math.Clamp(MatchWidthOrHeight, 0f, 1f);
        return MathF.Pow(2f, logWidth + (logHeight - logWidth) * match);
    }

    internal void Apply(Canvas canvas, int screenWidth, int screenHeight)
    {
        if (Enabled)
            canvas.ScaleFactor = ComputeScaleFactor(screenWidth, screenHeight);
    }
}
