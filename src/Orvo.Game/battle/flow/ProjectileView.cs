/*
 * Draws a slot from two half sprites and a fill object. SetElements colours and activates the
 * halves only, while SetFilled switches all three together, so an emptied slot keeps its last
 * colours unseen.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// One slot of the ammo bag: empty, or filled in the two element colours of the weapon whose item it holds.
public sealed class ProjectileView : Component
{
    [SerializeField] internal SpriteRenderer _element1 = null!;
    [SerializeField] internal SpriteRenderer _element2 = null!;
    [SerializeField] internal Transform? _collectTarget;
    [SerializeField] internal SceneObject _fillTrans = null!;
    /// <summary>
    /// Indexed by the element's number minus one, so the order of entries has to follow
    /// EnergyElementType.
    /// </summary>
    [SerializeField]
    internal List<Color> _elementColors =
    [
        new(0.3f, 0.7f, 1f, 1f),
        new(1f, 0.4f, 0.2f, 1f),
        new(0.45f, 0.75f, 0.3f, 1f),
        new(1f, 0.9f, 0.2f, 1f),
    ];

    public void SetElements(EnergyElementType element1, EnergyElementType element2)
    {
        // A single element fills both halves, whichever argument it came in; with None for both,
        // both halves get the colour resolved for None.
        var first = element1 == EnergyElementType.None && element2 != EnergyElementType.None ? element2 : element1;
        var second = element2 == EnergyElementType.None ? element1 : element2;
        Paint(_element1, first);
        Paint(_element2, second);
    }

    void Paint(SpriteRenderer? half, EnergyElementType element)
    {
        if (half is null)
            return;
        half.Color = ResolveElementColor(element);
        half.SceneObject.SetActive(true);
    }

    public Color ResolveElementColor(EnergyElementType element)
    {
        // Element 1 takes the first colour and 4 the last of the four defaults; numbers outside
        // the list give white.
        int index = (int)element - 1;
        return index >= 0 && index < _elementColors.Count ? _elementColors[index] : Color.White;
    }

    public void SetFilled(bool isFilled)
    {
        _fillTrans.SetActive(isFilled);
        _element1.SceneObject.SetActive(isFilled);
        _element2.SceneObject.SetActive(isFilled);
    }

    public void PlayCountEffect()
    {
        var t = _fillTrans.Transform;
        // A punch still running is stopped and the scale put back to one, so quick repeated counts
        // do not start from a half-stretched size.
        Tween.Kill(t);
        t.LocalScale = Vector3.One;
        t.DoPunchScale(new Vector3(0.8f, 0.8f, 0.8f), 0.35f, 1, 0.1f);
    }

    /// <summary>
    /// Falls back to the slot's own position when no collect target is set.
    /// </summary>
    public Vector3 GetCollectPosition() => (_collectTarget ?? Transform).Position;
}
