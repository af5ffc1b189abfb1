/*
 * Covers the choice of a quality level and its adaptation to the frame rate on a 1920 x 1080
 * headless game. The manager picks a level from the machine's figures or takes one by hand, and
 * keeps the engine's quality settings and its own effect switches in step. The adaptive component
 * measures frame rates over intervals, moves the level down or up, and removes itself once it has
 * settled or keeps changing direction. Tests feed it frames of chosen lengths, so no real time is
 * measured.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Game.Core.Scene;

namespace Orvo.Game.Tests.Core;

public sealed class QualityTests : IDisposable
{
    readonly TestGame _game = new(width: 1920, height: 1080);

    HeadlessHost Host => _game.Host;

    public QualityTests() => Host.LoadEmptyScene();

    public void Dispose() => _game.Dispose();

    QualityManager Quality => QualityManager.Instance;

    QualitySettings Engine => Host.GetService<QualitySettings>();

    /// <summary>
    /// The need is the same in each case, so only the machine's figure decides: 500 gives Low, 2600
    /// and 6000 give Medium, 12000 and 18000 give High.
    /// </summary>
    [Theory]
    [InlineData(35, 4, 256, 6000, QualityLevel.Medium)]
    [InlineData(35, 8, 2048, 18000, QualityLevel.High)]
    [InlineData(5, 2, 128, 500, QualityLevel.Low)]
    [InlineData(25, 6, 1024, 12000, QualityLevel.High)]
    [InlineData(15, 3, 300, 2600, QualityLevel.Medium)]
    public void A_machine_gets_the_level_its_figure_carries_at_1920_by_1080(int shaderLevel, int cpus, int vram, int has, QualityLevel level)
    {
        var system = Host.GetService<SystemInfo>();
        (system.GraphicsShaderLevel, system.ProcessorCount, system.GraphicsMemoryMB) = (shaderLevel, cpus, vram);
        // Memory comes before the processor count here, unlike in the test's own parameters; both
        // are int, so a swap would still compile.
        Assert.Equal(has, QualityManager.DeviceFigure(shaderLevel, vram, cpus));
        Assert.Equal(65.808f, QualityManager.ScreenNeed(1920, 1080), 3);
        Quality.AutoDetectQualityLevel();
        Assert.Equal(level, Quality.GetQualityLevel());
        Assert.Contains(Host.LogLines.Entries, e => e.Message == $"Auto detect quality: 1920x1080 need 65.808 has {has} = {level} level");
    }

    [Fact]
    public void Setting_the_current_level_sets_the_switches_without_an_event_and_the_ends_do_not_move()
    {
        int events = 0;
        Quality.OnQualityChanged += () => events++;
        Quality.SetLevel(QualityLevel.High);
        Quality.SetLevel(QualityLevel.High);
        // Two calls raise one event, as the second finds the level already set.
        Assert.Equal((1, true, true), (events, Quality.EnableBeautify, Quality.EnableReflection));
        Quality.IncreaseLevel();
        Quality.SetLevel(QualityLevel.Low);
        Quality.DecreaseLevel();
        // Only the move to Low adds an event; stepping up from High and down from Low do nothing.
        Assert.Equal((2, QualityLevel.Low, false, false), (events, Quality.GetQualityLevel(), Quality.EnableBeautify, Quality.EnableReflection));
        Assert.True(Quality.IsMinQuality());
    }

    [Fact]
    public void A_project_without_exactly_three_levels_changes_nothing()
    {
        Engine.SetNames(["Only", "Two"]);
        Quality.SetLevel(QualityLevel.Medium);
        Quality.AutoDetectQualityLevel();
        Assert.Equal(0, Engine.Level);
        // Both calls check the number of level names first, so each logs the message once and the
        // engine level stays 0.
        Assert.Equal(2, Host.LogLines.Count("Please update eQualityLevel to the new quality levels."));
    }

    /// <summary>
    /// True once the first interval has run. It carries over between calls of RunIntervals within a
    /// test, so only the very first interval gets the extra time.
    /// </summary>
    bool _measuring;

    QualityAdaptive Adaptive()
    {
        var adaptive = new SceneObject("Adapt").AddComponent<QualityAdaptive>();
        adaptive.TimeIntervalToAdaptQualitySettings = 1f;
        return adaptive;
    }

    // Each interval is a second of frames at the given rate; the first also holds the frame that starts it.
    void RunIntervals(QualityAdaptive adaptive, params float[] rates)
    {
        foreach (float fps in rates)
        {
            if (adaptive.IsDestroyed)
                return;
            // At 20 frames a second this asks for 1.025 s in steps of 0.05 s the first time, and
            // for 1 s after that.
            Host.StepSeconds(_measuring ? 1f : 1f + 0.5f / fps, 1f / fps);
            _measuring = true;
        }
    }

    [Fact]
    public void Slow_intervals_step_down_to_low_and_then_count_as_stable_until_it_removes_itself()
    {
        Quality.SetLevel(QualityLevel.High);
        var adaptive = Adaptive();
        RunIntervals(adaptive, 20f, 20f);
        // High goes to Medium and then Low. Two steps in the same direction leave the flicker
        // count at 1, while down, up, down in the next test brings it to 3.
        Assert.Equal((QualityLevel.Low, 1), (Quality.GetQualityLevel(), adaptive.flickering));
        RunIntervals(adaptive, 20f, 20f, 20f, 20f, 20f);
        // At Low there is no further step down, so slow intervals now build up stability. After
        // five more the component is still there, and the sixth ends it.
        Assert.Equal((false, 3), (adaptive.IsDestroyed, adaptive.stability));
        RunIntervals(adaptive, 20f);
        Host.StepFrame();
        Assert.True(adaptive.IsDestroyed);
        Assert.Equal(QualityLevel.Low, Quality.GetQualityLevel());
    }

    [Fact]
    public void Down_up_down_counts_as_flickering_and_stops_right_after_the_second_step_down()
    {
        Quality.SetLevel(QualityLevel.Medium);
        var adaptive = Adaptive();
        RunIntervals(adaptive, 20f, 60f, 20f);
        Host.StepFrame();
        Assert.True(adaptive.IsDestroyed);
        Assert.Equal(3, adaptive.flickering);
        Assert.Equal(QualityLevel.Low, Quality.GetQualityLevel());
    }

    [Fact]
    public void The_average_is_the_plain_mean_of_the_rates_and_an_undefined_one_counts_as_stable()
    {
        var adaptive = new SceneObject("Adapt").AddComponent<QualityAdaptive>();
        adaptive.UpdateCumulativeAverageFPS(30f);
        adaptive.UpdateCumulativeAverageFPS(60f);
        // The mean of 30, 60 and 45 is 135 / 3 = 45, with no extra weight for recent rates.
        Assert.Equal(45f, adaptive.UpdateCumulativeAverageFPS(45f));
        adaptive.UpdateCumulativeAverageFPS(float.PositiveInfinity);
        adaptive.UpdateCumulativeAverageFPS(10f);
        // Moving an infinite average towards 10 subtracts infinity from infinity, which gives NaN.
        // NaN compares false with both thresholds, so neither a step down nor a step up is
        // triggered.
        Assert.True(float.IsNaN(adaptive.currentAverageFps));
        Assert.False(adaptive.currentAverageFps < adaptive.LowerFPSThreshold || adaptive.currentAverageFps > adaptive.UpperFPSThreshold);
    }
}
