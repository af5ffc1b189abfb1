namespace Orvo.Engine.Rendering;

/// What must stay the same across the quads of one batch: the texture, the sprite shader's two effects and
/// the mask test. Quads whose states are equal are drawn in one call.
public readonly record struct DrawState(Texture Texture, float FlashAmount = 0f, float GrayScale = 0f,
    SpriteMaskInteraction Mask = SpriteMaskInteraction.None)
{
    public bool IsPlain => FlashAmount == 0f && GrayScale == 0f && Mask == SpriteMaskInteraction.None;
}
