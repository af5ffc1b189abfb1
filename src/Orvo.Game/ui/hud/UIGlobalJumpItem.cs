using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Tweening;

namespace Orvo.Game.UI.Hud;

/// A reward item that jumps in an arc between a screen point and the counter registered for its item type: to the
/// counter, which then punches (collect), or from it while it punches (spend).
public abstract class UIGlobalJumpItem : UIGlobalObjectAnim
{
    /// The counter flights of one item type go to.
    [Serializable]
    public sealed class JumRegister
    {
        public string ItemName = "";
        public UIGlobalDoJumpTarget? Target;
    }

    /// The effect shown while an item type flies.
    [Serializable]
    public sealed class EffectRegister
    {
        public string ItemName = "";
        public SceneObject? Effect;
    }

    public RectTransformDoJump _jumpComp = null!;
    public float _scaleTime = 1f;
    public float _jumpTime = 1f;
    public int _jumpPower = 3;
    public Ease _jumpEase = Ease.InOutBack;
    public UIGlobalDoJumpTarget? _defaultTarget;
    public List<JumRegister> _lstRegisters = [];
    public List<EffectRegister> _lstEffectRegisters = [];

    /// The first register line's target for the type, else the default target.
    public UIGlobalDoJumpTarget? GetTargetByItemType(string? itemType) =>
        _lstRegisters.Find(r => r.ItemName == itemType)?.Target ?? _defaultTarget;

    public SceneObject? GetEffect(string? itemType) =>
        itemType is null ? null : _lstEffectRegisters.Find(r => r.ItemName == itemType)?.Effect;

    public override async Task Play(Param param)
    {
        var effect = GetEffect(param.Info?.ItemType);
        effect?.SetActive(true);
        await base.Play(param);
        effect?.SetActive(false);
    }

    /// Flies from the caller's point to the counter, then punches it; the caller's end point is not used.
    public async Task PlayCollectItem(Param param)
    {
        var target = GetTargetByItemType(param.Info?.ItemType);
        if (target is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        param.ToScreenPoint = ScreenPoint(target.Target.Position);
        await Play(param);
        await target.Play();
    }

    /// Flies from the counter to the caller's end point while the counter punches.
    public async Task PlaySpendItem(Param param)
    {
        var target = GetTargetByItemType(param.Info?.ItemType);
        if (target is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        param.FromScreenPoint = ScreenPoint(target.Target.Position);
        await Task.WhenAll(target.Play(), Play(param));
    }

    /// Opaque icon, the item placed at the start with no size, growing in over the scale time.
    protected (Vector3 From, Vector3 To) GrowIn(Param param)
    {
        if (_uiIcon.ImgIcon is { } icon)
            icon.Color = Color.White;
        var from = WorldPoint(param.FromScreenPoint);
        var to = WorldPoint(param.ToScreenPoint);
        Transform.Position = from;
        Transform.LocalScale = Vector3.Zero;
        Transform.DoScale(Vector3.One, _scaleTime).SetEase(Ease.OutBack);
        return (from, to);
    }

    protected Task Jump(Vector3 from, Vector3 to) =>
        _jumpComp.PlayAsync(new Vector2(from.X, from.Y), new Vector2(to.X, to.Y), _jumpTime, 0f, _jumpPower, 1, _jumpEase, true);
}
