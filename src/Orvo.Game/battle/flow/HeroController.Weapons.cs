using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Engine.Weapons;

namespace Orvo.Game.Battle.Flow;

// One weapon slot per projectile channel of the energy board, rebuilt from the whole channel list each time;
// a channel whose weapon kind stays keeps its weapon through the rebuild.
public sealed partial class HeroController
{
    [NonSerialized] readonly List<HeroWeaponSlotRuntime> _weaponSlots = [];
    [NonSerialized] readonly Dictionary<int, HeroWeaponSlotRuntime> _slotByChannelId = [];
    [NonSerialized] readonly List<int> _tempBagChannelIds = [];
    [NonSerialized] readonly List<int> _tempWeaponChannelIds = [];
    [NonSerialized] readonly HashSet<int> _seenChannels = [];
    [NonSerialized] readonly Dictionary<int, HeroWeaponSlotRuntime> _keptSlots = [];

    // Raised by every rebuild: a delayed shot of a weapon given back by a rebuild must not fire, even when the
    // pool hands the same weapon object to a new slot.
    [NonSerialized] int _syncGeneration;

    public IReadOnlyList<HeroWeaponSlotRuntime> WeaponSlots => _weaponSlots;

    public int SyncGeneration => _syncGeneration;

    public HeroWeaponSlotRuntime? FindSlot(int channelId) => _slotByChannelId.GetValueOrDefault(channelId);

    public void SyncWeaponsFromExternalChannels(List<HeroWeaponChannelDescriptor> descriptors)
    {
        RebuildWeaponSlotsFromDescriptors(descriptors);
        SyncBagChannels();
    }

    void SyncBagChannels()
    {
        _tempWeaponChannelIds.Clear();
        foreach (var slot in _weaponSlots)
        {
            if (slot.ChannelId > 0)
                _tempWeaponChannelIds.Add(slot.ChannelId);
        }
        if (_projectileBag is { } bag)
        {
            bag.SetDisplayChannels(_tempWeaponChannelIds);
            bag.GetChannelIds(_tempBagChannelIds);
            foreach (int channel in _tempBagChannelIds)
            {
                if (!_slotByChannelId.ContainsKey(channel))
                    bag.RemoveChannel(channel);
            }
        }
        RefreshAmmoGate();
    }

    void RebuildWeaponSlotsFromDescriptors(List<HeroWeaponChannelDescriptor>? descriptors)
    {
        if (descriptors is null || descriptors.Count == 0)
        {
            ClearWeaponSlots();
            return;
        }
        descriptors.Sort(static (a, b) => (a?.ChannelId ?? 0).CompareTo(b?.ChannelId ?? 0));
        KeepUnchangedSlots(descriptors);
        ClearWeaponSlots();
        _seenChannels.Clear();
        foreach (var descriptor in descriptors)
        {
            if (descriptor is null || descriptor.ChannelId <= 0 || !_seenChannels.Add(descriptor.ChannelId))
                continue;
            CreateWeaponSlot(descriptor, _keptSlots.Remove(descriptor.ChannelId, out var kept) ? kept : null);
        }
        _keptSlots.Clear();
        // Room to keep them all at the next rebuild, which a wave's prepare makes without the player's edit.
        _keptSlots.EnsureCapacity(_weaponSlots.Count);
    }

    // A channel that asks for the weapon kind it already has keeps its weapon and slot, as a wave's prepare does
    // for a board the player left alone: its pool is neither taken from nor given back to, so the wave change
    // makes nothing. The kept weapon leaves the hero's list here, so the clearing returns only the others.
    void KeepUnchangedSlots(List<HeroWeaponChannelDescriptor> descriptors)
    {
        _keptSlots.Clear();
        foreach (var slot in _weaponSlots)
        {
            var weapon = slot.Weapon;
            if (!weapon.IsPresent() || FirstFor(descriptors, slot.ChannelId) is not { } descriptor)
                continue;
            if (!HasRuntimeStats(descriptor) || PrefabIdOf(descriptor) != slot.WeaponPrefabId || slot.WeaponPrefabId.Length == 0)
                continue;
            _keptSlots[slot.ChannelId] = slot;
            Unit?.Weapons.Remove(weapon);
        }
    }

    // The one the rebuild uses: the first of the sorted list with that channel.
    static HeroWeaponChannelDescriptor? FirstFor(List<HeroWeaponChannelDescriptor> descriptors, int channelId)
    {
        foreach (var descriptor in descriptors)
        {
            if (descriptor?.ChannelId == channelId)
                return descriptor;
        }
        return null;
    }

    static string PrefabIdOf(HeroWeaponChannelDescriptor descriptor) =>
        string.IsNullOrWhiteSpace(descriptor.WeaponPrefabId) ? "" : descriptor.WeaponPrefabId;

    static bool HasRuntimeStats(HeroWeaponChannelDescriptor descriptor) => descriptor.AttackRange > 0f && descriptor.AttackSpeed > 0f;

    void ClearWeaponSlots()
    {
        _syncGeneration++;
        _weaponSlots.Clear();
        _slotByChannelId.Clear();
        Unit?.RemoveAllWeapon();
    }

    /// Shots of one hero weapon that can be in flight at once.
    public const int ShotWarmCount = 24;

    // A board weapon's ammo names its own shot, which flies as this hero's weapon of that channel fires it; the
    // start of the battle makes those shots' flights, so the first shot of each channel makes none.
    void WarmAmmoShots()
    {
        if (ZkObjectManager.Instance is not { } manager || GamePlayManager.Instance?.EnergyPuzzleV2?.Board.Weapons is not { } weapons)
            return;
        foreach (var weapon in weapons)
        {
            if (weapon.ProjectileId.Length > 0)
                manager.WarmAmmoShotPool(weapon.ProjectileId, FindSlot(weapon.ChannelId)?.Weapon, ShotWarmCount);
        }
    }

    void CreateWeaponSlot(HeroWeaponChannelDescriptor descriptor, HeroWeaponSlotRuntime? kept)
    {
        var slot = kept ?? NewWeaponSlot(descriptor);
        if (slot?.Weapon is not { } weapon)
            return;
        // What its pool's return and take would have done to a kept weapon: the cycle starts over, its
        // subscribers go, and the off and on again clear its radar and put it where a taken weapon ticks.
        if (kept is not null)
        {
            weapon.Reset();
            weapon.SceneObject.SetActive(false);
            weapon.SceneObject.SetActive(true);
        }
        weapon.Transform.SetParent(_weaponTrans ?? Unit?.Renderer?.Transform ?? Transform, keepWorldPose: false);
        weapon.Transform.LocalPosition = Vector3.Zero;
        weapon.Transform.LocalRotation = Quaternion.Identity;
        weapon.Transform.LocalScale = Vector3.One;
        ResetWeaponRuntimeToBase(slot);
        if (HasRuntimeStats(descriptor))
        {
            ConfigureWeaponByRuntimeDescriptor(weapon, descriptor);
            slot.BaseProjectileCount = Math.Max(1, descriptor.ReloadCount);
            ResetWeaponRuntimeToBase(slot);
        }
        else
        {
            Log.Warning($"Hero slot uses prefab defaults due to missing runtime stats. channel={descriptor.ChannelId}");
            weapon.ApplyAttackRange();
        }
        weapon.Pause = true;
        Unit?.AddWeapon(weapon);
        _weaponSlots.Add(slot);
        _slotByChannelId[slot.ChannelId] = slot;
    }

    HeroWeaponSlotRuntime? NewWeaponSlot(HeroWeaponChannelDescriptor descriptor)
    {
        string id = PrefabIdOf(descriptor);
        if (id.Length == 0)
        {
            Log.Warning($"Hero slot skipped. Empty weapon prefab id for channel={descriptor.ChannelId}");
            return null;
        }
        var weapon = ZkObjectManager.Instance?.CreateWeapon(id);
        if (weapon is null)
        {
            Log.Warning("Hero slot skipped. Weapon prefab not found: " + id);
            return null;
        }
        var slot = new HeroWeaponSlotRuntime { ChannelId = descriptor.ChannelId, Weapon = weapon, WeaponPrefabId = id };
        // The base comes from the pristine template, never from a pooled weapon an earlier slot or battle has
        // written its shots into; the channel's own settings are laid on after that. A kept slot keeps the base
        // it took from the same template.
        CacheBaseWeaponData(slot, PristineData(id) ?? weapon.Data);
        return slot;
    }

    static WeaponData? PristineData(string id) =>
        VelkorResourceManager.Instance?.GetWeapon(id)?.GetComponentInChildren<Weapon>(includeInactive: true)?.Data;

    static void ConfigureWeaponByRuntimeDescriptor(Weapon weapon, HeroWeaponChannelDescriptor descriptor)
    {
        var data = weapon.Data;
        int count = Math.Max(1, descriptor.ReloadCount);
        data.AttackSpeed = 1f;
        data.MaxReloadCount = count;
        data.AttackRange = Math.Max(0.1f, descriptor.AttackRange);
        data.ReloadTime = Math.Max(0f, descriptor.ReloadTime);
        if (data.IsRanged && data.RangedData is { } ranged)
            ranged.ProjectileNumber = count;
        weapon.ApplyAttackRange();
    }

    void RefreshAmmoGate()
    {
        foreach (var slot in _weaponSlots)
        {
            if (slot.Weapon is { } weapon)
                weapon.Pause = true;
        }
    }
}
