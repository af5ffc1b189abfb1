/*
 * Checks which pooled effect the registry gives for each kind, and that a deleted carrier leaves
 * its own effect behind at its position. Each case builds its own battle and disposes of it at the
 * end, so effects of one case cannot show up in another.
 */
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Tests.Battle.Troops;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The battle's shared world effects, asked for by kind.
public sealed class WorldEffectTests
{
    [Theory]
    [InlineData(VisualEffectId.Disappear, "Disappear")]
    [InlineData(VisualEffectId.BlockDrop, "BlockDrop")]
    [InlineData(VisualEffectId.StoneBreak, "StoneBreak")]
    [InlineData(VisualEffectId.TroopSpawn, null)]
    [InlineData(VisualEffectId.None, null)]
    public void Each_kind_comes_from_the_pool_of_its_name_and_a_kind_without_an_effect_gives_none(VisualEffectId id, string? pool)
    {
        using var battle = new TroopBattle().Quiet();
        // A kind without an effect gives null, which the conditional access carries through to
        // match the null pool name.
        Assert.Equal(pool, ZkObjectManager.Instance!.CreateVisualEffect(id)?.Id);
    }

    [Theory]
    [InlineData(VisualEffectId.Disappear, 1)]
    [InlineData(VisualEffectId.None, 0)]
    public void A_deleted_carrier_leaves_its_effect_where_it_stood_unless_it_has_none(VisualEffectId effect, int shown)
    {
        using var battle = new TroopBattle().Quiet();
        var carrier = battle.Carrier(new Vector2(1f, 2f));
        carrier._deleteEffectId = effect;
        // Effects already showing are noted first, so that only those added by the deletion are
        // counted.
        var before = Shown(battle);
        carrier.Unit!.Delete();
        battle.Host.StepFrame();
        var fresh = Shown(battle).Except(before).ToList();
        Assert.Equal(shown, fresh.Count);
        Assert.All(fresh, e => Assert.Equal(new Vector2(1f, 2f), new Vector2(e.Transform.Position.X, e.Transform.Position.Y)));
    }

    static List<VisualEffectObject> Shown(TroopBattle battle)
    {
        var found = new List<VisualEffectObject>();
        battle.Host.Scenes.Active!.FindAll(found);
        // Pooled objects that are switched off are also found in the scene, so the active check
        // keeps them out.
        return [.. found.Where(e => e.SceneObject.ActiveInHierarchy && e.Id == "Disappear")];
    }
}
