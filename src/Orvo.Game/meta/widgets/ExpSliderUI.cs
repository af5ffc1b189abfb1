/*
 * Holds a current and a maximum experience and shows their ratio on a slider that runs from 0 to
 * 1. SetExp, SetMaxExp and AddExp change the numbers and the label at once, then start a routine
 * that moves the bar after them; AddExp also plays a short scale bump. Fill and bump run
 * independently, and a new one replaces a running one of its own kind.
 */
using System.Collections;
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Typography;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Game.Meta.Widgets;

/// An experience bar with a "current/max" label: it eases its fill to each new value and bumps when experience
/// is added. Animates in real time.
public sealed class ExpSliderUI : Component
{
    public Slider? _slider;
    public Transform? _bumpTarget;
    public Text? _label;
    public int _expCurrent;
    /// <summary>
    /// Divides the current value for each fill, so it must stay above zero; SetMaxExp raises
    /// anything lower to 1.
    /// </summary>
    public int _expMax = 1000;
    public float _fillDuration = 0.4f;
    public float _bumpScale = 1.06f;
    public float _bumpDuration = 0.16f;

    /// Maps fill progress 0..1 to fill amount; ease-in-out by default, none for linear.
    [NonSerialized] public Func<float, float>? _easeCurve = SmoothStep;

    [NonSerialized] Routine? _fillRoutine;
    [NonSerialized] Routine? _bumpRoutine;
    /// <summary>
    /// The resting scale, read once in OnCreate. Each bump is computed from it and not from the
    /// scale of the moment, so interrupted bumps do not add up.
    /// </summary>
    [NonSerialized] Vector3 _baseScale = Vector3.One;

    public int ExpCurrent => _expCurrent;

    public int ExpMax => _expMax;

    /// <summary>
    /// Slow at both ends and fastest in the middle: 0.25 gives 0.15625, 0.5 gives 0.5.
    /// </summary>
    public static float SmoothStep(float t) => t * t * (3f - 2f * t);

    protected override void OnCreate()
    {
        if (_slider is null)
        {
            Log.Error("ExpSliderUI requires _slider reference.");
            return;
        }
        _bumpTarget ??= _slider.FillRect;
        if (_bumpTarget is not null)
            _baseScale = _bumpTarget.LocalScale;
        _slider.MinValue = 0f;
        _slider.MaxValue = 1f;
        ApplyInstant();
    }

    public float GetFillDuration() => _fillDuration;

    public void ApplyInstant()
    {
        if (_slider is not null)
            _slider.Value = _expCurrent / (float)_expMax;
        UpdateLabel();
    }

    public void SetMaxExp(int max)
    {
        max = Math.Max(1, max);
        // The current value is cut to the new maximum: 80 of 100 becomes 50 of 50 after
        // SetMaxExp(50), a full bar.
        _expCurrent = Math.Clamp(_expCurrent, 0, max);
        _expMax = max;
        PlayFillTo(_expCurrent / (float)_expMax);
    }

    public void SetExp(int exp)
    {
        _expCurrent = Math.Clamp(exp, 0, _expMax);
        PlayFillTo(_expCurrent / (float)_expMax);
    }

    public void AddExp(int amount)
    {
        if (amount == 0)
            return;
        // Anything past the maximum is dropped: 950 plus 100 of 1000 stops at 1000. A negative
        // amount lowers the value, down to 0 at the least.
        _expCurrent = Math.Clamp(_expCurrent + amount, 0, _expMax);
        PlayFillTo(_expCurrent / (float)_expMax);
        PlayBump();
    }

    public void PlayFillTo(float target)
    {
        // Two fills would fight over the slider. The new one starts from the value now shown, so
        // the bar turns towards its new target without a jump.
        StopRoutine(_fillRoutine);
        _fillRoutine = StartRoutine(Fill(target));
        UpdateLabel();
    }

    public void PlayBump()
    {
        if (_bumpTarget is null)
            return;
        StopRoutine(_bumpRoutine);
        _bumpRoutine = StartRoutine(Bump());
    }

    void UpdateLabel()
    {
        if (_label is not null)
            _label.Value = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", _expCurrent, _expMax);
    }

    IEnumerator Fill(float target)
    {
        if (_slider is null)
            yield break;
        float start = _slider.Value;
        // Covers a bar already in place, and keeps a near-zero duration out of the division below.
        if (MathF.Abs(start - target) < 1e-5f || _fillDuration <= 0.001f)
        {
            _slider.Value = target;
            yield break;
        }
        float elapsed = 0f;
        while (elapsed < _fillDuration)
        {
            elapsed += Time.UnscaledDeltaTime;
            float p = Math.Clamp(elapsed / _fillDuration, 0f, 1f);
            if (_easeCurve is not null)
                p = _easeCurve(p);
            _slider.Value = start + p * (target - start);
            yield return null;
        }
        // Lands exactly on the target even when a custom curve does not end at 1.
        _slider.Value = target;
    }

    IEnumerator Bump()
    {
        var target = _bumpTarget!;
        // Half for the way up and half for the way down, 0.08 s each by default; the floor
        // prevents a division by zero.
        float half = MathF.Max(0.01f, _bumpDuration / 2f);
        var up = _baseScale * _bumpScale;
        float t = 0f;
        while (t < half)
        {
            t += Time.UnscaledDeltaTime;
            float u = Math.Clamp(t / half, 0f, 1f);
            // Rises fast and then slows: halfway through the time, 75% of the growth is done. The
            // way back below starts slowly, with 25% done at its halfway point.
            target.LocalScale = _baseScale + (up - _baseScale) * (1f - (1f - u) * (1f - u));
            yield return null;
        }
        target.LocalScale = up;
        t = 0f;
        while (t < half)
        {
            t += Time.UnscaledDeltaTime;
            float u = Math.Clamp(t / half, 0f, 1f);
            target.LocalScale = up + (_baseScale - up) * (u * u);
            yield return null;
        }
        target.LocalScale = _baseScale;
    }
}
