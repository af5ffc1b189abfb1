using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Physics2D;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The drawn energy piece: its footprint, its icon and one mark per port, all in the unturned frame of the
/// shape with template cell (0,0) at the local origin; the controller turns the whole object. An unpowered
/// weapon shows its icon grey and its ports in the off tint; each pulse that reaches it punches the icon.
public abstract partial class EnergyTetrisShapeObjectView : TetrisShapeObject
{
    [SerializeField] internal SpriteRenderer _shapeLayer = null!;
    [SerializeField] internal SpriteRenderer _iconLayer = null!;
    [SerializeField] internal SpriteRenderer?[] _portLayers = [];
    [SerializeField] internal BoxCollider2D _touchCollider = null!;
    [SerializeField] internal Color _portOffColor = Color.White;
    [SerializeField] internal Color _portOnColor = Color.White;
    [SerializeField] internal float _portAnchor = 0.72f;
    [SerializeField] internal Vector2 _portLocalOffset;
    [SerializeField] internal float _hitPunchDuration = 0.12f;
    [SerializeField] internal float _hitPunchScale = 1.08f;
    [SerializeField] internal float _nonPivotPortAxisCorrection = 0.13f;
    [NonSerialized] string _visualId = "";
    [NonSerialized] string _portSetupId = "";
    [NonSerialized] Sprite? _shapeSprite;
    [NonSerialized] Sprite? _iconSprite;
    [NonSerialized] readonly List<EnergyWeaponPortTemplate> _templatePortOffsets = new(2);
    [NonSerialized] TweenHandle _hitFeedbackTween;
    [NonSerialized] Vector3 _iconBaseScale = Vector3.One;
    [NonSerialized] Vector3 _iconBaseLocalPosition;
    [NonSerialized] bool _iconBaseLocalPositionCached;

    public SpriteRenderer? ShapeLayer => _shapeLayer;

    public SpriteRenderer? IconLayer => _iconLayer;

    public IReadOnlyList<SpriteRenderer?> PortLayers => _portLayers;

    public string VisualId => _visualId;

    public bool IsHitPunchPlaying => _hitFeedbackTween.IsActive;

    public override string GetInfoDisplayId() => _visualId;

    protected override void OnStateChanged() => ApplyVisualState();

    public void SetPortSetupId(string? portSetupId)
    {
        _portSetupId = portSetupId ?? "";
        ApplyVisualState();
    }

    public override void SetVisualKey(string id, EnergyWeaponShape shape)
    {
        id ??= "";
        // The board sets the key again at every refresh; the sprites' names are built only when it changes.
        bool same = _shapeSprite is not null && Shape == shape && string.Equals(_visualId, id, StringComparison.Ordinal);
        _visualId = id;
        SetShape(shape);
        if (!same)
            LoadSpritesFromAtlas();
        ApplyVisualState();
    }

    public virtual void PlayMergeCandidatePunch() { }

    protected virtual void ApplyAdditionalVisualState() { }

    void LoadSpritesFromAtlas()
    {
        if (VelkorResourceManager.Instance is null)
            return;
        _shapeSprite = EnergyWeaponSpriteResolver.GetShapeSprite(Shape);
        _iconSprite = EnergyWeaponSpriteResolver.GetIconSprite(_visualId, Shape);
    }

    public void ApplyVisualState()
    {
        if (_shapeSprite is null)
            LoadSpritesFromAtlas();
        _shapeLayer.Sprite = _shapeSprite;
        if (_shapeSprite is not null)
        {
            AlignShapeLayer(_shapeSprite);
            UpdateTouchCollider(_shapeSprite);
        }
        _shapeLayer.Color = Color.White;
        CacheIconBaseLocalPosition();
        _iconLayer.Sprite = _iconSprite;
        _iconLayer.Color = Color.White;
        // The chip's icon stays upright on a turned chip; the weapon's turns with it.
        if (IsChip)
        {
            _iconLayer.Transform.LocalPosition = _iconBaseLocalPosition;
            _iconLayer.Transform.LocalRotation = ZTurn(90f * Rotation);
        }
        else
        {
            _iconLayer.Transform.LocalRotation = Quaternion.Identity;
        }
        if (!IsChip)
            PieceLook.SetGrayscale(_iconLayer, _isOn ? 0f : 1f);
        ApplyAdditionalVisualState();
        ApplyPortVisualState();
    }

    void CacheIconBaseLocalPosition()
    {
        if (_iconBaseLocalPositionCached)
            return;
        _iconBaseLocalPosition = _iconLayer.Transform.LocalPosition;
        _iconBaseLocalPositionCached = true;
    }

    // Whatever the sprite's pivot, its bottom-left cell is centred on template cell (0,0) at the local origin,
    // so cells, ports and the touch area all share the piece's frame.
    void AlignShapeLayer(Sprite sprite)
    {
        if (!EnergyShapeLibrary.TryGetWeaponCells(Shape, out var cells) || cells is not { Length: > 0 })
            return;
        EnergyShapeLibrary.GetBounds(cells, out int minRow, out int maxRow, out int minCol, out int maxCol);
        var bounds = sprite.Bounds;
        float cw = bounds.Size.X / (maxCol - minCol + 1), ch = bounds.Size.Y / (maxRow - minRow + 1);
        var z = _shapeLayer.Transform.LocalPosition.Z;
        _shapeLayer.Transform.LocalPosition = new Vector3(minCol * cw - bounds.Min.X - cw * 0.5f, minRow * ch - bounds.Min.Y - ch * 0.5f, z);
    }

    void UpdateTouchCollider(Sprite sprite)
    {
        var bounds = sprite.Bounds;
        var shift = _shapeLayer.Transform.LocalPosition;
        _touchCollider.Offset = new Vector2(bounds.Center.X + shift.X, bounds.Center.Y + shift.Y);
        _touchCollider.Size = new Vector2(bounds.Size.X, bounds.Size.Y);
    }

    protected static Quaternion ZTurn(float degrees) => Euler.ToQuaternion(new Vector3(0f, 0f, degrees));

    /// The punch of a pulse arriving: the icon grows and shrinks back; a new pulse restarts it from scale 1.
    public void PlayEnergyHitFeedback()
    {
        if (!IsActiveAndEnabled)
            return;
        var target = _iconLayer.Transform ?? Transform;
        var baseScale = Vector3.One;
        _iconBaseScale = baseScale;
        target.LocalScale = baseScale;
        _hitFeedbackTween.Kill();
        float half = Math.Max(0.01f, _hitPunchDuration * 0.5f);
        _hitFeedbackTween = Tween.Sequence()
            .Append(target.DoScale(baseScale * _hitPunchScale, half))
            .Append(target.DoScale(baseScale, half))
            .OnKill(_onHitFeedbackKilled ??= OnHitFeedbackKilled);
    }

    // Every orb's arrival punches the icon, so the end of the punch is one handler made with the view, not at
    // the battle's first arrival.
    [NonSerialized] Action? _onHitFeedbackKilled;

    protected override void OnCreate()
    {
        base.OnCreate();
        _onHitFeedbackKilled = OnHitFeedbackKilled;
    }

    void OnHitFeedbackKilled()
    {
        (_iconLayer.Transform ?? Transform).LocalScale = _iconBaseScale;
        _hitFeedbackTween = default;
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        _hitFeedbackTween.Kill();
        (_iconLayer.Transform ?? Transform).LocalScale = _iconBaseScale;
    }
}
