using Orvo.Game.Core.Audio;

namespace Orvo.Game.Battle.Presentation.Sound;

/// Footsteps: the listed names in turn, one each time more than a tick has passed. Steps are never throttled.
[Serializable]
public sealed class WalkSound
{
    float _walkTimer;
    int _stepWalk;

    public List<string> LstWalks { get; set; } = [];

    public float WalkTick { get; set; } = 0.1f;

    public void UpdateDt(float dt)
    {
        if (LstWalks.Count == 0)
            return;
        _walkTimer += dt;
        if (_walkTimer <= WalkTick)
            return;
        _walkTimer = 0f;
        AudioManager.Instance?.PlaySFX(LstWalks[_stepWalk]);
        _stepWalk = (_stepWalk + 1) % LstWalks.Count;
    }

    public void Reset()
    {
        _walkTimer = 0f;
        _stepWalk = 0;
    }
}
