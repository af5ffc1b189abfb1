/*
 * Checks how ice is attached to a pipe piece, worn down and reused. The first class wires a piece,
 * its unit and the ice by hand, then wears the ice through UpdateHarmAttach or AddValue; it also
 * checks the growing scale of a troop. The second class takes ice from the pool, breaks it on a
 * piece and expects the same object back. Both fail a test on disposal if the host logged an
 * error.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid.Pieces;

namespace Orvo.Game.Tests.Battle.Flow;

/// Ice on a grid piece: it hides the piece from enemy aim and locks its effect until the passing carriers
/// wear it off.
public sealed class HarmAttachTests : IDisposable
{
    readonly TestGame _game = new(started: _ => Rng.Seed(2));

    HeadlessHost Host => _game.Host;
    readonly BlockPathPipe _piece;
    readonly PipeVirtualUnit _unit;

    public HarmAttachTests()
    {
        Host.LoadEmptyScene("battle");
        _piece = new SceneObject("Pipe").AddComponent<BlockPathPipe>();
        _unit = new SceneObject("Stand-in", _piece.Transform).AddComponent<PipeVirtualUnit>();
        // Set directly, so the piece has a unit to hide without a wave start or a unit pool.
        _piece._virtualUnit = _unit;
    }

    public void Dispose()
    {
        Assert.Empty(Host.LogLines.Errors);
        _game.Dispose();
    }

    /// <summary>
    /// Attaches ice that breaks once it has been worn by max. The renderer and the ice are linked
    /// both ways before Setup runs.
    /// </summary>
    HarmAttachLockPipe Ice(float max)
    {
        var ice = new SceneObject("Ice").AddComponent<HarmAttachLockPipe>();
        ice.Renderer = ice.SceneObject.AddComponent<HarmAttachRenderer>();
        ice.Renderer.Attachment = ice;
        ice.Setup(max);
        _piece.AddHarmAttackObject(ice);
        return ice;
    }

    [Fact]
    public void The_piece_stays_hidden_until_its_last_attachment_breaks_off()
    {
        Ice(5f);
        Ice(2f);
        Assert.True(_unit.Invisible);
        // Each call wears both attachments. The ice of 2 goes after 1 + 1, while the ice of 5
        // holds the lock until 1 + 1 + 1 + 2.
        Assert.True(_piece.UpdateHarmAttach(1f).LockApplyEffect);
        var effect = _piece.UpdateHarmAttach(1f);
        Assert.Single(_piece.LstHarmAttackObjects);
        Assert.True(_unit.Invisible);
        Assert.True(effect.LockApplyEffect);
        Assert.True(_piece.UpdateHarmAttach(1f).LockApplyEffect);
        Assert.False(_piece.UpdateHarmAttach(2f).LockApplyEffect);
        Assert.Empty(_piece.LstHarmAttackObjects);
        Assert.False(_unit.Invisible);
    }

    [Theory]
    [InlineData(3f, HarmAttachRenderer.State.Intact)]
    [InlineData(5f, HarmAttachRenderer.State.Cracked)]
    [InlineData(6f, HarmAttachRenderer.State.PreExplode)]
    public void The_drawn_state_follows_the_part_left(float worn, HarmAttachRenderer.State state)
    {
        // Out of 10, wear of 3 leaves 7 and looks intact, 5 leaves half and is cracked, and 6
        // leaves 4 and is about to burst.
        var ice = Ice(10f);
        ice.AddValue(worn);
        Assert.Equal(state, ice.Renderer!.CurrentState);
    }

    [Theory]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    [InlineData(3f, 1f)]
    public void A_troop_scale_grows_from_half_to_full_size_over_a_second(float seconds, float scale)
    {
        var carrier = new SceneObject("Carrier").AddComponent<PipeVirtualUnit>();
        var grow = new TroopScale(carrier);
        grow.Play();
        // The margin keeps float rounding from adding a step. For 0.5 seconds two steps of 0.25
        // run, giving 0.5 + 0.5 * 0.5 = 0.75; past one second the scale stays at 1.
        for (float t = 0f; t < seconds - 0.0001f; t += 0.25f)
            grow.Play(0.25f);
        Assert.Equal(scale, carrier.Transform.LocalScale.X, 4);
    }
}

/// The battle's attachment pool against the registry of the energy scene.
public sealed class HarmAttachPoolTests : IDisposable
{
    readonly Orvo.Game.Tests.Battle.Energy.Pieces.EnergyScene _scene = new(startPieces: false);

    public void Dispose()
    {
        Assert.Empty(_scene.Host.LogLines.Errors);
        _scene.Dispose();
    }

    [Fact]
    public void Ice_comes_from_the_pool_and_a_broken_one_goes_back_to_it_for_reuse()
    {
        var pool = new SceneObject("HarmPool").AddComponent<HarmAttachPool>();
        // Gives the new pool a frame to start up before the first Get.
        _scene.Host.StepFrame();
        var piece = new SceneObject("Pipe").AddComponent<BlockPathPipe>();
        var ice = (HarmAttachLockPipe)pool.Get(Orvo.Game.Data.HarmAttachId.HarmIce)!;
        ice.Setup(1f);
        piece.AddHarmAttackObject(ice);
        Assert.Same(piece.Transform, ice.Transform.Parent);
        piece.UpdateHarmAttach(1f);
        // The broken ice is switched off, not destroyed, which is why the next Get can return the
        // same object.
        Assert.False(ice.SceneObject.ActiveSelf);
        Assert.Same(ice, pool.Get(Orvo.Game.Data.HarmAttachId.HarmIce));
        // No Setup is called after the second Get, so the drawn state must already have been reset
        // by the pool's round trip.
        Assert.Equal(HarmAttachRenderer.State.Intact, ice.Renderer!.CurrentState);
    }
}
