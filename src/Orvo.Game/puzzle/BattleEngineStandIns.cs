// Stand-ins for the battle engine's registry, touch controller, units and effect objects until that branch
// lands; the members match what it builds, and this file goes when it is merged.
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Engine
{
    /// <summary>
    /// Base of the objects that ZkObjectManager steps. UpdateDt runs from the manager's Tick and
    /// only while the object is in its list; Tick does not look at IsRunning, so an object that
    /// should idle has to test it itself.
    /// </summary>
    public abstract class ZkObject : Component
    {
        [NonSerializedProperty]
        public bool IsRunning { get; set; }

        public abstract void UpdateDt(float dt);

        public abstract string GetPoolId();
    }

    /// <summary>
    /// Steps its registered objects once per Tick. Objects join through AddObject and leave through
    /// RemoveObject; ZkObject does neither on its own.
    /// </summary>
    public sealed class ZkObjectManager : ManualSingletonMono<ZkObjectManager>
    {
        readonly List<ZkObject> _lstZkObjects = [];

        [NonSerializedProperty]
        public bool IsPause { get; set; }

        /// <summary>
        /// A live view and not a copy, so adding an object while enumerating it throws.
        /// </summary>
        public IReadOnlyList<ZkObject> Objects => _lstZkObjects;

        public void AddObject(ZkObject? obj)
        {
            // Null is ignored and a second registration refused, so that no object is updated
            // twice in a frame.
            if (obj is not null && !_lstZkObjects.Contains(obj))
                _lstZkObjects.Add(obj);
        }

        public void RemoveObject(ZkObject? obj)
        {
            if (obj is not null)
                _lstZkObjects.Remove(obj);
        }

        protected override void Tick()
        {
            // A pause stops the whole list. The time is not made up later, as each step uses only
            // the current frame's delta.
            if (IsPause)
                return;
            float dt = Orvo.Engine.Timing.Time.DeltaTime;
            // Walks from the end so that an object can remove itself in UpdateDt without its
            // neighbour being skipped: removing index 2 of 3 leaves 0 and 1 where they were.
            for (int i = _lstZkObjects.Count - 1; i >= 0; i--)
            {
                // One update may remove several objects and leave i beyond the end. With five
                // objects, if the update at 4 removes three, indexes 3 and 2 are passed over and
                // the walk goes on at 1.
                if (i < _lstZkObjects.Count)
                    _lstZkObjects[i].UpdateDt(dt);
            }
        }

        public Units.Unit? CreateUnit(string id) => null;

        public Presentation.VisualEffectObject? CreateVisualEffect(string id) => null;

        public Presentation.UIEffectObject? CreateUIEffect(string id) => null;
    }
}

namespace Orvo.Game.Battle.Engine.Units
{
    /// <summary>
    /// Play and Delete here only flip IsRunning; neither touches the manager's list nor destroys
    /// the object, so a subclass or caller does that.
    /// </summary>
    public class Unit : ZkObject
    {
        [NonSerializedProperty]
        public bool Invisible { get; set; }

        public virtual void Play() => IsRunning = true;

        public virtual void Delete() => IsRunning = false;

        public override void UpdateDt(float dt) { }

        public override string GetPoolId() => "";
    }
}

namespace Orvo.Game.Battle.Presentation
{
    /// <summary>
    /// Play only sets IsRunning, and nothing in this class clears it again.
    /// </summary>
    public class VisualEffectObject : Orvo.Game.Battle.Engine.ZkObject
    {
        public virtual void Play() => IsRunning = true;

        public override void UpdateDt(float dt) { }

        public override string GetPoolId() => "";
    }

    public class UIEffectObject : Orvo.Game.Battle.Engine.ZkObject
    {
        public virtual void Play() => IsRunning = true;

        public override void UpdateDt(float dt) { }

        public override string GetPoolId() => "";
    }
}

namespace Orvo.Game.Battle.Engine.Controllers
{
    /// <summary>
    /// Turns the first touch into tap or drag events for one collider. The touch must begin on the
    /// object, but may then move anywhere; when it ends, OnEndDrag fires if it became a drag and
    /// OnTap if not.
    /// </summary>
    public class SpriteTouchController : Component
    {
        bool _isTouching;
        bool _hasDragged;
        /// <summary>
        /// Where the touch began in screen pixels, the unit of DragThresholdPixels, while OnDrag
        /// reports world positions.
        /// </summary>
        Vector2 _start;

        public Camera? MainCamera { get; set; }

        public Collider2D? Collider2D { get; set; }

        public float DragThresholdPixels { get; set; } = 20f;

        public event Action? OnTap;
        public event Action? OnEndDrag;
        public event Action? OnBeginDrag;
        public event Action<Vector2>? OnDrag;

        /// <summary>
        /// An optional second test, asked only once the collider is hit: false rejects the touch,
        /// and no function means accepted.
        /// </summary>
        public Func<Vector2, bool>? CustomHitTestWorld { get; set; }

        public bool IsTouchingThis(Vector2 worldPos)
        {
            // Without an assigned collider the one on this object is looked up at each call; with
            // neither, nothing is hit.
            var collider = Collider2D ?? GetComponent<Collider2D>();
            if (collider is null || !collider.OverlapPoint(worldPos))
                return false;
            return CustomHitTestWorld?.Invoke(worldPos) ?? true;
        }

        protected override void Tick()
        {
            if (Orvo.Engine.Input.Input.TouchCount == 0)
                return;
            // Only touch 0 is followed, so further fingers have no effect while it is down.
            var touch = Orvo.Engine.Input.Input.GetTouch(0);
            var camera = MainCamera ?? Camera.Main;
            if (camera is null)
                return;
            var w = camera.ScreenToWorldPoint(touch.Position);
            var world = new Vector2(w.X, w.Y);
            switch (touch.Phase)
            {
                case Orvo.Engine.Input.TouchPhase.Began when IsTouchingThis(world):
                    _isTouching = true;
                    _hasDragged = false;
                    _start = touch.Position;
                    break;
                // The guard keeps out a finger that began elsewhere and slid onto the object.
                case Orvo.Engine.Input.TouchPhase.Moved or Orvo.Engine.Input.TouchPhase.Stationary when _isTouching:
                    // The distance must exceed the threshold: at 20, a move of 20 pixels is still
                    // a tap and 21 starts a drag. The starting frame raises OnBeginDrag and then
                    // OnDrag, so listeners can prepare before the first position arrives.
                    if (!_hasDragged && Vector2.Distance(_start, touch.Position) > DragThresholdPixels)
                    {
                        _hasDragged = true;
                        OnBeginDrag?.Invoke();
                        OnDrag?.Invoke(world);
                    }
                    else if (_hasDragged)
                    {
                        OnDrag?.Invoke(world);
                    }
                    break;
                case Orvo.Engine.Input.TouchPhase.Ended or Orvo.Engine.Input.TouchPhase.Canceled when _isTouching:
                    // Cleared before the events go out, so a handler that throws does not leave
                    // the touch active.
                    _isTouching = false;
                    if (_hasDragged)
                        OnEndDrag?.Invoke();
                    else
                        OnTap?.Invoke();
                    break;
            }
        }
    }
}
