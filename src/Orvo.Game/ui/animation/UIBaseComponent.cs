using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.UI.Animation;

/// Base of popups, views, animated components and animated buttons: remembers where its UI rectangle started
/// (position, rotation, scale, alpha) so animations can put the parts they do not animate back.
public abstract class UIBaseComponent : Component
{
    public Vector3 StartPosition;
    public Vector3 StartRotation;
    public Vector3 StartScale = Vector3.One;
    public float StartAlpha = 1f;

    [NonSerialized] RectTransform? _rectTransform;

    /// The component's own UI rectangle; the object must be made with one.
    public RectTransform RectTransform => _rectTransform ??= Transform as RectTransform
        ?? throw new InvalidOperationException($"{GetType().Name} on '{Name}' needs an object made with a RectTransform");

    public int OrderInParent
    {
        get => Transform.GetSiblingIndex();
        set => Transform.SetSiblingIndex(value);
    }

    public void BringForward() => Transform.SetSiblingIndex(OrderInParent + 1);

    public void BringBackward() => Transform.SetSiblingIndex(OrderInParent - 1);

    public void MoveToTop() => Transform.SetAsLastSibling();

    public void MoveToBack() => Transform.SetAsFirstSibling();

    public virtual void ResetToStartValues()
    {
        ResetCanvasGroup(true, true);
        ResetPosition();
        ResetRotation();
        ResetScale();
        ResetAlpha();
    }

    public void ResetCanvasGroup(bool interactable, bool blocksRaycasts)
    {
        var group = GetComponent<CanvasGroup>();
        if (group is null)
            return;
        group.Interactable = interactable;
        group.BlocksRaycasts = blocksRaycasts;
    }

    public virtual void ResetPosition() => RectTransform.AnchoredPosition3D = StartPosition;

    public virtual void ResetRotation() => RectTransform.LocalEulerAngles = StartRotation;

    public virtual void ResetScale() => RectTransform.LocalScale = StartScale;

    public virtual void ResetAlpha()
    {
        var group = GetComponent<CanvasGroup>();
        if (group is not null)
            group.Alpha = StartAlpha;
    }

    public virtual void UpdateStartValues()
    {
        UpdateStartPosition();
        UpdateStartRotation();
        UpdateStartScale();
        UpdateStartAlpha();
    }

    public virtual void UpdateStartPosition() => StartPosition = RectTransform.AnchoredPosition3D;

    public virtual void UpdateStartRotation() => StartRotation = RectTransform.LocalEulerAngles;

    public virtual void UpdateStartScale() => StartScale = RectTransform.LocalScale;

    public virtual void UpdateStartAlpha() => StartAlpha = GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    /// The placement the object has in its scene or template becomes its start placement.
    protected override void OnCreate() => UpdateStartValues();

    /// The device back button's entry point; popups and views decide whether it closes them.
    public virtual bool OnBackClick()
    {
        Log.Info("OnBackClick " + Name);
        return true;
    }
}
