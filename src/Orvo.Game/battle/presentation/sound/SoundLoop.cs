using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Presentation.Sound;

/// A sound repeated every <see cref="LoopTime"/> seconds after a first <see cref="Delay"/>.
[Serializable]
public sealed class SoundLoop
{
    float _loopTimer;
    bool _hasStartedLoop;

    public bool Enable { get; set; }
    public string Sound { get; set; } = "";
    public float Delay { get; set; }
    public float LoopTime { get; set; }

    /// Counts the frame's time; the first play comes one update after the delay has passed.
    public void UpdateDt(float dt)
    {
        if (!Enable || string.IsNullOrEmpty(Sound))
            return;
        _loopTimer += Time.DeltaTime;
        if (!_hasStartedLoop)
        {
            if (_loopTimer < Delay)
                return;
            _hasStartedLoop = true;
            _loopTimer = LoopTime;
            return;
        }
        if (_loopTimer < LoopTime)
            return;
        SoundEffectManager.Play(Sound);
        _loopTimer = 0f;
    }

    public void Reset()
    {
        _loopTimer = 0f;
        _hasStartedLoop = false;
    }
}
