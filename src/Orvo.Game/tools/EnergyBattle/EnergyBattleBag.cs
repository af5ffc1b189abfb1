using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;

namespace Orvo.Game.Tools.EnergyBattle;

/// The hero's bag in the energy scene: five places shared by items and carriers on their way, and one item
/// fired every shot interval, so a busy board fills it and carriers wait at the pipe.
public sealed class EnergyBattleBag : Component, IEnergyAmmoBag, IEnergyCarrierBag
{
    public const int Capacity = 5;

    [SerializeField] internal float _shotIntervalSeconds = 1.5f;
    [NonSerialized] readonly Queue<ProjectileAmmoRuntime> _items = new();
    [NonSerialized] int _incoming;
    [NonSerialized] float _shotTimer;

    public int AmmoCount => _items.Count;

    public int IncomingCount => _incoming;

    public int Fired { get; private set; }

    public void AddProjectileAmmo(ProjectileAmmoRuntime ammo) => _items.Enqueue(ammo.GetClone());

    public bool TryAcquireIncomingSlot()
    {
        if (_items.Count + _incoming >= Capacity)
            return false;
        _incoming++;
        return true;
    }

    public void ReleaseIncomingSlot() => _incoming = Math.Max(0, _incoming - 1);

    public Vector3 GetProjectileCollectPosition(int channelId) => Transform.Position;

    protected override void Tick()
    {
        if (ZkObjectManager.Instance?.IsPause == true || _items.Count == 0)
            return;
        _shotTimer += Time.DeltaTime;
        if (_shotTimer < _shotIntervalSeconds)
            return;
        _shotTimer = 0f;
        _items.Dequeue();
        Fired++;
    }
}
