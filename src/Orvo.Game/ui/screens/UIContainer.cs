/*
 * Switches a rectangle's object, canvas and raycaster on and off, and records and restores its
 * position, rotation, scale and alpha. UIPopup enables its container as a show begins, disables it
 * as a hide ends, and hands the single resets to UIAnimator. Init looks up the components and
 * records the start values; the resets write back whatever was recorded last, or the field
 * defaults if nothing was. Without a RectTransform nothing in the scene is touched.
 */
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Screens;

/// One of a popup's two child rectangles (the content or the backdrop), with the switches that say what
/// disabling it turns off and the placement its resets put back.
[Serializable]
public class UIContainer
{
    public Canvas? Canvas;
    public CanvasGroup? CanvasGroup;
    public bool DisableCanvas = true;
    public bool DisableGameObject = true;
    public bool DisableGraphicRaycaster = true;
    public bool Enabled = true;
    public GraphicRaycaster? GraphicRaycaster;
    public RectTransform? RectTransform;
    public float StartAlpha = 1f;
    public Vector3 StartPosition;
    public Vector3 StartRotation;
    public Vector3 StartScale = Vector3.One;

    /// <summary>
    /// DisableCanvas also gates the raycaster: when it is false the method returns early, so
    /// DisableGraphicRaycaster counts only while DisableCanvas is true.
    /// </summary>
    public virtual void Disable()
    {
        if (RectTransform is null)
            return;
        if (DisableGameObject)
            RectTransform.SceneObject.SetActive(false);
        if (!DisableCanvas)
            return;
        if (Canvas is not null)
            Canvas.Enabled = false;
        if (DisableGraphicRaycaster && GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = false;
    }

    /// <summary>
    /// Ignores the three Disable switches and turns on whatever is present, but a container with
    /// Enabled false is left as it is.
    /// </summary>
    public virtual void Enable()
    {
        if (!Enabled || RectTransform is null)
            return;
        RectTransform.SceneObject.SetActive(true);
        if (Canvas is not null)
            Canvas.Enabled = true;
        if (GraphicRaycaster is not null)
            GraphicRaycaster.Enabled = true;
    }

    public virtual void Init()
    {
        if (RectTransform is null)
            return;
        var obj = RectTransform.SceneObject;
        Canvas = obj.GetComponent<Canvas>();
        GraphicRaycaster = obj.GetComponent<GraphicRaycaster>();
        CanvasGroup = obj.GetComponent<CanvasGroup>();
        if (!Enabled)
        {
            Disable();
            return;
        }
        UpdateStartValues();
        // An enabled container leaves Init with canvas and raycaster off and its object's active
        // state untouched; Enable turns them on.
        if (Canvas is { Enabled: true })
            Canvas.Enabled = false;
        if (GraphicRaycaster is { Enabled: true })
            GraphicRaycaster.Enabled = false;
    }

    public virtual void ResetAlpha()
    {
        // The group is looked up afresh, so this works even if Init has not filled the CanvasGroup
        // field.
        var group = RectTransform?.SceneObject.GetComponent<CanvasGroup>();
        if (group is not null)
            group.Alpha = StartAlpha;
    }

    public virtual void ResetPosition()
    {
        if (RectTransform is not null)
            RectTransform.AnchoredPosition3D = StartPosition;
    }

    public virtual void ResetRotation()
    {
        if (RectTransform is not null)
            RectTransform.LocalEulerAngles = StartRotation;
    }

    public virtual void ResetScale()
    {
        if (RectTransform is not null)
            RectTransform.LocalScale = StartScale;
    }

    public virtual void ResetToStartValues()
    {
        if (RectTransform is null)
            return;
        UIAnimator.ResetCanvasGroup(RectTransform, true, true);
        ResetPosition();
        ResetRotation();
        ResetScale();
        // Alpha goes last so that the group ends at StartAlpha, whatever ResetCanvasGroup wrote to
        // it.
        ResetAlpha();
    }

    /// <summary>
    /// With no rectangle or group this falls back to 1, replacing an earlier 0.5, say; the
    /// position, rotation and scale versions keep their old value instead.
    /// </summary>
    public virtual void UpdateStartAlpha() => StartAlpha = RectTransform?.SceneObject.GetComponent<CanvasGroup>()?.Alpha ?? 1f;

    public virtual void UpdateStartPosition() => StartPosition = RectTransform?.AnchoredPosition3D ?? StartPosition;

    public virtual void UpdateStartRotation() => StartRotation = RectTransform?.LocalEulerAngles ?? StartRotation;

    public virtual void UpdateStartScale() => StartScale = RectTransform?.LocalScale ?? StartScale;

    public virtual void UpdateStartValues()
    {
        if (RectTransform is null)
            return;
        UpdateStartPosition();
        UpdateStartRotation();
        UpdateStartScale();
        UpdateStartAlpha();
    }

    /// <summary>
    /// Restores only the four switches; references and start values stay.
    /// </summary>
    public void Reset()
    {
        DisableCanvas = true;
        DisableGameObject = true;
        DisableGraphicRaycaster = true;
        Enabled = true;
    }

    /// Stretches the rectangle over its parent.
    public void FullScreen(bool resetScale)
    {
        if (RectTransform is null)
            return;
        if (resetScale)
            RectTransform.LocalScale = Vector3.One;
        // Anchors on the parent's opposite corners with a zero SizeDelta give the rectangle the
        // parent's size. The start values are not updated, so a later ResetPosition or ResetScale
        // brings back the recorded placement.
        RectTransform.AnchorMin = Vector2.Zero;
        RectTransform.AnchorMax = Vector2.One;
        RectTransform.Pivot = new Vector2(0.5f, 0.5f);
        RectTransform.SizeDelta = Vector2.Zero;
        RectTransform.AnchoredPosition3D = Vector3.Zero;
        RectTransform.LocalPosition = Vector3.Zero;
    }
}
