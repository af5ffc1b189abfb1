namespace Orvo.Game.Battle.Presentation.Sorting;

/// The flat isometric rule: whatever stands lower on the screen draws in front.
public static class IsoSorting
{
    /// -(y × 100 truncated toward zero): 1.234 gives -123 and -0.5 gives 50; objects under 0.01 apart share one.
    public static int OrderOf(float worldY) => -(int)MathF.Truncate(worldY * 100f);
}
