using System.Globalization;
using Orvo.Engine.Async;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Typography;
using Orvo.Game.UI.Screens;
using Orvo.Game.UI.Widgets;
using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Hud;

/// A pooled reward item that shows an item's icon and amount, plays one flight and goes back to its pool.
public abstract class UIGlobalObjectAnim : Component
{
    /// One flight: the item (its icon, target and text), the screen points and what to show.
    public sealed class Param
    {
        public ItemInfo? Info;
        public Vector2 FromScreenPoint;
        public Vector2 ToScreenPoint;
        public Sprite? CustomSprite;
        public string? CustomTxt;
        public bool EnableIcon = true;
        public bool EnableText = true;
        public float Delay;
        public float IconScale = 1f;
        public bool ScaleIconBack;
    }

    public UIIcon _uiIcon = null!;
    public Text _txtQuatity = null!;
    public Text _txtNegativeQuatity = null!;

    /// The camera flights convert points through: the UI camera (none for screen overlays).
    protected static IUiCamera? UiCamera => UIManager.Instance?.UICamera;

    protected static Vector3 WorldPoint(Vector2 screen) => UiGeometry.ScreenToWorldPoint(UiCamera, screen);

    protected static Vector2 ScreenPoint(Vector3 world) => UiGeometry.WorldToScreenPoint(UiCamera, world);

    protected RectTransform? IconRect => _uiIcon.ImgIcon?.RectTransform;

    /// Shows the icon (a custom sprite, or the item's picture once it has loaded) and the text of the flight.
    public virtual void Setup(Param param)
    {
        if (param.EnableIcon)
        {
            if (param.CustomSprite is not null)
                _uiIcon.Setup(param.CustomSprite);
            else if (param.Info is not null)
                _uiIcon.Setup(param.Info.Id, param.Info.ItemType).Forget();
            if (IconRect is { } icon)
                icon.LocalScale = new Vector3(param.IconScale, param.IconScale, 1f);
            _uiIcon.SceneObject.SetActive(true);
        }
        else
        {
            _uiIcon.SceneObject.SetActive(false);
        }
        SetText(_txtQuatity, "");
        SetText(_txtNegativeQuatity, "");
        if (!param.EnableText)
            return;
        if (param.CustomTxt is not null)
        {
            SetText(_txtQuatity, param.CustomTxt);
            return;
        }
        double q = param.Info?.Quantity ?? 0;
        if (q > 0)
            SetText(_txtQuatity, "+" + q.ToString(CultureInfo.CurrentCulture));
        else
            SetText(_txtNegativeQuatity, q.ToString(CultureInfo.CurrentCulture));
    }

    public abstract Task RunAnim(Param param);

    /// Sets up, waits the delay, runs the flight and goes back to the pool.
    public virtual async Task Play(Param param)
    {
        Setup(param);
        if (param.Delay > 0f)
        {
            // Taken from the pool, the item is already on and would stand where its last flight ended.
            var scale = Transform.LocalScale;
            Transform.LocalScale = Vector3.Zero;
            await Async.Delay((int)(param.Delay * 1000f));
            Transform.LocalScale = scale;
        }
        SceneObject.SetActive(true);
        await RunAnim(param);
        SceneObject.SetActive(false);
    }

    static void SetText(Text? label, string value)
    {
        if (label is not null)
            label.Value = value;
    }
}
