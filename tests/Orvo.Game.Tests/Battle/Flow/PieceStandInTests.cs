/*
 * Checks the unit that stands in for a pipe piece during a wave's battle. The constructor
 * registers templates under the names of two ids; OnStartWaveBattle then makes the unit for the
 * piece's id, and OnPrepareWave takes it away again. A piece with no id, or with an id that has no
 * template, goes through both calls without a unit, and disposal fails the test if that logged an
 * error.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Tests.Battle.Flow;

/// A grid piece's stand-in unit: made from the pool its template names when a wave's battle starts, so
/// enemies can aim at the piece, and gone at the next prepare phase.
public sealed class PieceStandInTests : IDisposable
{
    readonly BattleWorld _world = new();

    public PieceStandInTests()
    {
        // PipeX is left out of this list because a test below relies on it having no template.
        foreach (var id in new[] { PipeVirtualUnitId.PipePlus, PipeVirtualUnitId.PipeCastleTech })
        {
            _world.Template(id.ToString(), () =>
            {
                var obj = new SceneObject(id.ToString());
                var unit = obj.AddComponent<PipeVirtualUnit>();
                unit.ID = id.ToString();
                unit.TeamId = "Blue";
                return obj;
            });
        }
    }

    public void Dispose()
    {
        Assert.Empty(_world.Host.LogLines.Errors);
        _world.Dispose();
    }

    BlockPathPipe Piece(PipeVirtualUnitId id)
    {
        var piece = new SceneObject("Pipe").AddComponent<BlockPathPipe>();
        piece.Transform.Position = new Vector3(2f, 1f, 0f);
        piece._virtualUnitId = id;
        return piece;
    }

    [Theory]
    [InlineData(PipeVirtualUnitId.PipePlus)]
    [InlineData(PipeVirtualUnitId.PipeCastleTech)]
    public void A_piece_stands_in_the_battle_from_its_battle_start_to_the_next_prepare(PipeVirtualUnitId id)
    {
        var piece = Piece(id);
        piece.OnStartWaveBattle();
        // Kept in a local because the piece drops its reference at the next prepare, and the unit
        // is still needed to check that the manager has let it go.
        var unit = Assert.IsType<PipeVirtualUnit>(piece.VirtualUnit);
        Assert.Same(piece, unit.BlockUnit);
        Assert.Equal(new Vector3(2f, 1f, 0f), unit.Transform.Position);
        Assert.Contains(unit, _world.Manager.GetUnitsById(id.ToString()));

        piece.OnPrepareWave();
        Assert.Null(piece.VirtualUnit);
        Assert.DoesNotContain(unit, _world.Manager.GetUnitsById(id.ToString()));
    }

    [Theory]
    [InlineData(PipeVirtualUnitId.None)]
    [InlineData(PipeVirtualUnitId.PipeX)]
    public void A_piece_without_an_id_or_a_template_has_no_stand_in(PipeVirtualUnitId id)
    {
        var piece = Piece(id);
        piece.OnStartWaveBattle();
        Assert.Null(piece.VirtualUnit);
        piece.OnPrepareWave();
        Assert.Empty(_world.Manager.GetUnitsById(id.ToString()));
    }
}
