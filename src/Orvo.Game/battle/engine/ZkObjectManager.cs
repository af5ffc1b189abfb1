using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Spatial;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Engine;

/// The battle scene's registry and its one per-frame driver. Each unpaused frame it steps every object of its
/// update list with the same scaled delta (split into equal passes of at most <see cref="MaxPassSeconds"/>), from the last registered to the first. It also owns one pool per
/// template id and kind (made on first use from <see cref="ZkResourceManager"/>), the damage-number pool, and
/// the indexes of playing units by team, group and id.
public sealed partial class ZkObjectManager : ManualSingletonMono<ZkObjectManager>
{
    // In registration order. A removal leaves a hole (null) where the object stood, so it costs no search and
    // no shift of the entries behind it; the holes close, order kept, before a pass and before a reader sees
    // the list.
    readonly List<ZkObject?> _lstZkObjects = [];
    int _holes;

    // The lowest hole: closing starts there, so the long-lived objects ahead of it (a battle lists its units
    // before the shots they fire) are not visited every frame a shot ends.
    int _firstHole = int.MaxValue;

    // Index of the next entry the running pass visits; -1 between passes.
    int _passIndex = -1;

    /// Where the pools find their templates; assigned in the scene.
    [field: SerializeField]
    public ZkResourceManager? ZkResourceManager { get; set; }

    /// While set, the frame pass does nothing: no battle object is stepped and no battle timer advances.
    /// Routines and tweens run on regardless.
    [NonSerializedProperty]
    public bool IsPause { get; set; }

    /// The status parts of hits, reused from unit to unit.
    public StatusPartPool StatusParts { get; } = new();

    /// The update list, in registration order; read it between frame passes, never change it.
    public IReadOnlyList<ZkObject> Objects
    {
        get
        {
            CloseHoles();
            return (IReadOnlyList<ZkObject>)_lstZkObjects;
        }
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            CreatePools();
    }

    /// The longest pass: a frame's scaled delta above it is spent in equal passes no longer than this.
    public const float MaxPassSeconds = 1f / 60f;

    // Attack cycles restart on whole passes and drop the overshoot, so a sped-up battle stepped in long frames
    // would fire less often than at normal speed; equal short passes keep the outcome the same at every speed.
    protected override void Tick()
    {
        if (!IsRegisteredInstance)
            return;
        float dt = Time.DeltaTime;
        int passes = PassCount(dt);
        for (int i = 0; i < passes; i++)
        {
            RunPass(dt / passes);
            // Contacts are found once a frame after the ticks; the passes before the last need their own
            // detection, or a fast flight crosses a target between two detections.
            if (i < passes - 1 && SpatialGridCollision.Instance is { IsInit: true } grid)
                grid.Step();
        }
    }

    /// The radars that scan by themselves, with their next scan times.
    internal Radars.RadarTimers RadarTimers { get; } = new();

    // Late, so a scan sees the positions the frame's battle pass left; a pause stops the pass, not the scans.
    protected override void LateTick() => RadarTimers.Step();

    /// How many passes a frame of <paramref name="dt"/> scaled seconds is spent in (1 for a short or empty frame);
    /// battle views stepped outside the registry split their frame the same way.
    public static int PassCount(float dt) =>
        dt <= MaxPassSeconds ? 1 : (int)MathF.Ceiling(dt / MaxPassSeconds - 1e-3f);

    /// One frame pass with <paramref name="dt"/> seconds (nothing while paused). Objects added during the pass
    /// are appended behind its starting point and first stepped next frame; an object removed before its turn is
    /// not stepped.
    internal void RunPass(float dt)
    {
        if (IsPause || _passIndex >= 0)
            return;
        CloseHoles();
        _passIndex = _lstZkObjects.Count - 1;
        try
        {
            while (_passIndex >= 0)
            {
                var obj = _lstZkObjects[_passIndex];
                _passIndex--;
                if (obj is not null)
                    StepGuarded(obj, dt);
            }
        }
        finally
        {
            _passIndex = -1;
        }
    }

    // One object's fault must not stop the rest of the battle.
    static void StepGuarded(ZkObject obj, float dt)
    {
        try
        {
            obj.UpdateDt(dt);
        }
        catch (Exception e)
        {
            Log.Exception(e, $"UpdateDt of {obj}");
        }
    }

    /// Makes room in the update list, in the set of those waiting in their pools and among the scanning radars for
    /// <paramref name="count"/> objects, so a battle that lists or pools that many at once (its pools' units and
    /// shots) grows none of them; also in the radars' scans for as many units, and in the physics world for the
    /// battle's colliders, so the battle's first contact detection and its busiest scan allocate nothing.
    public void ReserveObjects(int count)
    {
        _lstZkObjects.EnsureCapacity(count);
        _idle.EnsureCapacity(count);
        RadarTimers.Reserve(count);
        RadarScratch.Reserve(count);
        // Few battle objects carry colliders (the hero, the castle, the spawners): a quarter of them, each over a
        // cell or two, is ample.
        Physics.World.Reserve(count / 4, count / 4);
    }

    /// Appends an object without a pool (puzzle pieces, the castle, spawners) to the update list. An object
    /// already listed stays listed once, so no pass steps it twice.
    public void AddObject(ZkObject? obj)
    {
        if (obj is null || obj.IsListed)
            return;
        obj.IsListed = true;
        obj.ListIndex = _lstZkObjects.Count;
        _lstZkObjects.Add(obj);
    }

    /// Takes an object off the update list; an unlisted one is ignored.
    public void RemoveObject(ZkObject? obj)
    {
        if (obj is null || !obj.IsListed)
            return;
        obj.IsListed = false;
        _lstZkObjects[obj.ListIndex] = null;
        _holes++;
        _firstHole = Math.Min(_firstHole, obj.ListIndex);
    }

    // Outside a pass only: a pass reads the list by index.
    void CloseHoles()
    {
        if (_holes == 0 || _passIndex >= 0)
            return;
        int kept = _firstHole;
        for (int i = _firstHole; i < _lstZkObjects.Count; i++)
        {
            var obj = _lstZkObjects[i];
            if (obj is null)
                continue;
            obj.ListIndex = kept;
            _lstZkObjects[kept++] = obj;
        }
        _lstZkObjects.RemoveRange(kept, _lstZkObjects.Count - kept);
        _holes = 0;
        _firstHole = int.MaxValue;
    }
}
