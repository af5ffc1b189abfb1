using System.Globalization;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Battle.Presentation;

/// A pooled number that pops out of a hit unit, drifts up along a curve and fades, then gives itself back to
/// the registry. Every motion is one sequence, so a number reused mid-flight starts clean.
public class DamageNumber : Component
{
    // Texts of whole numbers, made once each: a hit must not build a string every time.
    static readonly string?[] Texts = new string?[4096];

    [NonSerialized] SequenceHandle _tween;
    [NonSerialized] Action? _onDone;
    [NonSerialized] Vector3 _control;
    [NonSerialized] Vector3 _end;
    [NonSerialized] Vector3 _base;
    [NonSerialized] float _t;

    /// The number's text; the first one on this object or under it when none.
    [field: SerializeField] public WorldText? Txt { get; set; }

    /// [0] normal hit, [1] critical hit, [2] counter hit; missing entries fall back to white.
    [field: SerializeField] public List<Color> LstColors { get; set; } = [Color.White, new(1f, 0.84f, 0.2f), new(1f, 0.45f, 0.35f)];
    [field: SerializeField] public float Dur { get; set; } = 0.5f;
    [field: SerializeField] public float CritDur { get; set; } = 0.8f;
    [field: SerializeField] public float NormalSize { get; set; } = 8f;
    [field: SerializeField] public float CritSize { get; set; } = 12f;
    [field: SerializeField] public float PopScale { get; set; } = 1.15f;
    [field: SerializeField] public float CritPopScale { get; set; } = 1.3f;
    [field: SerializeField] public Vector2 MoveX { get; set; } = new(-2f, 2f);
    [field: SerializeField] public Vector2 MoveY { get; set; } = new(1.5f, 3f);
    [field: SerializeField] public Vector2 MoveCritX { get; set; } = new(-2.5f, 2.5f);
    [field: SerializeField] public Vector2 MoveCritY { get; set; } = new(2f, 3.5f);

    /// When the fade begins, as a fraction of the duration.
    [field: SerializeField] public float FadeStart { get; set; } = 0.4f;

    /// Runs on unscaled time, so a slowed or paused battle still finishes its numbers.
    [field: SerializeField] public bool IndependentUpdate { get; set; }

    [field: SerializeField] public bool CritSpin { get; set; }

    public bool IsRunning => _tween.IsActive;

    public string Text => Txt?.Text ?? "";

    Transform TxtTrans => Txt?.Transform ?? Transform;

    // With the text on this object, the curve is laid from the placement instead of from a local zero.
    bool TextIsOwn => ReferenceEquals(TxtTrans, Transform);

    /// Shows <paramref name="damage"/> (rounded half to even) above the unit by its height.
    public virtual void Setup(Unit target, double damage, bool isCrit, bool isCounter)
    {
        Txt ??= GetComponent<WorldText>() ?? SceneObject.GetComponentInChildren<WorldText>(includeInactive: true);
        var p = target.Transform.Position;
        Transform.Position = new Vector3(p.X, p.Y + target.Height, p.Z);
        var color = ColorAt(isCrit ? 1 : isCounter ? 2 : 0).WithAlpha(1f);
        if (Txt is not null)
        {
            Txt.Text = Format(damage);
            Txt.FontSize = isCrit ? CritSize : NormalSize;
            Txt.Color = color;
        }

        var trans = TxtTrans;
        Tween.Kill(trans);
        _tween.Kill();
        _base = TextIsOwn ? trans.LocalPosition : Vector3.Zero;
        trans.LocalPosition = _base;
        trans.LocalRotation = Quaternion.Identity;
        trans.LocalScale = Vector3.Zero;

        float d = isCrit ? CritDur : Dur;
        float pop = isCrit ? CritPopScale : PopScale;
        var rangeX = isCrit ? MoveCritX : MoveX;
        var rangeY = isCrit ? MoveCritY : MoveY;
        float dx = Rng.Range(rangeX.X, rangeX.Y);
        float rise = Rng.Range(rangeY.X, rangeY.Y);
        _control = new Vector3(0f, MathF.Max(1f, 0.35f * rise), 0f);
        _end = new Vector3(dx, rise, 0f);
        _t = 0f;

        float popTime = Math.Clamp(d * 0.2f, 0.06f, 0.25f);
        float f = Math.Clamp(FadeStart, 0f, 1f);
        var seq = Tween.Sequence().SetTarget(this)
            .Insert(0f, Tween.To(this, static n => n._t, static (n, v) => n.MoveAlong(v), 1f, d).SetEase(Ease.OutQuad))
            .Insert(0f, trans.DoScale(pop, popTime).SetEase(Ease.OutBack))
            .Insert(popTime, trans.DoScale(1f, d - popTime).SetEase(Ease.OutSine));
        if (CritSpin && isCrit)
            seq.Insert(popTime, trans.DoLocalRotate(new Vector3(0f, 0f, 720f), d, RotateMode.Beyond360).SetEase(Ease.OutCubic));
        if (Txt is not null)
            seq.Insert(d * f, Txt.DoFade(0f, MathF.Max(0.05f, d * (1f - f))).SetEase(Ease.InCubic));
        seq.OnComplete(_onDone ??= Done);
        if (IndependentUpdate)
            seq.SetUpdate(UpdateKind.Unscaled);
        _tween = seq;
    }

    /// The damage as a plain whole number, halves to even: 12.5 shows "12", 13.5 shows "14".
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

    /// The quadratic curve from the start through the control point to the end, at t clamped to 0..1.
    public static Vector3 Bezier(Vector3 start, Vector3 control, Vector3 end, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        return Vector3.Lerp(Vector3.Lerp(start, control, t), Vector3.Lerp(control, end, t), t);
    }

    Color ColorAt(int i) => i < LstColors.Count ? LstColors[i] : Color.White;

    void MoveAlong(float t)
    {
        _t = t;
        TxtTrans.LocalPosition = _base + Bezier(Vector3.Zero, _control, _end, t);
    }

    void Done()
    {
        _tween = default;
        ZkObjectManager.Instance?.ReturnDamageNumber(this);
    }

    // A pooled number shows many times; its handler is made with it, so no hit makes one.
    protected override void OnCreate() => _onDone = Done;

    protected override void OnDeactivate()
    {
        _tween.Kill();
        _tween = default;
        Tween.Kill(TxtTrans);
    }
}
