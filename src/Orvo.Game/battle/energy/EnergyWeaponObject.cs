/*
 * Adds to the piece view what a weapon shows on top of its shape. The base class's
 * ApplyVisualState calls ApplyAdditionalVisualState once the shape sprite is set, and that hook
 * refreshes the charge bar, stars, merge mark layout and port hints in turn. Star count, port
 * elements and port activity are read through Forwards by ChannelId at each refresh, while charge
 * and hint suppression are pushed in by setters and kept in fields. The merge punch scales the
 * whole object, unlike the base class's icon punch.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;
using Orvo.Game.Battle.Engine.Resources;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Battle.Grid.Shop;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// An energy weapon on the grid: the piece view with its charge bar (shown only while powered, and where its
/// carriers start), its stars, hints on the ports that still lack energy, and a punch when the dragged weapon
/// could merge into it.
public sealed class EnergyWeaponObject : EnergyTetrisShapeObjectView, IEnergyWeaponView
{
    /// <summary>
    /// The template names the hint child with this constant and EnsurePortHintRenderers searches
    /// for it by the same one.
    /// </summary>
    public const string HintChildName = "Hint";

    [SerializeField] internal BlockStar _starView = null!;
    [SerializeField] internal VisualFactoryProgress? _factoryProgress;
    [SerializeField] internal float _hintLocalY = 0.7f;
    [SerializeField] internal SceneObject _objMergeAvailableIndicator = null!;
    [SerializeField] internal List<StarLayoutOffset> _starLayoutOffsets = [];
    [SerializeField] internal List<MergeIndicatorLayoutOffset> _mergeIndicatorLayoutOffsets = [];
    [SerializeField] internal float _mergePunchDuration = 0.16f;
    [SerializeField] internal float _mergePunchScale = 1.12f;
    [NonSerialized] bool _mergeIndicatorAnchorCached;
    [NonSerialized] Vector3 _mergeIndicatorUprightLocalPos;
    [NonSerialized] Quaternion _mergeIndicatorUprightLocalRot = Quaternion.Identity;
    [NonSerialized] TweenHandle _mergePunchTween;
    [NonSerialized] Vector3 _baseScale = Vector3.One;
    [NonSerialized] float _factoryProgress01;
    [NonSerialized] bool _portHintsSuppressed;
    /// <summary>
    /// Slot i belongs to port layer i; null marks a hint not found yet.
    /// </summary>
    [NonSerialized] readonly List<SpriteRenderer?> _portHintRenderers = new(2);

    public float FactoryProgress01 => _factoryProgress01;

    public bool PortHintsSuppressed => _portHintsSuppressed;

    public IReadOnlyList<SpriteRenderer?> PortHintRenderers => _portHintRenderers;

    public bool IsMergePunchPlaying => _mergePunchTween.IsActive;

    protected override void OnCreate()
    {
        base.OnCreate();
        // The search includes inactive children because the bar is switched off while the weapon
        // is unpowered.
        _factoryProgress ??= SceneObject.GetComponentInChildren<VisualFactoryProgress>(includeInactive: true);
    }

    public void SetFactoryProgress(float current, float max)
    {
        // A max of zero or less reads as empty and avoids the division; 3 of 4 gives 0.75, and 5
        // of 4 stops at 1.
        float value = max > 0f ? Math.Clamp(current / max, 0f, 1f) : 0f;
        if (_factoryProgress is null)
            return;
        // Kept so that UpdateFactoryProgressVisibility can draw the current value when the bar
        // reappears.
        _factoryProgress01 = value;
        _factoryProgress.SetProgress(value);
    }

    /// <summary>
    /// Succeeds even while the bar is hidden, as only its presence is checked.
    /// </summary>
    public bool TryGetFactoryProgressTransform(out Transform? transform)
    {
        transform = _factoryProgress?.Transform;
        return transform is not null;
    }

    public void SetPortHintsSuppressed(bool suppressed)
    {
        // Repeated calls cost nothing; a real change updates the hints at once instead of waiting
        // for the next state change.
        if (_portHintsSuppressed == suppressed)
            return;
        _portHintsSuppressed = suppressed;
        UpdatePortHints();
    }

    /// The mark stays hidden whatever is asked: the merge lines say the same more clearly.
    public override void SetMergeAvailableIndicator(bool show) => _objMergeAvailableIndicator.SetActive(false);

    protected override void ApplyAdditionalVisualState()
    {
        UpdateFactoryProgressVisibility();
        RefreshStarView();
        ApplyMergeIndicatorLayout();
        ApplyStarLayout();
        UpdatePortHints();
    }

    void UpdateFactoryProgressVisibility()
    {
        if (_factoryProgress is null)
            return;
        bool visible = !IsChip && _isOn;
        if (_factoryProgress.SceneObject.ActiveSelf != visible)
            _factoryProgress.SceneObject.SetActive(visible);
        if (visible)
            _factoryProgress.SetProgress(_factoryProgress01);
    }

    void RefreshStarView() => _starView.Set(ResolveDisplayedStarCount());

    /// <summary>
    /// Shows one star when Forwards is absent or knows no star for the channel. Otherwise 0 becomes
    /// 1 and 5 becomes 3, the number of icons the template builds.
    /// </summary>
    public int ResolveDisplayedStarCount()
    {
        if (Forwards is not { } f || !f.TryGetEnergyWeaponStar(ChannelId, out int star))
            return 1;
        return Math.Clamp(star, 1, 3);
    }

    void ApplyStarLayout()
    {
        if (_shapeLayer.Sprite is null || !TryGetCurrentShapeMetrics(out float w, out float h, out int rowSpan))
            return;
        var o = FindOffset(_starLayoutOffsets, static s => s.Shape, static (s, r) => s.GetOffset(r), Rotation);
        var turn = ZTurn(90f * Rotation);
        // h times rowSpan is the sprite's height, so the row starts half that height above the
        // local origin, plus the offset in cells. With a sprite 2 high and no offset, (0, 1)
        // becomes (-1, 0) at Rotation 1. It is the same counter-turn that keeps a chip's icon
        // upright.
        var p = Vector3.Transform(new Vector3(o.X * w, h * (rowSpan * 0.5f + o.Y), 0f), turn);
        var t = _starView.Transform;
        t.LocalPosition = new Vector3(p.X, p.Y, t.LocalPosition.Z);
        t.LocalRotation = turn;
    }

    void ApplyMergeIndicatorLayout()
    {
        if (_objMergeAvailableIndicator is not { } mark)
            return;
        // The mark's first pose is kept as the anchor for later layouts; starting from its current
        // pose would add offset and turn again at each refresh.
        if (!_mergeIndicatorAnchorCached)
        {
            _mergeIndicatorUprightLocalPos = mark.Transform.LocalPosition;
            _mergeIndicatorUprightLocalRot = mark.Transform.LocalRotation;
            _mergeIndicatorAnchorCached = true;
        }
        if (!TryGetCurrentShapeMetrics(out float w, out float h, out _))
            return;
        // The mask brings any rotation into 0 to 3, so 5 reads as 1 and -1 as 3.
        var o = FindOffset(_mergeIndicatorLayoutOffsets, static m => m.Shape, static (m, r) => m.GetOffset(r), Rotation & 3);
        var turn = ZTurn(90f * Rotation);
        var up = _mergeIndicatorUprightLocalPos;
        mark.Transform.LocalPosition = Vector3.Transform(new Vector3(up.X + o.X * w, up.Y + o.Y * h, up.Z), turn);
        mark.Transform.LocalRotation = turn * _mergeIndicatorUprightLocalRot;
    }

    // Runs every frame a view redraws: the selectors are static so the lookup allocates nothing.
    Vector2 FindOffset<T>(List<T> entries, Func<T, EnergyWeaponShape> shapeOf, Func<T, int, Vector2> offsetOf, int quarterTurns)
    {
        // The first entry with the piece's shape wins; without one the layout falls back to no
        // offset.
        foreach (var entry in entries)
        {
            if (entry is not null && shapeOf(entry) == Shape)
                return offsetOf(entry, quarterTurns);
        }
        return Vector2.Zero;
    }

    void UpdatePortHints()
    {
        // Only hints already looked up need hiding here, since the template creates the others
        // disabled.
        if (IsChip || _portHintsSuppressed)
        {
            foreach (var hint in _portHintRenderers)
            {
                if (hint is not null)
                    hint.Enabled = false;
            }
            return;
        }
        EnsurePortHintRenderers();
        for (int i = 0; i < _portHintRenderers.Count && i < _portLayers.Length; i++)
        {
            if (_portHintRenderers[i] is not { } hint || _portLayers[i] is null)
                continue;
            // A port without an element also drops its sprite, so no hint of an earlier element is
            // left behind.
            if (!TryGetPortElement(i, out var element) || element == EnergyElementType.None)
            {
                hint.Sprite = null;
                hint.Enabled = false;
                continue;
            }
            hint.Sprite = EnergyWeaponSpriteResolver.GetPortHintSprite(element);
            hint.Color = Color.White;
            // A failed lookup counts as inactive, so the hint shows until the port is known to
            // have energy.
            bool active = Forwards?.TryGetEnergyWeaponPortActive(ChannelId, i, out bool isActive) == true && isActive;
            hint.Enabled = hint.Sprite is not null && !active;
        }
    }

    void EnsurePortHintRenderers()
    {
        // The list grows to one slot per port layer. An empty slot is searched again at the next
        // refresh, while a filled one keeps its renderer.
        while (_portHintRenderers.Count < _portLayers.Length)
            _portHintRenderers.Add(null);
        for (int i = 0; i < _portLayers.Length; i++)
        {
            if (_portHintRenderers[i] is not null || _portLayers[i] is not { } port)
                continue;
            if (port.Transform.Find(HintChildName)?.SceneObject.GetComponent<SpriteRenderer>() is not { } hint)
                continue;
            // The port is turned so that its up axis points toward its side, so a positive local y
            // puts the hint outward of the mark.
            hint.Transform.LocalPosition = new Vector3(0f, _hintLocalY, 0f);
            hint.Transform.LocalRotation = Quaternion.Identity;
            hint.SortingLayerName = port.SortingLayerName;
            // With the template's port at order 12 the hint gets 14, above its port.
            hint.SortingOrder = port.SortingOrder + 2;
            hint.Enabled = false;
            _portHintRenderers[i] = hint;
        }
    }

    public override void PlayMergeCandidatePunch()
    {
        if (!IsActiveAndEnabled)
            return;
        var target = Transform;
        _baseScale = target.LocalScale;
        _mergePunchTween.Kill();
        // Each half lasts at least 0.01 seconds; the default 0.16 gives 0.08 to grow and 0.08 to
        // shrink.
        float half = Math.Max(0.01f, _mergePunchDuration * 0.5f);
        var baseScale = _baseScale;
        _mergePunchTween = Tween.Sequence()
            .Append(target.DoScale(baseScale * _mergePunchScale, half))
            .Append(target.DoScale(baseScale, half))
            .OnKill(() =>
            {
                target.LocalScale = baseScale;
                _mergePunchTween = default;
            });
    }

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        // Killing the tween before setting the scale keeps it from writing again, so a weapon put
        // away during a punch does not return enlarged.
        _mergePunchTween.Kill();
        Transform.LocalScale = _baseScale;
    }
}
