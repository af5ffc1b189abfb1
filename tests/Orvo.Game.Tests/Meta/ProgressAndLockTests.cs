/*
 * Checks the experience bar with its level counter, the locks that open features by completed
 * stage, and the rounding of item quantities. The widgets are built bare by the helpers, which
 * fill in the fields a prefab would supply, and WidgetHost moves time so that the bar's animation
 * can be read part-way. The locks share the static FeatureLockingManager: setting its
 * CurrentMaxStage updates them, which is why the lock test raises the stage step by step.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.Data;
using Orvo.Game.Meta;
using Orvo.Game.Meta.Widgets;

namespace Orvo.Game.Tests.Meta;

public sealed class ProgressAndLockTests : IDisposable
{
    readonly WidgetHost _ui = new();

    public void Dispose() => _ui.Dispose();

    static ExpSliderUI Bar() => WidgetHost.Make<ExpSliderUI>("Bar", bar =>
    {
        bar._slider = bar.SceneObject.AddComponent<Slider>();
        bar._slider.FillRect = WidgetHost.Rect("Fill");
        bar._label = new SceneObject("Label", bar.Transform).AddComponent<Text>();
    });

    static LevelProgressor Progressor(ExpSliderUI bar, int total) => WidgetHost.Make<LevelProgressor>("Level", p =>
    {
        p._expUI = bar;
        p._totalExp = total;
    });

    [Fact]
    public void Added_experience_runs_through_each_level_it_gains()
    {
        var bar = Bar();
        var progressor = Progressor(bar, 250);
        var levels = new List<int>();
        progressor._onLevelUp.AddListener(levels.Add);
        // Each level here takes 100 experience and counting starts at level 1, so 250 is level 3
        // with 50 of 100.
        Assert.Equal(3, progressor.GetLevel());
        Assert.Equal("50/100", bar._label!.Value);

        // 250 + 120 = 370, which is level 4 with 70 left over. The bar first fills the old level
        // to 100/100, then starts on the next, so the label is read once during the run and once
        // after it.
        progressor.AddExp(120);
        _ui.Seconds(0.2f);
        Assert.Equal("100/100", bar._label.Value);
        _ui.Seconds(2f);
        Assert.Equal([4], levels);
        Assert.Equal("70/100", bar._label.Value);
        Assert.Equal(370, progressor.GetTotalExp());
        Assert.Equal(0.7f, bar._slider!.Value, 3);
    }

    [Fact]
    public void The_top_level_is_announced_once_and_takes_no_more_experience()
    {
        var bar = Bar();
        var progressor = Progressor(bar, 9800);
        int top = 0;
        progressor._onReachMaxLevel.AddListener(() => top++);
        // 9800 is 98 full levels, which puts the start exactly on level 99, the top one.
        Assert.Equal(99, progressor.GetLevel());
        progressor.AddExp(50);
        _ui.Seconds(1f);
        progressor.AddExp(50);
        _ui.Seconds(1f);
        // Both additions are made at the top level, yet the event fires once, the total stays at
        // 9800 and the label shows 1/1 in place of a count.
        Assert.Equal(1, top);
        Assert.Equal(9800, progressor.GetTotalExp());
        Assert.Equal("1/1", bar._label!.Value);
    }

    [Fact]
    public void The_bar_keeps_a_maximum_of_at_least_one_and_ignores_adding_nothing()
    {
        var bar = Bar();
        bar.SetMaxExp(0);
        Assert.Equal(1, bar.ExpMax);
        var fill = bar._slider!.FillRect!;
        // Adding nothing must not start the fill's scale pulse, while adding 1 must. The pulse
        // shows at 0.05 s and has settled back to exactly one 0.5 s later.
        bar.AddExp(0);
        _ui.Seconds(0.05f);
        Assert.Equal(Vector3.One, fill.LocalScale);
        bar.AddExp(1);
        _ui.Seconds(0.05f);
        Assert.True(fill.LocalScale.X > 1f);
        _ui.Seconds(0.5f);
        Assert.Equal(Vector3.One, fill.LocalScale);
    }

    static FeatureUnlockingObject Lock(VelkorFeature feature, bool oneTime = false) => WidgetHost.Make<FeatureUnlockingObject>("Lock", l =>
    {
        l.Feature = feature;
        l.UnlockOneTime = oneTime;
        l._lstObjTarget.Add(new SceneObject("Open", l.Transform));
        l._lstObjDisable.Add(new SceneObject("Padlock", l.Transform));
    });

    [Fact]
    public void Locks_follow_the_completed_stage_and_a_one_time_lock_announces_once()
    {
        var factory = Lock(VelkorFeature.FactoryUpgrade);
        var equipment = Lock(VelkorFeature.Equipment, oneTime: true);
        var battle = Lock(VelkorFeature.Battle);
        // Before a stage is set, even the battle lock is closed, although stage 0 is enough to
        // open it.
        _ui.Host.StepFrame();
        Assert.All([factory, equipment, battle], l => Assert.True(l.IsLocked));

        int unlocks = 0;
        equipment.OnUnlockEvent.AddListener(() => unlocks++);
        // The setter refreshes the locks itself: no frame is stepped between a new stage and the
        // checks that follow.
        FeatureLockingManager.CurrentMaxStage = 0;
        Assert.False(battle.IsLocked);
        Assert.True(factory.IsLocked);
        Assert.True(factory._lstObjDisable[0].ActiveSelf);
        Assert.False(factory._lstObjTarget[0].ActiveSelf);
        FeatureLockingManager.CurrentMaxStage = 1;
        Assert.False(factory.IsLocked);
        Assert.False(factory._lstObjDisable[0].ActiveSelf);
        FeatureLockingManager.CurrentMaxStage = 3;
        FeatureLockingManager.CurrentMaxStage = 4;
        // Stages 3 and 4 are both set after the listener was added, and the one-time lock still
        // announces itself only once.
        Assert.Equal(1, unlocks);

        // Adding a lock that is already listed leaves the count at three.
        FeatureLockingManager.AddObject(factory);
        Assert.Equal(3, FeatureLockingManager.LstObjs.Count);
        Assert.Equal(0, FeatureLockingManager.GetLevelRequired(VelkorFeature.Gacha));
    }

    [Theory]
    [InlineData(2.5, "2")]
    [InlineData(3.5, "4")]
    [InlineData(150, "150")]
    public void Item_quantities_round_halves_to_even(double quantity, string text) => Assert.Equal(text, UIVelkorItem.QuantityText(quantity));
}
