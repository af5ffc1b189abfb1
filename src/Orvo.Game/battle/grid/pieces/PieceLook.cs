using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Pieces;

/// Small look changes shared by the pieces.
public static class PieceLook
{
    /// Sets a renderer's grey amount (0 colour, 1 grey), keeping its other properties.
    public static void SetGrayscale(SpriteRenderer? renderer, float amount)
    {
        renderer?.SetPropertyFloat(PropertyBlock.GrayScaleId, amount);
    }
}
