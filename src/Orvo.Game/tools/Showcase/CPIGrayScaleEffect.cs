using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Tools.Showcase;

/// Greys out scenery for a show: on begin (when asked) and on <see cref="Apply"/>. Only the sprites it greyed
/// are given their colours back.
public sealed class CPIGrayScaleEffect : Component
{
    [SerializeField] internal List<SpriteRenderer> _lstRenderer = [];
    [SerializeField] internal bool _applyOnStart = true;
    [NonSerialized] readonly HashSet<SpriteRenderer> _greyed = [];

    public List<SpriteRenderer> Renderers => _lstRenderer;

    protected override void OnBegin()
    {
        if (_applyOnStart)
            Apply(true);
    }

    public void Apply(bool add)
    {
        foreach (var sprite in _lstRenderer)
        {
            if (add)
            {
                PieceLook.SetGrayscale(sprite, 1f);
                _greyed.Add(sprite);
            }
            else if (_greyed.Remove(sprite))
            {
                PieceLook.SetGrayscale(sprite, 0f);
            }
        }
    }
}
