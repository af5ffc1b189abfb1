/*
 * Holds a colour list and a current index that steps round it.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Presentation.Decor;

/// A cycle of colours.
public sealed class BlockColor : Component
{
    [SerializeField] internal List<Color> _colors = [];
    [NonSerialized] int _colorIndex;

    public List<Color> Colors => _colors;

    public int ColorIndex => _colorIndex;

    /// <summary>
    /// With three colours the index goes 0, 1, 2, 0; the empty case avoids a modulo by zero.
    /// </summary>
    public void NextColor() => _colorIndex = _colors.Count == 0 ? 0 : (_colorIndex + 1) % _colors.Count;

    /// White outside the list.
    public Color GetColor(int index) => index >= 0 && index < _colors.Count ? _colors[index] : Color.White;
}
