using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// The hero's ammo bag: one item per carrier that arrived, kept in arrival order over all channels (the hero
/// fires strictly first in, first out) and per channel (so one weapon's items can be taken or dropped). It also
/// bounds the carriers on their way: reservations plus items never pass <see cref="MaxVisibleProjectiles"/>.
public sealed partial class ProjectileBagManager : Component, IEnergyAmmoBag, IEnergyCarrierBag
{
    internal sealed class AmmoEntry
    {
        public ProjectileAmmoRuntime? Ammo;
        public int ChannelId;
        public bool Consumed;

        // The queues that still hold the entry; at none it goes back to the pool.
        public int Holders;
    }

    [SerializeField] internal int _maxVisibleProjectiles = 5;
    [SerializeField] internal Transform? _transProjectileCollectTarget;

    [NonSerialized] readonly Queue<AmmoEntry> _projectileBagGlobal = new();
    [NonSerialized] readonly Dictionary<int, Queue<AmmoEntry>> _projectileEntriesByChannel = [];
    [NonSerialized] readonly Dictionary<int, Queue<ProjectileAmmoRuntime>> _projectileBagsByChannel = [];
    [NonSerialized] readonly Dictionary<int, ElementPairKey> _channelElementKeys = [];
    [NonSerialized] int _ammoCount;
    [NonSerialized] int _inTransitCount;
    [NonSerialized] int _generation;
    // Items and entries live for seconds but come by the hundred in a wave, so both are recycled.
    [NonSerialized] readonly Stack<AmmoEntry> _freeEntries = new();
    [NonSerialized] readonly Stack<ProjectileAmmoRuntime> _freeAmmo = new();
    // A channel's queues outlive the channel: each wave clears the bag and then meets the same channels again.
    [NonSerialized] readonly Stack<Queue<AmmoEntry>> _spareEntryQueues = new();
    [NonSerialized] readonly Stack<Queue<ProjectileAmmoRuntime>> _spareItemQueues = new();

    public event Action<int>? OnAmmoChanged;

    public int AmmoCount => _ammoCount;

    /// The arrival order as it stands: an item taken by its channel stays in it, marked consumed, until it
    /// reaches the head.
    internal IReadOnlyCollection<AmmoEntry> ArrivalOrder => _projectileBagGlobal;

    /// Places reserved by carriers on their way.
    public int InTransitCount => _inTransitCount;

    public int MaxVisibleProjectiles
    {
        get => _maxVisibleProjectiles;
        set => _maxVisibleProjectiles = value;
    }

    /// Raised by every clear. A carrier remembers the generation it reserved in; once it changed, the carrier's
    /// place and item belong to a phase that is over, so they must not reach the new one.
    public int Generation => _generation;

    public void Setup(int ignored) => ClearBag();

    public void OnWavePrepare() => ClearBag();

    public void AddProjectileAmmo(ProjectileAmmoRuntime ammo)
    {
        if (ammo is null)
            return;
        var copy = _freeAmmo.TryPop(out var free) ? free : new ProjectileAmmoRuntime();
        copy.CopyFrom(ammo);
        int channel = copy.AmmoChannelId;
        var entry = _freeEntries.TryPop(out var reused) ? reused : new AmmoEntry();
        entry.Ammo = copy;
        entry.ChannelId = channel;
        entry.Consumed = false;
        entry.Holders = 2;
        _projectileBagGlobal.Enqueue(entry);
        if (!_projectileBagsByChannel.TryGetValue(channel, out var items))
            _projectileBagsByChannel[channel] = items = _spareItemQueues.TryPop(out var spareItems) ? spareItems : new Queue<ProjectileAmmoRuntime>(WarmCount);
        items.Enqueue(copy);
        if (!_projectileEntriesByChannel.TryGetValue(channel, out var entries))
            _projectileEntriesByChannel[channel] = entries = _spareEntryQueues.TryPop(out var spareEntries) ? spareEntries : new Queue<AmmoEntry>(WarmCount);
        entries.Enqueue(entry);
        _ammoCount++;
        if (!_channelElementKeys.ContainsKey(channel))
            _channelElementKeys[channel] = BuildElementPairKey(channel);
        NotifyBagChanged();
    }

    /// Stores a carrier's item only when the carrier reserved in this bag's current phase.
    public bool TryAddCarriedAmmo(ProjectileAmmoRuntime ammo, int generation)
    {
        if (generation != _generation)
            return false;
        AddProjectileAmmo(ammo);
        return true;
    }

    public bool TryPeekProjectileAmmo(out ProjectileAmmoRuntime? ammo)
    {
        DropTakenHead();
        foreach (var entry in _projectileBagGlobal)
        {
            if (!entry.Consumed && entry.Ammo is not null)
            {
                ammo = entry.Ammo;
                return true;
            }
        }
        ammo = null;
        return false;
    }

    public bool TryConsumeProjectileAmmo(out ProjectileAmmoRuntime? ammo)
    {
        while (_projectileBagGlobal.TryDequeue(out var entry))
        {
            bool live = !entry.Consumed && entry.Ammo is not null;
            ammo = live ? Take(entry) : null;
            Release(entry);
            if (live)
                return true;
        }
        ammo = null;
        return false;
    }

    public bool TryConsumeProjectileAmmo(int channelId, out ProjectileAmmoRuntime? ammo)
    {
        ammo = null;
        if (!_projectileEntriesByChannel.TryGetValue(channelId, out var entries))
            return false;
        while (entries.TryDequeue(out var entry))
        {
            bool live = !entry.Consumed && entry.Ammo is not null;
            ammo = live ? Take(entry) : null;
            Release(entry);
            if (live)
                return true;
        }
        return false;
    }

    // Items taken by channel stay in the arrival order until they reach its head: drop them there, or the
    // order grows by one entry per shot for the whole battle.
    void DropTakenHead()
    {
        while (_projectileBagGlobal.TryPeek(out var head) && (head.Consumed || head.Ammo is null))
            Release(_projectileBagGlobal.Dequeue());
    }

    ProjectileAmmoRuntime Take(AmmoEntry entry)
    {
        entry.Consumed = true;
        DropTakenHead();
        if (_projectileBagsByChannel.TryGetValue(entry.ChannelId, out var items))
            items.TryDequeue(out _);
        _ammoCount = Math.Max(0, _ammoCount - 1);
        NotifyBagChanged();
        TryReleaseWaitingCarriers();
        return entry.Ammo!;
    }

    /// Hands back an item taken from this bag once its shot has read it, so a later arrival reuses it. Optional:
    /// an item never handed back is simply collected.
    public void RecycleAmmo(ProjectileAmmoRuntime? ammo)
    {
        if (ammo is null)
            return;
        ammo.Reset();
        _freeAmmo.Push(ammo);
    }

    // An entry leaves one of its two queues; the last one out pools it. Its item is not pooled here: whoever
    // took it may still be reading it.
    void Release(AmmoEntry entry)
    {
        if (--entry.Holders > 0)
            return;
        entry.Ammo = null;
        _freeEntries.Push(entry);
    }

    public int GetAmmoCountByChannel(int channelId) =>
        _projectileBagsByChannel.TryGetValue(channelId, out var items) ? items.Count : 0;

    public void GetChannelIds(List<int>? output)
    {
        if (output is null)
            return;
        output.Clear();
        foreach (var (channel, items) in _projectileBagsByChannel)
        {
            if (items.Count > 0)
                output.Add(channel);
        }
    }

    public void RemoveChannel(int channelId)
    {
        if (!_projectileBagsByChannel.ContainsKey(channelId))
            return;
        int removed = 0;
        if (_projectileEntriesByChannel.TryGetValue(channelId, out var entries))
        {
            while (entries.TryDequeue(out var entry))
            {
                Release(entry);
                if (entry.Consumed)
                    continue;
                entry.Consumed = true;
                removed++;
            }
        }
        _ammoCount = Math.Max(0, _ammoCount - removed);
        if (_projectileBagsByChannel.Remove(channelId, out var items))
            SpareQueue(_spareItemQueues, items);
        if (_projectileEntriesByChannel.Remove(channelId, out var emptied))
            SpareQueue(_spareEntryQueues, emptied);
        _channelElementKeys.Remove(channelId);
        NotifyBagChanged();
        TryReleaseWaitingCarriers();
    }

    /// Empties the bag and every reservation, and starts a new generation.
    public void ClearBag()
    {
        _projectileBagGlobal.Clear();
        foreach (var entries in _projectileEntriesByChannel.Values)
            SpareQueue(_spareEntryQueues, entries);
        foreach (var items in _projectileBagsByChannel.Values)
            SpareQueue(_spareItemQueues, items);
        _projectileEntriesByChannel.Clear();
        _projectileBagsByChannel.Clear();
        _channelElementKeys.Clear();
        ClearWaitingCarriers();
        _ammoCount = 0;
        _inTransitCount = 0;
        _generation++;
        Warm();
        NotifyBagChanged();
    }

    static void SpareQueue<T>(Stack<Queue<T>> spares, Queue<T> queue)
    {
        queue.Clear();
        spares.Push(queue);
    }

    // Items, entries and queue room for a full bag and as many on their way, so a phase's arrivals make none.
    int WarmCount => 2 * Math.Max(1, _maxVisibleProjectiles);

    // A board holds a handful of weapons, each its own channel; the first arrival of each finds its queues
    // and its place in the tables made.
    const int WarmChannels = 8;

    // Runs at every clear (the battle's setup and each prepare), outside the battle's frames.
    void Warm()
    {
        int count = WarmCount;
        while (_freeAmmo.Count < count)
            _freeAmmo.Push(new ProjectileAmmoRuntime());
        while (_freeEntries.Count < count)
            _freeEntries.Push(new AmmoEntry());
        _projectileBagGlobal.EnsureCapacity(count);
        _projectileEntriesByChannel.EnsureCapacity(WarmChannels);
        _projectileBagsByChannel.EnsureCapacity(WarmChannels);
        _channelElementKeys.EnsureCapacity(WarmChannels);
        while (_spareEntryQueues.Count < WarmChannels)
            _spareEntryQueues.Push(new Queue<AmmoEntry>(count));
        while (_spareItemQueues.Count < WarmChannels)
            _spareItemQueues.Push(new Queue<ProjectileAmmoRuntime>(count));
        _activeViews.EnsureCapacity(Math.Max(0, _maxVisibleProjectiles));
        _displayedProjectileViews.EnsureCapacity(Math.Max(0, _maxVisibleProjectiles));
    }

    public bool IsAmmoPipelineFull => _maxVisibleProjectiles <= 0 || _ammoCount + _inTransitCount >= _maxVisibleProjectiles;

    public bool TryAcquireIncomingSlot()
    {
        CleanupWaitingCarriers();
        if (IsAmmoPipelineFull)
            return false;
        _inTransitCount++;
        return true;
    }

    public void ReleaseIncomingSlot()
    {
        _inTransitCount = Math.Max(0, _inTransitCount - 1);
        TryReleaseWaitingCarriers();
    }

    /// Frees a place reserved in <paramref name="generation"/>; a place of an earlier phase was already
    /// dropped by the clear and is not freed twice.
    public void ReleaseIncomingSlot(int generation)
    {
        if (generation == _generation)
            ReleaseIncomingSlot();
    }

    /// Where a carrier of the channel lands: on the slot that shows the channel's oldest item, else at the bag's
    /// collect point, else at the bag itself.
    public Vector3 GetProjectileCollectPosition(int channelId) =>
        TryGetViewByChannel(channelId, out var view) ? view!.GetCollectPosition() : (_transProjectileCollectTarget ?? Transform).Position;

    public bool TryGetElementPair(int channelId, out ElementPairKey pair) => _channelElementKeys.TryGetValue(channelId, out pair);

    static ElementPairKey BuildElementPairKey(int channelId)
    {
        var driver = GamePlayManager.Instance;
        EnergyElementType a = EnergyElementType.None, b = EnergyElementType.None;
        driver?.TryGetEnergyWeaponPortElement(channelId, 0, out a);
        driver?.TryGetEnergyWeaponPortElement(channelId, 1, out b);
        return new ElementPairKey(a, b);
    }

    void NotifyBagChanged()
    {
        UpdateProjectileViews();
        OnAmmoChanged?.Invoke(_ammoCount);
    }
}
