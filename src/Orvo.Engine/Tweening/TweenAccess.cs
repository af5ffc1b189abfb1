using System.Runtime.CompilerServices;
using Orvo.Engine.Rendering;

namespace Orvo.Engine.Tweening;

/// Reads and writes a tweened value through caller-given delegates. Values travel as a Vector4 (a float in X,
/// a Vector2 in XY, a colour as RGBA) so one property tween serves every value type; an accessor is a
/// shared stateless instance per delegate shape, so tweening through delegates allocates nothing per tween.
internal interface ITweenAccess
{
    Vector4 Read(Delegate getter, object? target);

    void Write(Delegate setter, object? target, Vector4 value);
}

internal static class TweenValue
{
    public static Vector4 ToVector4<TValue>(TValue value)
    {
        if (typeof(TValue) == typeof(float))
            return new Vector4(Unsafe.As<TValue, float>(ref value), 0f, 0f, 0f);
        if (typeof(TValue) == typeof(int))
            return new Vector4(Unsafe.As<TValue, int>(ref value), 0f, 0f, 0f);
        if (typeof(TValue) == typeof(Vector2))
        {
            var v = Unsafe.As<TValue, Vector2>(ref value);
            return new Vector4(v.X, v.Y, 0f, 0f);
        }
        if (typeof(TValue) == typeof(Vector3))
            return new Vector4(Unsafe.As<TValue, Vector3>(ref value), 0f);
        if (typeof(TValue) == typeof(Color))
        {
            var c = Unsafe.As<TValue, Color>(ref value);
            return new Vector4(c.R, c.G, c.B, c.A);
        }
        throw new NotSupportedException($"Tweens cannot drive values of type {typeof(TValue).Name}");
    }

    public static TValue FromVector4<TValue>(Vector4 v)
    {
        if (typeof(TValue) == typeof(float))
        {
            float f = v.X;
            return Unsafe.As<float, TValue>(ref f);
        }
        if (typeof(TValue) == typeof(int))
        {
            int i = (int)MathF.Round(v.X, MidpointRounding.AwayFromZero);
            return Unsafe.As<int, TValue>(ref i);
        }
        if (typeof(TValue) == typeof(Vector2))
        {
            var v2 = new Vector2(v.X, v.Y);
            return Unsafe.As<Vector2, TValue>(ref v2);
        }
        if (typeof(TValue) == typeof(Vector3))
        {
            var v3 = new Vector3(v.X, v.Y, v.Z);
            return Unsafe.As<Vector3, TValue>(ref v3);
        }
        if (typeof(TValue) == typeof(Color))
        {
            var c = new Color(v.X, v.Y, v.Z, v.W);
            return Unsafe.As<Color, TValue>(ref c);
        }
        throw new NotSupportedException($"Tweens cannot drive values of type {typeof(TValue).Name}");
    }
}

/// Delegates of the shape <c>Func&lt;TValue&gt;</c> and <c>Action&lt;TValue&gt;</c>.
internal sealed class PlainAccess<TValue> : ITweenAccess
{
    public static readonly PlainAccess<TValue> Instance = new();

    public Vector4 Read(Delegate getter, object? target) => TweenValue.ToVector4(((Func<TValue>)getter)());

    public void Write(Delegate setter, object? target, Vector4 value) =>
        ((Action<TValue>)setter)(TweenValue.FromVector4<TValue>(value));
}

/// Delegates that take the target, <c>Func&lt;TTarget, TValue&gt;</c> and <c>Action&lt;TTarget, TValue&gt;</c>:
/// static lambdas of this shape capture nothing, so they allocate nothing either.
internal sealed class TargetAccess<TTarget, TValue> : ITweenAccess where TTarget : class
{
    public static readonly TargetAccess<TTarget, TValue> Instance = new();

    public Vector4 Read(Delegate getter, object? target) =>
        TweenValue.ToVector4(((Func<TTarget, TValue>)getter)((TTarget)target!));

    public void Write(Delegate setter, object? target, Vector4 value) =>
        ((Action<TTarget, TValue>)setter)((TTarget)target!, TweenValue.FromVector4<TValue>(value));
}
