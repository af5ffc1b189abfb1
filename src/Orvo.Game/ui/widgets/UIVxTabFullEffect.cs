/*
 * Turns one boolean into a whole look: Enable and Disable both go through Apply, which assigns
 * IsNormal on the entries of five lists. The entries' setters act at once and store nothing,
 * taking the normal value for true and the disable value for false. UIVxTab calls Disable when its
 * button is switched off, so the disable values are the look of the current tab.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;
using Outline = Orvo.Engine.Rendering.Outline;
using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// A tab look made of lists of changes, applied list by list: image colours, image sprites, text colours,
/// rectangle placements and objects switched on or off.
public sealed class UIVxTabFullEffect : UIVxTabBaseEffect
{
    const float ResizeSeconds = 0.2f;

    /// <summary>
    /// A null list is skipped by Apply and an empty one changes nothing, so a tab fills in just the
    /// kinds of change it needs.
    /// </summary>
    public List<ImageEffect>? _lstImgs = [];
    public List<ImageSpriteEffect>? _lstSpriteImgs = [];
    public List<TextEffect>? _lstTxts = [];
    public List<RectTranformEffect>? _lstRectTrans = [];
    public List<ActiveEffect>? _lstActives = [];

    public override void Enable() => Apply(true);

    public override void Disable() => Apply(false);

    /// <summary>
    /// The lists run in this fixed order, so if two entries set the same property of one object,
    /// the later entry wins.
    /// </summary>
    void Apply(bool normal)
    {
        _lstImgs?.ForEach(e => e.IsNormal = normal);
        _lstSpriteImgs?.ForEach(e => e.IsNormal = normal);
        _lstTxts?.ForEach(e => e.IsNormal = normal);
        _lstRectTrans?.ForEach(e => e.IsNormal = normal);
        _lstActives?.ForEach(e => e.IsNormal = normal);
    }

    [Serializable]
    public sealed class ImageEffect
    {
        public Image? Img;
        public Color NormalColor = Color.White;
        public Color DisableColor = Color.White;

        public bool IsNormal
        {
            set
            {
                // Both colours default to white, so an entry with just an image set turns that
                // image white in both states.
                if (Img is not null)
                    Img.Color = value ? NormalColor : DisableColor;
            }
        }
    }

    [Serializable]
    public sealed class ImageSpriteEffect
    {
        public Image? Img;
        public Sprite? NormalSprite;
        public Sprite? DisableSprite;

        public bool IsNormal
        {
            set
            {
                // A null sprite is assigned like any other: with DisableSprite unset, the image's
                // sprite becomes null in the disabled look.
                if (Img is not null)
                    Img.Sprite = value ? NormalSprite : DisableSprite;
            }
        }
    }

    /// The toolkit has one text component, so the plain and the rich label are both texts.
    [Serializable]
    public sealed class TextEffect
    {
        public Text? Lbl;
        public Text? TxtRich;
        public Color NormalColor = Color.White;
        public Color DisableColor = Color.White;
        public Outline? Outline;
        public Color OutNormalColor = Color.Black;
        public Color OutDisableColor = Color.Black;
        public bool IsDisableText;

        public bool IsNormal
        {
            set
            {
                var color = value ? NormalColor : DisableColor;
                // Lbl takes precedence: when both texts are set, TxtRich keeps its own colour.
                if (Lbl is not null)
                    Lbl.Color = color;
                else if (TxtRich is not null)
                    TxtRich.Color = color;
                if (Outline is not null)
                    Outline.EffectColor = value ? OutNormalColor : OutDisableColor;
                // The rich text is switched on for the disabled look and off for the normal one,
                // whichever text took the colour above.
                if (IsDisableText && TxtRich is not null)
                    TxtRich.SceneObject.SetActive(!value);
            }
        }
    }

    [Serializable]
    public sealed class RectTranformEffect
    {
        public RectTransform? RectTrans;
        public Vector2 LocalPosNormal;
        public Vector2 LocalPosDiable;
        public Vector3 ScaleNormal = Vector3.One;
        public Vector3 ScaleDisable = Vector3.One;
        public Vector3 LocalEulerAngelNormal;
        public Vector3 LocalEulerAngelDisable;
        public Vector2 SizeEnable;
        public Vector2 SizeDisableble;
        public bool IsResize;

        public bool IsNormal
        {
            set
            {
                if (RectTrans is null)
                    return;
                // Despite their names, the LocalPos values are anchored positions, so they are
                // measured relative to the rectangle's anchors.
                RectTrans.AnchoredPosition = value ? LocalPosNormal : LocalPosDiable;
                RectTrans.LocalScale = value ? ScaleNormal : ScaleDisable;
                RectTrans.LocalEulerAngles = value ? LocalEulerAngelNormal : LocalEulerAngelDisable;
                // Position, scale and rotation jump at once, but the size glides to its target
                // over ResizeSeconds. Without IsResize the two size fields are ignored.
                if (IsResize)
                    RectTrans.DoSizeDelta(value ? SizeEnable : SizeDisableble, ResizeSeconds);
            }
        }
    }

    [Serializable]
    public sealed class ActiveEffect
    {
        public SceneObject? Obj;
        /// <summary>
        /// With these defaults the object is a selection mark: IsNormal = true hides it and
        /// IsNormal = false shows it.
        /// </summary>
        public bool NormalActive;
        public bool DisableActive = true;

        public bool IsNormal
        {
            set => Obj?.SetActive(value ? NormalActive : DisableActive);
        }
    }
}
