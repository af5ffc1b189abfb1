using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Flow;

/// The glow that stands in for a carrier's body while it travels inside pipes: blue on the grid, green in the
/// green pipe, where it shows only inside the pipe's mask.
public sealed class UnitBloom : Component
{
    public const int BlueIndex = 0;
    public const int GreenIndex = 1;

    [SerializeField] internal SpriteRenderer _spr = null!;
    [SerializeField] internal SpriteRenderer? _sprShadow;
    [SerializeField] internal List<Sprite?> _lstSpr = [];
    [SerializeField] internal List<Sprite?> _lstSprShadow = [];

    public SpriteRenderer Glow
    {
        get => _spr;
        set => _spr = value;
    }

    public SpriteRenderer? Shadow
    {
        get => _sprShadow;
        set => _sprShadow = value;
    }

    public List<Sprite?> GlowSprites => _lstSpr;

    public List<Sprite?> ShadowSprites => _lstSprShadow;

    /// Keeps the mask setting a green showing left: a bloom once shown green stays masked.
    public void ShowBlue() => Show(BlueIndex);

    public void ShowGreen()
    {
        _spr.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        if (_sprShadow is not null)
            _sprShadow.MaskInteraction = SpriteMaskInteraction.VisibleInsideMask;
        Show(GreenIndex);
    }

    public void Hide() => SceneObject.SetActive(false);

    void Show(int index)
    {
        if (index < _lstSpr.Count)
            _spr.Sprite = _lstSpr[index];
        if (_sprShadow is not null && index < _lstSprShadow.Count)
            _sprShadow.Sprite = _lstSprShadow[index];
        SceneObject.SetActive(true);
    }
}
