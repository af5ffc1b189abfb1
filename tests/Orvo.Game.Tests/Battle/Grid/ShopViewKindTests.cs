/*
 * Tests the shop views without a battle or a scene: each view is built by hand, given an offer
 * through Setup, and then read back through its labels, sprites and marks. View makes the object
 * with the parts the tests share, Label adds a text below it, and Offer makes the data. Parts that
 * only one kind has are attached by the test itself, and this must happen before the call that
 * writes to them. The TestGame field provides the running game these objects are created in.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;
using Orvo.Game.Tests.UI;
using Image = Orvo.Engine.UI.Graphics.Image;

namespace Orvo.Game.Tests.Battle.Grid;

/// The shop views of each piece kind: what their labels and marks show for an offer.
public sealed class ShopViewKindTests : IDisposable
{
    readonly TestGame _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Builds a view with only a pipe child and an icon on that child. Other references, such as
    /// labels, backgrounds and upgrade marks, are left for the test to set.
    /// </summary>
    static T View<T>() where T : UIBlockUnit, new()
    {
        var obj = SceneObject.CreateWith<RectTransform>(typeof(T).Name);
        var view = obj.AddComponent<T>();
        view._transPipe = SceneObject.CreateWith<RectTransform>("Pipe", obj.Transform).Transform;
        view._imgIcon = view._transPipe.SceneObject.AddComponent<Image>();
        return view;
    }

    static Text Label(Component view) => SceneObject.CreateWith<RectTransform>("Label", view.Transform).AddComponent<Text>();

    static BlockRandomData Offer(BlockUnitType type, int star, BlockDirection direction = BlockDirection.Left) =>
        new() { Data = new BlockUnitData(type, star), Direction = direction };

    /// <summary>
    /// Plus and minus show 2 to the power of star - 1, while times shows 2 to the power of star:
    /// star 3 gives 4, 4 and 8.
    /// </summary>
    [Theory]
    [InlineData(1, "+1", "-1", "x2")]
    [InlineData(2, "+2", "-2", "x4")]
    [InlineData(3, "+4", "-4", "x8")]
    public void Arithmetic_pipe_views_show_their_star_value(int star, string plus, string subtract, string times)
    {
        var plusView = View<UIBlockPipePlus>();
        // The label is attached before Setup runs, because Setup writes the value into it.
        plusView._txtPlus = Label(plusView);
        var subtractView = View<UIBlockPipeSubtract>();
        subtractView._txtSubtract = Label(subtractView);
        var timesView = View<UIBlockPipeX>();
        timesView._txtX = Label(timesView);
        plusView.Setup(Offer(BlockUnitType.PipeStraightPlus, star));
        subtractView.Setup(Offer(BlockUnitType.PipeStraightSubtract, star));
        timesView.Setup(Offer(BlockUnitType.PipeStraightX, star));
        Assert.Equal((plus, subtract, times), (plusView._txtPlus.Value, subtractView._txtSubtract.Value, timesView._txtX.Value));
    }

    [Fact]
    public void The_upgrade_mark_follows_the_request_on_the_views_that_have_one()
    {
        // The array is typed as the base class, so ShowUpgradeIcon is called in the same way on
        // all four. The mark field belongs to the separate kinds, hence the casts that fill it.
        UIBlockUnit[] views = [View<UIBlockPipePlus>(), View<UIBlockPipeSubtract>(), View<UIBlockPowerup>(), View<UIBlockSpawner>()];
        var marks = views.Select(v => new SceneObject("Upgrade", v.Transform)).ToArray();
        ((UIBlockPipePlus)views[0])._objUpgradeIcon = marks[0];
        ((UIBlockPipeSubtract)views[1])._objUpgradeIcon = marks[1];
        ((UIBlockPowerup)views[2])._objUpgradeIcon = marks[2];
        ((UIBlockSpawner)views[3])._objUpgradeIcon = marks[3];
        // Hiding comes first, so the later request to show has to change the marks and can't pass
        // on their starting state.
        foreach (var view in views)
            view.ShowUpgradeIcon(false);
        Assert.All(marks, m => Assert.False(m.ActiveSelf));
        foreach (var view in views)
            view.ShowUpgradeIcon(true);
        Assert.All(marks, m => Assert.True(m.ActiveSelf));
    }

    [Fact]
    public void A_power_up_view_takes_the_background_of_its_star_and_a_spawner_view_shows_no_spawn_time()
    {
        var powerup = View<UIBlockPowerup>();
        var backgrounds = new[] { TestSprites.Of("bg1", 4, 4), TestSprites.Of("bg2", 4, 4), TestSprites.Of("bg3", 4, 4) };
        powerup._imgRarityBg = new SceneObject("Bg", powerup.Transform).AddComponent<Image>();
        powerup._lstRarityBgs = [.. backgrounds];
        // Star 2 picks index 1, which is star - 1.
        powerup.Setup(Offer(BlockUnitType.PipeStraightPowerup, 2));
        Assert.Same(backgrounds[1], powerup._imgRarityBg.Sprite);
        // Star 4 would need index 3, but the list ends at 2. The view must not fail on it, and
        // still shows the background at index 1.
        powerup.Setup(Offer(BlockUnitType.PipeStraightPowerup, 4));
        Assert.Same(backgrounds[1], powerup._imgRarityBg.Sprite);

        var spawner = View<UIBlockSpawner>();
        spawner._txtSpawnTime = Label(spawner);
        // The offer carries no spawn time, so the label has to read "--" and not stay empty.
        spawner.Setup(Offer(BlockUnitType.Spawner, 1));
        Assert.Equal("--", spawner._txtSpawnTime.Value);
    }

    [Fact]
    public void Every_view_kind_is_a_pipe_shape_that_keeps_the_offer_and_its_direction()
    {
        UIBlockUnit[] views = [View<UIBlockEmpty>(), View<UIBlockRock>(), View<UIBlockWeaponStation>(), View<UIBlockHero>(), View<UIBlockPipeX>()];
        // The views all get the same offer of type Empty, so the kind checked below comes from the
        // view's class and not from the offer's type. Up is used because Offer defaults to Left,
        // and a view that ignored the direction could pass with the default.
        foreach (var view in views)
            view.Setup(Offer(BlockUnitType.Empty, 1, BlockDirection.Up));
        Assert.All(views, v => Assert.Equal((UIPuzzleObjectKind.PipeShape, BlockDirection.Up, false), (v.Kind, v.Direction, v.IsDropped)));
        Assert.All(views, v => Assert.IsAssignableFrom<UIPipeShapeObject>(v));
    }

    [Fact]
    public void A_view_gate_shows_its_icon_only_while_enabled()
    {
        var obj = new SceneObject("Gate");
        // The object stays inactive while the gate gets its icon and its flag, so both are in
        // place when it is activated with the gate disabled.
        obj.SetActive(false);
        var gate = obj.AddComponent<UIBlockUnitGate>();
        gate._imgIcon = obj.AddComponent<Image>();
        gate.IsEnabled = false;
        obj.SetActive(true);
        Assert.False(gate._imgIcon.Enabled);
        // The flag now changes while the object is active, and the icon has to follow at once,
        // without another activation.
        gate.IsEnabled = true;
        Assert.Equal((true, true), (gate.IsEnabled, gate._imgIcon.Enabled));
    }
}
