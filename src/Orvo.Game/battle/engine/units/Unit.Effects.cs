using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Engine.Units;

// Weapons the unit borrows from the pools, attached unit effects, and the effect bundles of hits and statuses.
public partial class Unit
{
    public virtual void AddWeapon(Weapon weapon)
    {
        weapon.Unit = this;
        Weapons.Add(weapon);
    }

    /// Gives the weapon at the index back to its pool; other indexes do nothing.
    public virtual void RemoveWeapon(int index)
    {
        if (index < 0 || index >= Weapons.Count)
            return;
        var weapon = Weapons[index];
        Weapons.RemoveAt(index);
        ZkObjectManager.Instance?.ReturnWeapon(weapon);
    }

    public virtual void RemoveAllWeapon()
    {
        var manager = ZkObjectManager.Instance;
        for (int i = 0; i < Weapons.Count; i++)
            manager?.ReturnWeapon(Weapons[i]);
        Weapons.Clear();
    }

    public virtual Weapon? GetWeapon(int index) => index >= 0 && index < Weapons.Count ? Weapons[index] : null;

    /// Attaches the pooled effect of that id, or restarts the one already attached (never a second copy).
    public virtual void AddUnitEffect(string id, float duration, bool permanent)
    {
        var attached = GetUnitEffect(id);
        if (attached is not null)
        {
            attached.Setup(id, duration, permanent);
            return;
        }
        var effect = ZkObjectManager.Instance?.CreateUnitEffect(id);
        if (effect is null)
        {
            Log.Error("UnitEffect " + id + " not found");
            return;
        }
        effect.Owner = this;
        effect.Setup(id, duration, permanent);
        var t = effect.Transform;
        t.SetParent(_unitEffectContainer ?? Transform, keepWorldPose: false);
        t.LocalPosition = Vector3.Zero;
        t.LocalScale = new Vector3(EffectScale, EffectScale, EffectScale);
        t.LocalRotation = Quaternion.Identity;
        VisualEffects.Add(effect);
    }

    public virtual UnitEffectObject? GetUnitEffect(string id)
    {
        for (int i = 0; i < VisualEffects.Count; i++)
        {
            if (string.Equals(VisualEffects[i].Id, id, StringComparison.Ordinal))
                return VisualEffects[i];
        }
        return null;
    }

    public virtual void RemoveUnitEffect(UnitEffectObject effect)
    {
        effect.Delete();
        VisualEffects.Remove(effect);
    }

    public virtual void RemoveUnitEffect(string id)
    {
        if (GetUnitEffect(id) is { } effect)
            RemoveUnitEffect(effect);
    }

    /// Applies an effect bundle: a unit effect and an animation while the unit lives, and a visual effect at
    /// its position alive or not.
    public void AddEffect(ZkEffect? effect)
    {
        if (effect is null)
            return;
        if (IsAlive)
        {
            if (effect.HasUnitEffect)
                AddUnitEffect(effect.UnitEffectId, effect.Duration, effect.Permanent);
            if (effect.HasAnimEffect && Renderer is not null)
            {
                Renderer.SetTimeScale(1f);
                Renderer.PlayAnim(effect.AnimEffectId);
            }
        }
        if (!effect.HasVisualEffect)
            return;
        var visual = ZkObjectManager.Instance?.CreateVisualEffect(effect.VisualEffectId);
        if (visual is null)
            return;
        visual.Transform.Position = new Vector3(GetPosition(), 0f);
        visual.Play();
    }
}
