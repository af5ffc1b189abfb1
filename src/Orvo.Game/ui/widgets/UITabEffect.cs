/*
 * UITabButton looks this component up on its own object and calls Play with true on selection and
 * false on deselection. Play writes one value of each normal and selected pair to its target and
 * skips targets that are not assigned, so a tab can combine tint, text colour, position, scale and
 * sprite as it needs.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Color = Orvo.Engine.Rendering.Color;
using Image = Orvo.Engine.UI.Graphics.Image;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// The normal and selected look of a tab button, set at once.
public sealed class UITabEffect : Component
{
    public Image? img;
    /// <summary>
    /// Both tints start black, so an assigned img turns black unless they are set.
    /// </summary>
    public Color normalImgColor = Color.Black;
    public Color selectedImgColor = Color.Black;
    public Text? text;
    public Color normalTextColor = Color.Black;
    public Color selectedTextColor = Color.Black;
    public RectTransform? moveObj;
    public Vector2 normalPos;
    public Vector2 selectedPos;
    public Transform? scaleObj;
    public Vector3 normalScale = Vector3.One;
    public Vector3 selectedScale = Vector3.One;
    public Image? imgSpr;
    public Sprite? normalSprite;
    public Sprite? selectedSprite;

    public void Play(bool selected)
    {
        if (img is not null)
            img.Color = selected ? selectedImgColor : normalImgColor;
        if (text is not null)
            text.Color = selected ? selectedTextColor : normalTextColor;
        if (moveObj is not null)
            moveObj.AnchoredPosition = selected ? selectedPos : normalPos;
        if (scaleObj is not null)
            scaleObj.LocalScale = selected ? selectedScale : normalScale;
        // A sprite of the pair left unassigned clears the image's sprite in that state.
        if (imgSpr is not null)
            imgSpr.Sprite = selected ? selectedSprite : normalSprite;
    }
}
