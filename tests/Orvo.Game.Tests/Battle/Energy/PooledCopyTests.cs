/*
 * Uses reflection to show that CopyFrom and Reset handle every public instance field of two reused
 * types, so a field added later is tested without further work. The shared helper fills a source
 * with values unlike the defaults, copies it to a new target and compares them. It then resets
 * that target and compares it with a fresh object.
 */
using System.Numerics;
using System.Reflection;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Energy;

/// Reused payloads and pooled ammo are refilled field by field: a field the copy forgets would carry one
/// emission's value into the next.
public sealed class PooledCopyTests
{
    [Fact]
    public void A_payload_copy_and_reset_cover_every_field() =>
        AssertCopiesEveryField<EnergyProjectileCarrierPayload>((to, from) => to.CopyFrom(from), to => to.Reset());

    [Fact]
    public void An_ammo_copy_and_reset_cover_every_field() =>
        AssertCopiesEveryField<ProjectileAmmoRuntime>((to, from) => to.CopyFrom(from), to => to.Reset());

    static void AssertCopiesEveryField<T>(Action<T, T> copy, Action<T> reset) where T : class, new()
    {
        var fields = typeof(T).GetFields(BindingFlags.Instance | BindingFlags.Public);
        var source = new T();
        // A forgotten field shows because its value differs from a new object's, such as an int of
        // 7 against 0. Distinct throws for a type it has no case for, so a new field type needs
        // one there.
        foreach (var field in fields)
            field.SetValue(source, Distinct(field.FieldType, field.GetValue(source)));
        var target = new T();
        copy(target, source);
        foreach (var field in fields)
            Assert.True(Equals(field.GetValue(source), field.GetValue(target)), $"{field.Name} is not copied");

        // Reset runs on the filled target, since resetting a new object would pass even if it did
        // nothing.
        reset(target);
        var pristine = new T();
        foreach (var field in fields)
            Assert.True(Equals(field.GetValue(pristine), field.GetValue(target)), $"{field.Name} is not reset");
    }

    // A value unlike the field's default.
    static object? Distinct(Type type, object? current) => type switch
    {
        _ when type == typeof(int) => (int)current! + 7,
        _ when type == typeof(float) => (float)current! + 0.5f,
        _ when type == typeof(bool) => !(bool)current!,
        _ when type == typeof(string) => "x" + current,
        _ when type == typeof(Vector3) => new Vector3(1f, 2f, 3f),
        _ when type == typeof(Action) => new Action(() => { }),
        _ when type.IsEnum => Enum.GetValues(type).Cast<object>().First(v => !v.Equals(current)),
        _ => throw new InvalidOperationException($"no distinct value for {type}"),
    };
}
