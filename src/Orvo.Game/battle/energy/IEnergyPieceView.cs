using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The view of an energy weapon or chip on the grid, as the controller drives it: a component on an object
/// made from a view template, placed and turned by the board's cells.
public interface IEnergyPieceView
{
    SceneObject SceneObject { get; }

    void SetRuntimeObjectType(EnergyPuzzleRuntimeObjectType type);

    /// Gives the piece the world camera its drags are read with (none without a battle driver).
    void Init(Camera? worldCamera);

    /// The board id (channel or chip runtime id), footprint and place of the piece.
    void Setup(int runtimeId, EnergyWeaponShape shape, int originRow, int originCol, int rotation);

    void SetVisualKey(string id, EnergyWeaponShape shape);

    void SetMergeAvailableIndicator(bool show);
}
