/*
 * Maps the engine's numeric quality index to one of three levels and keeps two effect switches in
 * step with the level set here. Attach has to run first, because the instance methods read the
 * services it stores. Each change of level goes through SetLevel: the one-step methods hand it a
 * neighbouring index, and auto-detection hands it the level found by weighing a machine figure
 * against the screen's pixel count. SetLevel and auto-detection stop with an error line when the
 * engine's list of level names differs in length from the enum.
 */
using System.Globalization;
using Orvo.Engine.Hosting;

namespace Orvo.Game.Core.Scene;

/// The engine's quality level as one of the three <see cref="QualityLevel"/>s, two feature switches for effects
/// code, and a pick of the level from the machine's figures. One per host, made on first use.
public sealed class QualityManager : IHostService
{
    const string LevelCountError = "Please update eQualityLevel to the new quality levels.";

    QualitySettings? _settings;
    SystemInfo? _system;

    public void Attach(GameHost host)
    {
        _settings = host.GetService<QualitySettings>();
        _system = host.GetService<SystemInfo>();
    }

    public static QualityManager Instance => GameHost.Current.GetService<QualityManager>();

    public bool EnableBeautify = true;
    public bool EnableReflection = true;

    /// Raised after the engine's level was changed.
    public event Action? OnQualityChanged;

    QualitySettings Settings => _settings!;

    int EngineIndex => Settings.Level;

    /// <summary>
    /// An engine index outside 0 to 2 reads as Low, so callers get a defined level even when the
    /// engine has others.
    /// </summary>
    public QualityLevel GetQualityLevel() => EngineIndex is >= 0 and <= 2 ? (QualityLevel)EngineIndex : QualityLevel.Low;

    public bool IsMinQuality() => GetQualityLevel() == QualityLevel.Low;

    public bool IsMaxQuality() => EngineIndex == 2;

    public void DecreaseLevel()
    {
        // The target index is tested, not the current one: at 0 the target is -1 and nothing
        // happens.
        if (EngineIndex - 1 is >= 0 and <= 2)
            SetLevel((QualityLevel)(EngineIndex - 1));
    }

    public void IncreaseLevel()
    {
        if (EngineIndex + 1 is >= 0 and <= 2)
            SetLevel((QualityLevel)(EngineIndex + 1));
    }

    public void SetLevel(QualityLevel level)
    {
        if (!HasThreeLevels())
            return;
        // The switches are set before the test for an unchanged level, so setting the current
        // level again still brings them in line, without an event.
        if (level is >= QualityLevel.Low and <= QualityLevel.High)
        {
            EnableBeautify = level is QualityLevel.Medium or QualityLevel.High;
            EnableReflection = level == QualityLevel.High;
        }
        if ((int)level == EngineIndex)
            return;
        // Switches and engine level are both updated before the event is raised, so a handler
        // reads the new state.
        Settings.SetLevel((int)level, applyExpensiveChanges: false);
        OnQualityChanged?.Invoke();
    }

    /// Picks the level the machine's graphics, processors and memory can carry at the current screen size.
    public void AutoDetectQualityLevel()
    {
        if (!HasThreeLevels())
            return;
        var system = _system!;
        int shaderLevel = system.GraphicsShaderLevel;
        int vram = system.GraphicsMemoryMB;
        int cpus = system.ProcessorCount;
        Log.Info(string.Format(CultureInfo.InvariantCulture, "System Info: shaderLevel={0} vram={1} cpus={2}", shaderLevel, vram, cpus));
        int has = DeviceFigure(shaderLevel, vram, cpus);
        int width = Application.ScreenWidth, height = Application.ScreenHeight;
        float need = ScreenNeed(width, height);
        var level = LevelFor(need, has);
        Log.Info(string.Format(CultureInfo.InvariantCulture, "Auto detect quality: {0}x{1} need {2} has {3} = {4} level", width, height, need, has, level));
        SetLevel(level);
    }

    /// What the machine can do: a base by shader level, times the processors' factor, then the graphics memory's.
    public static int DeviceFigure(int shaderLevel, int graphicsMemoryMB, int processorCount)
    {
        // Shader level 45 with 4 processors and 256 MB gives 3000 * 2 = 6000; memory from 129 to
        // 511 MB leaves the figure as it is.
        int has = shaderLevel switch
        {
            < 10 => 1000,
            < 20 => 1300,
            < 30 => 2000,
            _ => 3000,
        };
        if (processorCount >= 6)
            has *= 3;
        else if (processorCount >= 3)
            has *= 2;
        if (graphicsMemoryMB <= 128)
            has /= 2;
        else if (graphicsMemoryMB >= 512)
            has *= 2;
        return has;
    }

    /// <summary>
    /// The added 120000 keeps the need above zero for a tiny screen; 1920x1080 gives 2193600 *
    /// 0.00003, about 65.8.
    /// </summary>
    public static float ScreenNeed(int width, int height) => (width * height + 120000) * 0.00003f;

    public static QualityLevel LevelFor(float need, int has)
    {
        var level = QualityLevel.Low;
        // Both limits are strict, so a tie stays at the lower level. A need of 65.8 asks for more
        // than 1974 for Medium and more than 6580 for High, so a figure of 6000 ends as Medium.
        if (need * 30f < has)
        {
            level = QualityLevel.Medium;
            if (need * 100f < has)
                level = QualityLevel.High;
        }
        return level;
    }

    bool HasThreeLevels()
    {
        if (Settings.Names.Count == Enum.GetValues<QualityLevel>().Length)
            return true;
        Log.Error(LevelCountError);
        return false;
    }
}
