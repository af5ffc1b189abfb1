using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The fill bar of a spawner or a valve: the bar transform is scaled on y by the value.
public sealed class BlockSpawnerSlider : Component
{
    [SerializeField] internal Transform? _transSlider;
    [NonSerialized] float _value;

    public float Value => _value;

    public void Setup(float value)
    {
        _value = value;
        if (_transSlider is not null)
            _transSlider.LocalScale = new Vector3(1f, value, 1f);
    }
}
