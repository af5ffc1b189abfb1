using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Game.Tools.BattleSandbox;

/// Keeps each side of the sandbox at its head count: the opening line-up comes in one unit a side a frame, so
/// the weapons do not all fire on the same frame, then each side gets one replacement per interval at its own
/// edge while it is short.
public sealed class BattleSandboxSpawner : Component
{
    [NonSerialized] float _blueTimer;
    [NonSerialized] float _redTimer;
    [NonSerialized] int _spawned;
    [NonSerialized] int _blueSpawned;
    [NonSerialized] int _redSpawned;

    public BattleSandboxSettings Settings { get; set; } = new();

    /// Units put on the field so far.
    public int Spawned => _spawned;

    [NonSerialized] int _opened;

    protected override void Tick()
    {
        var manager = ZkObjectManager.Instance;
        if (manager is null || manager.IsPause)
            return;
        if (_opened < Settings.UnitsPerSide)
        {
            _opened++;
            Spawn(BattleSandbox.Blue, opening: true);
            Spawn(BattleSandbox.Red, opening: true);
            return;
        }
        float dt = Orvo.Engine.Timing.Time.DeltaTime;
        TopUp(BattleSandbox.Blue, ref _blueTimer, dt, manager);
        TopUp(BattleSandbox.Red, ref _redTimer, dt, manager);
    }

    void TopUp(SandboxSide side, ref float timer, float dt, ZkObjectManager manager)
    {
        timer += dt;
        if (timer < Settings.RespawnIntervalSeconds)
            return;
        // The side is counted once an interval, full or not: a count every frame of a full side would read
        // every unit of a large crowd each frame for nothing.
        timer = 0f;
        if (Alive(manager.GetUnitsByTeam(side.Team)) < Settings.UnitsPerSide)
            Spawn(side, opening: false);
    }

    static int Alive(IReadOnlyList<Unit> units)
    {
        int alive = 0;
        for (int i = 0; i < units.Count; i++)
        {
            if (units[i].IsAlive)
                alive++;
        }
        return alive;
    }

    /// The opening line-up spreads over the side's half of the field; replacements come in at its edge.
    void Spawn(SandboxSide side, bool opening)
    {
        var settings = Settings;
        // Each side counts its own units: the sides enter in turn, so one count over both would hand every
        // lobber of an even step to the same side.
        ref int sideSpawned = ref side == BattleSandbox.Blue ? ref _blueSpawned : ref _redSpawned;
        bool lobber = settings.LobberEvery > 0 && sideSpawned % settings.LobberEvery == 0;
        var unit = ZkObjectManager.Instance?.CreateUnit(lobber ? side.LobberId : side.GunnerId);
        if (unit is null)
            return;
        _spawned++;
        sideSpawned++;
        float depth = opening ? Rng.Range(0.5f, settings.HalfWidth * 0.6f) : Rng.Range(0f, 1f);
        float x = side.EdgeSign * (settings.HalfWidth - depth);
        float y = Rng.Range(-settings.HalfHeight, settings.HalfHeight);
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.Renderer?.Init(null);
        unit.Renderer?.Rotate(-side.EdgeSign > 0f ? 1 : -1);
        unit.Play();
    }
}
