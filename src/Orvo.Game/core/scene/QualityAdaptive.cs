using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.Core.Scene;

/// Steps the quality level down while the game runs slowly and up while it runs fast, one step per measuring
/// interval of game time, until the frame rate has settled or the level keeps flipping; then it removes itself.
public sealed class QualityAdaptive : Component
{
    public float TimeIntervalToAdaptQualitySettings = 5f;
    public float LowerFPSThreshold = 25f;
    public float UpperFPSThreshold = 40f;
    public int numberOfDataPoints;
    public float currentAverageFps;
    public int stability;
    public bool lastMovementWasDown;
    public int flickering;

    protected override void OnBegin() => StartRoutine(Adapt());

    protected override void Tick() => UpdateCumulativeAverageFPS(1f / Time.DeltaTime);

    /// Folds one frame's rate into the plain mean of the rates since the last reset.
    public float UpdateCumulativeAverageFPS(float newRate)
    {
        currentAverageFps += (newRate - currentAverageFps) / (numberOfDataPoints + 1);
        numberOfDataPoints++;
        return currentAverageFps;
    }

    IEnumerator Adapt()
    {
        var quality = QualityManager.Instance;
        while (true)
        {
            yield return Wait.Seconds(TimeIntervalToAdaptQualitySettings);
            DevLog("Current Average Framerate is: " + currentAverageFps + " stability=" + stability);
            if (currentAverageFps < LowerFPSThreshold && !quality.IsMinQuality())
            {
                quality.DecreaseLevel();
                stability--;
                if (!lastMovementWasDown)
                    flickering++;
                lastMovementWasDown = true;
                DevLog("Reducing Quality Level, now " + quality.GetQualityLevel());
                if (flickering > 1)
                {
                    DevLog($"Flickering detected, staying at {quality.GetQualityLevel()} to stabilise.");
                    SceneObject.Destroy(this);
                    yield break;
                }
            }
            else if (currentAverageFps > UpperFPSThreshold && !quality.IsMaxQuality())
            {
                quality.IncreaseLevel();
                stability--;
                if (lastMovementWasDown)
                    flickering++;
                lastMovementWasDown = false;
                DevLog("Increasing Quality Level, now " + quality.GetQualityLevel());
            }
            else
            {
                stability++;
            }
            if (stability > 3)
            {
                DevLog("Framerate is stable now, removing automatic adaptation.");
                SceneObject.Destroy(this);
                yield break;
            }
            numberOfDataPoints = 0;
            currentAverageFps = 0f;
        }
    }

    [System.Diagnostics.Conditional("DEBUG")]
    static void DevLog(string line) => Log.Info(line);
}
