using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Timing;

namespace Orvo.Engine.Skeletal;

/// A skeleton on a scene object, animated on the host's scaled frame time times <see cref="TimeScale"/>.
/// The skeleton and its state exist from creation (or from setting <see cref="SkeletonData"/>), so skins and clips
/// can be set before the first frame. Each Tick advances the state (events and completions fire there), poses the
/// skeleton; each LateTick rebuilds <see cref="CurrentPose"/> with the object's transform as it ends the frame.
public sealed class SkeletonAnimation : Component
{
    public const string FlashAmountProperty = "_FlashAmount";

    [SerializeField] SkeletonData? _skeletonData;
    [SerializeField] string? _initialSkin;
    [SerializeField] string? _initialAnimation;
    [SerializeField] bool _initialLoop = true;
    [SerializeField] float _timeScale = 1f;
    [SerializeField] Color _color = Color.White;
    [SerializeField] float _flashAmount;

    readonly List<SkeletonDrawItem> _pose = [];
    Skeleton? _skeleton;
    AnimationState? _state;

    /// Setting it (re)builds the skeleton and state now, with the initial skin and clip.
    public SkeletonData? SkeletonData
    {
        get => _skeletonData;
        set
        {
            _skeletonData = value;
            Initialize();
        }
    }

    /// Skin put on when the skeleton is built; none or empty keeps the default skin.
    public string? InitialSkin { get => _initialSkin; set => _initialSkin = value; }

    /// Clip started when the skeleton is built; none or empty starts nothing.
    public string? InitialAnimation { get => _initialAnimation; set => _initialAnimation = value; }

    public bool InitialLoop { get => _initialLoop; set => _initialLoop = value; }

    public bool IsInitialized => _skeleton is not null;

    public Skeleton Skeleton =>
        _skeleton ?? throw new InvalidOperationException($"SkeletonAnimation on '{SceneObjectName}' has no SkeletonData: set SkeletonData first");

    public AnimationState State =>
        _state ?? throw new InvalidOperationException($"SkeletonAnimation on '{SceneObjectName}' has no SkeletonData: set SkeletonData first");

    /// Factor on the frame time; 0 freezes the clip (no events, no completion). Negative values count as 0.
    public float TimeScale { get => _timeScale; set => _timeScale = value > 0f ? value : 0f; }

    /// Whole-skeleton tint, multiplied with every slot's colour.
    public Color Color
    {
        get => _color;
        set
        {
            _color = value;
            RebuildPose();
        }
    }

    /// The hit-flash strength drawn over every picture, 0..1 (the "_FlashAmount" property of sprites).
    public float FlashAmount
    {
        get => _flashAmount;
        set
        {
            _flashAmount = value;
            RebuildPose();
        }
    }

    /// The pictures to draw, back first, as posed at the last evaluation. Empty before initialisation.
    public IReadOnlyList<SkeletonDrawItem> CurrentPose => _pose;

    string SceneObjectName => SceneObjectOrNull?.Name ?? "(detached)";

    /// Sets a named material float; only "_FlashAmount" has a meaning for skeletons, others are ignored.
    public void SetFloat(string property, float value)
    {
        if (property == FlashAmountProperty)
            FlashAmount = value;
    }

    public float GetFloat(string property) => property == FlashAmountProperty ? _flashAmount : 0f;

    /// None when there is no data or no clip of that name.
    public SkeletonClip? FindAnimation(string name) => _skeletonData?.FindAnimation(name);

    /// Builds a fresh skeleton and state from <see cref="SkeletonData"/>, puts on the initial skin and starts the
    /// initial clip, then poses it. Safe to call again; without data the component draws nothing.
    public void Initialize()
    {
        _pose.Clear();
        if (_skeletonData is null)
        {
            _skeleton = null;
            _state = null;
            return;
        }
        _skeleton = new Skeleton(_skeletonData);
        _state = new AnimationState(_skeletonData);
        if (!string.IsNullOrEmpty(_initialSkin))
            _skeleton.SetSkin(_initialSkin);
        _skeleton.SetSlotsToSetupPose();
        if (!string.IsNullOrEmpty(_initialAnimation))
            _state.SetAnimation(_initialAnimation, _initialLoop);
        RefreshPose();
    }

    /// Re-applies the current clip at its time, recomputes the bones and rebuilds <see cref="CurrentPose"/> now
    /// (after a skin change, before the first frame).
    public void RefreshPose()
    {
        if (_skeleton is null || _state is null)
            return;
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
        RebuildPose();
    }

    protected override void OnCreate()
    {
        if (_skeleton is null)
            Initialize();
    }

    protected override void Tick()
    {
        if (_skeleton is null || _state is null)
            return;
        _state.Update(Time.DeltaTime * _timeScale);
        _state.Apply(_skeleton);
        _skeleton.UpdateWorldTransform();
    }

    protected override void LateTick() => RebuildPose();

    void RebuildPose()
    {
        _pose.Clear();
        if (_skeleton is null)
            return;
        var m = SceneObjectOrNull is null ? Matrix4x4.Identity : Transform.LocalToWorld;
        var toWorld = new Matrix3x2(m.M11, m.M12, m.M21, m.M22, m.M41, m.M42);
        var slots = _skeleton.Slots;
        for (int i = 0; i < slots.Count; i++)
        {
            var slot = slots[i];
            var a = slot.Attachment;
            if (a is null)
                continue;
            var local = a.ToBone * slot.Bone.World;
            _pose.Add(new SkeletonDrawItem(slot.Name, a.SpriteName, a.Size, a.Pivot, local, local * toWorld, _color * slot.Color, _flashAmount));
        }
    }
}
