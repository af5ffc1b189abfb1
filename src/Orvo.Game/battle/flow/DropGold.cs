using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;

namespace Orvo.Game.Battle.Flow;

/// The coin that bursts out of a killed enemy, hangs for a moment and flies to the gold counter.
public sealed class DropGold : Component
{
    [SerializeField] internal float _flyOutMinDuration = 0.3f;
    [SerializeField] internal float _flyOutMaxDuration = 0.6f;
    [SerializeField] internal float _stayDuration = 0.3f;
    [SerializeField] internal float _returnDuration = 0.4f;
    [SerializeField] internal Vector2 distanceRange = new(1f, 2.5f);
    [NonSerialized] Vector3 startScale;
    [NonSerialized] Action? _returnToPool;

    // A pooled coin flies at every kill; its handler is made with it, so no kill makes one.
    protected override void OnCreate() => _returnToPool = ReturnToPool;

    void ReturnToPool() => GamePlayManager.Instance?.DropGoldPool?.Remove(this);

    public void Play(Vector3 enemyPosition, Vector3 goldTarget)
    {
        Transform.Position = enemyPosition;
        startScale = Vector3.Zero;
        Transform.LocalScale = startScale;
        float angle = Rng.Range(0f, 360f) * MathF.PI / 180f;
        float distance = Rng.Range(distanceRange.X, distanceRange.Y);
        float flyOut = Rng.Range(_flyOutMinDuration, _flyOutMaxDuration);
        var burst = enemyPosition + new Vector3(MathF.Cos(angle) * distance, MathF.Sin(angle) * distance, 0f);
        Tween.Sequence()
            .Append(Transform.DoMove(burst, flyOut).SetEase(Ease.OutQuad))
            .Join(Transform.DoScale(1f, flyOut).SetEase(Ease.OutBack))
            .AppendInterval(_stayDuration)
            .Append(Transform.DoMove(goldTarget, _returnDuration).SetEase(Ease.InSine))
            .AppendCallback(_returnToPool ??= ReturnToPool);
    }
}
