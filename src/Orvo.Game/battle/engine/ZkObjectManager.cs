using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Engine;

/// The battle scene's registry and its one per-frame driver. Each unpaused frame it steps every object of its
/// update list with the same scaled delta, from the last registered to the first. It also owns one pool per
/// template id and kind (made on first use from <see cref="ZkResourceManager"/>), the damage-number pool, and
/// the indexes of playing units by team, group and id.
public sealed partial class ZkObjectManager : ManualSingletonMono<ZkObjectManager>
{
    readonly List<ZkObject> _lstZkObjects = [];

    // Index of the next entry the running pass visits; -1 between passes. Removals below it lower it by one,
    // which is what keeps every object of the pass stepped at most once.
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

    /// The update list, in registration order; read it, never change it.
    public IReadOnlyList<ZkObject> Objects => _lstZkObjects;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (IsRegisteredInstance)
            CreatePools();
    }

    protected override void Tick()
    {
        if (IsRegisteredInstance)
            RunPass(Time.DeltaTime);
    }

    /// One frame pass with <paramref name="dt"/> seconds (nothing while paused). Objects added during the pass
    /// are appended behind its starting point and first stepped next frame; an object removed before its turn is
    /// not stepped.
    internal void RunPass(float dt)
    {
        if (IsPause || _passIndex >= 0)
            return;
        _passIndex = _lstZkObjects.Count - 1;
        try
        {
            while (_passIndex >= 0)
            {
                var obj = _lstZkObjects[_passIndex];
                _passIndex--;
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

    /// Appends an object without a pool (puzzle pieces, the castle, spawners) to the update list. An object
    /// already listed stays listed once, so no pass steps it twice.
    public void AddObject(ZkObject? obj)
    {
        if (obj is null || obj.IsListed)
            return;
        obj.IsListed = true;
        _lstZkObjects.Add(obj);
    }

    /// Takes an object off the update list; an unlisted one is ignored.
    public void RemoveObject(ZkObject? obj)
    {
        if (obj is null || !obj.IsListed)
            return;
        int index = _lstZkObjects.IndexOf(obj);
        obj.IsListed = false;
        if (index < 0)
            return;
        _lstZkObjects.RemoveAt(index);
        if (index <= _passIndex)
            _passIndex--;
    }
}
