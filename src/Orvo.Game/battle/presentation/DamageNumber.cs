using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Presentation;

/// A pooled number that floats up from a hit unit and fades, then gives itself back to the registry.
/// It runs on the frame's own clock like a tween, so a paused battle still finishes its numbers.
public class DamageNumber : Component
{
    // Texts of whole numbers, made once each: a hit must not build a string every time.
    static readonly string?[] Texts = new string?[4096];

    [NonSerialized] WorldText? _txt;
    [NonSerialized] float _timer;
    [NonSerialized] float _duration;
    [NonSerialized] Vector3 _origin;
    [NonSerialized] Color _color;

    [field: SerializeField] public Color NormalColor { get; set; } = Color.White;
    [field: SerializeField] public Color CritColor { get; set; } = new(1f, 0.85f, 0.2f);
    [field: SerializeField] public Color CounterColor { get; set; } = new(1f, 0.45f, 0.35f);
    [field: SerializeField] public float Dur { get; set; } = 0.5f;
    [field: SerializeField] public float CritDur { get; set; } = 0.8f;
    [field: SerializeField] public float NormalSize { get; set; } = 8f;
    [field: SerializeField] public float CritSize { get; set; } = 12f;
    [field: SerializeField] public float Rise { get; set; } = 1.5f;

    [NonSerializedProperty]
    public bool IsRunning { get; private set; }

    public string Text => _txt?.Text ?? "";

    /// Shows <paramref name="damage"/> (rounded half to even) above the unit by its height.
    public virtual void Setup(Unit target, double damage, bool isCrit, bool isCounter)
    {
        _txt ??= GetComponent<WorldText>();
        var p = target.Transform.Position;
        _origin = new Vector3(p.X, p.Y + target.Height, p.Z);
        Transform.Position = _origin;
        _duration = isCrit ? CritDur : Dur;
        _color = isCrit ? CritColor : isCounter ? CounterColor : NormalColor;
        _timer = 0f;
        IsRunning = true;
        if (_txt is not null)
        {
            _txt.Text = Format(damage);
            _txt.FontSize = isCrit ? CritSize : NormalSize;
            _txt.Color = _color;
        }
    }

    public static string Format(double damage)
    {
        double rounded = Math.Round(damage, MidpointRounding.ToEven);
        if (rounded >= 0 && rounded < Texts.Length)
        {
            int i = (int)rounded;
            return Texts[i] ??= i.ToString(CultureInfo.InvariantCulture);
        }
        return rounded.ToString("0", CultureInfo.InvariantCulture);
    }

    protected override void Tick()
    {
        if (!IsRunning)
            return;
        _timer += Time.DeltaTime;
        float t = _duration > 0f ? Math.Clamp(_timer / _duration, 0f, 1f) : 1f;
        Transform.Position = _origin + new Vector3(0f, Rise * (1f - (1f - t) * (1f - t)), 0f);
        if (_txt is not null)
            _txt.Color = _color.WithAlpha(t < 0.4f ? 1f : 1f - (t - 0.4f) / 0.6f);
        if (t < 1f)
            return;
        IsRunning = false;
        ZkObjectManager.Instance?.ReturnDamageNumber(this);
    }
}
