using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Decor;

/// Greys its sprite out (1) or restores its colours (0) through the sprite shader's grey amount.
public sealed class GrayscaleEffect : Component
{
    [SerializeField] internal SpriteRenderer? sr;
    [NonSerialized] PropertyBlock? mpb;

    protected override void OnCreate() => mpb = new PropertyBlock();

    public void SetGrayScale(float value)
    {
        if (sr is null)
            return;
        mpb ??= new PropertyBlock();
        sr.GetPropertyBlock(mpb);
        mpb.SetFloat("_GrayScale", value);
        sr.SetPropertyBlock(mpb);
    }
}
