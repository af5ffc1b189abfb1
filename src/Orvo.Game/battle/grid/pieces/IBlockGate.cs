using Orvo.Engine.Objects;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A mark of one opening of a piece toward a side; it turns with its piece (or shop view).
public abstract class IBlockGate : Component
{
    [SerializeField] internal GateType _type;
    [SerializeField] internal BlockDirection _defaultDirection;
    [SerializeField] internal bool _isEnabled = true;
    [NonSerialized] BlockDirection _direction;

    public GateType Type => _type;

    /// The side faced in the piece's drawn position.
    public BlockDirection DefaultDirection => _defaultDirection;

    /// The side faced now.
    public BlockDirection Direction => _direction;

    public virtual bool IsEnabled
    {
        get => _isEnabled;
        set => _isEnabled = value;
    }

    /// Faces (piece direction + default side) mod 4.
    public void Rotate(BlockDirection pieceDirection) =>
        _direction = (BlockDirection)(((int)pieceDirection + (int)_defaultDirection) % 4);

    public bool IsShow() => SceneObject.ActiveSelf;

    public void Show() => SceneObject.SetActive(true);

    public void Hide() => SceneObject.SetActive(false);

    public Vector3 GetPosition() => Transform.Position;
}
