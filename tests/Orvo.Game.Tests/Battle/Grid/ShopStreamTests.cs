using Orvo.Engine.Mathematics;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Tests.Battle.Flow;
using Orvo.Game.Tests.Career;

namespace Orvo.Game.Tests.Battle.Grid;

/// The shop draws from a stream of its own for each battle: what it offers depends on the session's seed, the
/// stage, its try and the player's clicks, never on how many frames ran between them or what else they drew.
public sealed class ShopStreamTests
{
    const int Seed = 7;

    [Fact]
    public void The_same_clicks_meet_the_same_offers_however_the_frames_between_them_run()
    {
        var quick = PlayShop(framesBetween: 1, drawsBetween: 0);
        var slow = PlayShop(framesBetween: 240, drawsBetween: 1000);
        Assert.Equal(quick, slow);
        // A reroll that showed the same offers again would make the comparison hollow.
        Assert.NotEqual(quick[0], quick[1]);
    }

    [Fact]
    public void A_replay_meets_other_offers_and_a_session_of_the_same_seed_meets_the_same_ones()
    {
        using var game = new TestGame(new GameOptions { ShopSeed = Seed });
        var firstTry = Draws(3);
        // The stages played before do not move a stage's stream.
        Draws(1);
        Draws(2);
        var secondTry = Draws(3);
        game.Restart();
        Assert.Equal(firstTry, Draws(3));
        Assert.NotEqual(firstTry, secondTry);
    }

    [Fact]
    public void Sessions_without_a_seed_take_theirs_from_the_host_so_players_meet_other_offers()
    {
        using var game = new TestGame();
        Rng.Seed(1);
        var one = Draws(3);
        game.Restart();
        Rng.Seed(2);
        Assert.NotEqual(one, Draws(3));
    }

    static int[] Draws(int stage)
    {
        ShopRandom.BeginBattle(stage);
        return [.. Enumerable.Range(0, 8).Select(_ => ShopRandom.Range(0, 1000))];
    }

    // Opens stage 3's shop, looks, taps Reroll and looks again; between the steps the frames run and the host's
    // random is drawn from, as a battle's effects would.
    static List<string[]> PlayShop(int framesBetween, int drawsBetween)
    {
        using var scene = new BattleScene("3", options: new GameOptions { ShopSeed = Seed });
        var pointer = new Pointer(() => scene.Host);
        void Pass()
        {
            for (int i = 0; i < drawsBetween; i++)
                Rng.Range(0, 100);
            scene.Host.StepFrames(framesBetween);
        }
        var panel = scene.Driver.UIPanelUnitChoice!;
        var seen = new List<string[]>();
        Pass();
        seen.Add(Offers(panel));
        int rerolls = panel.RerollCount;
        pointer.Tap(Pointer.FindButton(panel.SceneObject, "BtnReroll")!);
        Pass();
        Assert.Equal(rerolls + 1, panel.RerollCount);
        seen.Add(Offers(panel));
        Assert.Empty(scene.Errors);
        return seen;
    }

    static string[] Offers(UIPanelUnitChoice panel) =>
        [.. panel.Items.Where(i => i.SceneObject.ActiveInHierarchy).Select(Describe)];

    static string Describe(UIPanelUnitChoiceItem item)
    {
        if (item.TryGetActiveEnergyWeaponShopData(out var weapon))
            return $"{weapon!.WeaponId} {weapon.PortSetupId} turned {item.UITetrisShapeObject!.PendingRotation}";
        return item.UIBlockUnit?.RandomData is { Data: { } pipe } offer ? $"{pipe.Type} {offer.Direction}" : "empty";
    }
}
