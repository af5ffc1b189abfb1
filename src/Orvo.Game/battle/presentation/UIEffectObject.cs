using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Game.Battle.Engine;

namespace Orvo.Game.Battle.Presentation;

/// A timed effect drawn over the battle HUD, stepped by the battle loop and pooled by its id. Over its life it
/// grows from <see cref="StartScale"/> to <see cref="EndScale"/> while its pictures fade out, so a pause of the
/// battle holds it where it is.
public class UIEffectObject : ZkObject
{
    [NonSerialized] float _timer;

    [field: SerializeField]
    public string Id { get; set; } = "";

    [field: SerializeField]
    public float Duration { get; set; } = 1f;

    [SerializeField] public List<Graphic> _graphics = [];
    [SerializeField] public float StartScale = 1f;
    [SerializeField] public float EndScale = 1f;

    /// Takes the effect <paramref name="id"/> from the battle registry and plays it at <paramref name="position"/>;
    /// none outside a battle, for <see cref="UIEffectId.None"/> or for an id with no template.
    public static UIEffectObject? PlayAt(UIEffectId id, Vector3 position)
    {
        if (ZkObjectManager.Instance?.CreateUIEffect(id) is not { } effect)
            return null;
        effect.Transform.Position = position;
        effect.Play();
        return effect;
    }

    public override string GetPoolId() => Id;

    public virtual void Play()
    {
        _timer = 0f;
        IsRunning = true;
        ShowAt(0f);
    }

    public override void UpdateDt(float dt)
    {
        if (!IsRunning)
            return;
        _timer += dt;
        ShowAt(Duration > 0f ? Math.Min(1f, _timer / Duration) : 1f);
        if (Duration > _timer)
            return;
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnUIEffect(this);
    }

    void ShowAt(float progress)
    {
        float scale = StartScale + (EndScale - StartScale) * Eases.Evaluate(Ease.OutCubic, progress);
        Transform.LocalScale = new Vector3(scale, scale, 1f);
        foreach (var graphic in _graphics)
            graphic.SetAlpha(1f - Eases.Evaluate(Ease.InQuad, progress));
    }
}
