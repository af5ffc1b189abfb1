/*
 * Shows one toast row made of any mix of strings and sprites, then hands itself back to its
 * manager for reuse. Show takes an element for each entry from the row's own lists, which grow by
 * cloning the two templates, and starts the fades and the rise. The end of the rise, not of the
 * fades, returns the row through the manager's EnqueueAlertItem.
 */
using Orvo.Engine.Objects;
using Color = Orvo.Engine.Rendering.Color;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Graphics;
using Image = Orvo.Engine.UI.Graphics.Image;
using Orvo.Engine.UI.Typography;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Screens;

/// One row of the plain toast queue: texts and pictures in the given order, each fading out in its last second.
public sealed class UIAlertItem : Component
{
    public const float MOVE_HEIGHT = 50f;
    const float FadeSeconds = 1f;

    public UIAlertManager? Manager;
    public Text? AlertMessage;
    public Image? AlertIcon;
    public Transform? Container;
    public Color AlertNormalColor = Color.White;
    public Color AlertErrorColor = new(1f, 0.35f, 0.3f);

    [NonSerialized] readonly List<Text> _texts = [];
    [NonSerialized] readonly List<Image> _icons = [];

    /// <summary>
    /// The templates serve only as sources for clones, so they are hidden; Next switches each clone
    /// on.
    /// </summary>
    protected override void OnCreate()
    {
        AlertMessage?.SceneObject.SetActive(false);
        AlertIcon?.SceneObject.SetActive(false);
    }

    /// <summary>
    /// Needs a time of at least FadeSeconds, as the fade's delay is the difference: with 2 s, an
    /// element stays opaque for 1 s and fades during the next.
    /// </summary>
    public void Show(float time, float y, AlertType type, object[] data)
    {
        int texts = 0, icons = 0;
        var color = type == AlertType.Error ? AlertErrorColor : AlertNormalColor;
        for (int i = 0; i < data.Length; i++)
        {
            Graphic? element = data[i] switch
            {
                string { Length: > 0 } s => NextText(texts++, s),
                Sprite sprite => NextIcon(icons++, sprite),
                _ => null,
            };
            // An empty string, a value of another type or a missing template lands here; the entry
            // is skipped and the rest still show.
            if (element is null)
            {
                Log.Error("[Show Alert] Wrong data");
                continue;
            }
            if (element is Text)
                element.Color = color;
            // A reused element still has the zero alpha of its last fade.
            element.SetAlpha(1f);
            element.DoFade(0f, FadeSeconds).SetDelay(time - FadeSeconds).SetEase(Ease.OutExpo);
            element.Transform.SetSiblingIndex(i);
        }
        // Elements left over from a longer earlier message are hidden, not destroyed, so a later
        // one can use them.
        for (int i = texts; i < _texts.Count; i++)
            _texts[i].SceneObject.SetActive(false);
        for (int i = icons; i < _icons.Count; i++)
            _icons[i].SceneObject.SetActive(false);
        Transform.LocalPosition = new Vector3(0f, y, 0f);
        Transform.DoLocalMove(new Vector3(0f, y + MOVE_HEIGHT, 0f), time).SetEase(Ease.Linear).OnComplete(() => Manager?.EnqueueAlertItem(this));
    }

    Text? NextText(int index, string value)
    {
        var text = Next(_texts, index, AlertMessage);
        if (text is not null)
            text.Value = value;
        return text;
    }

    Image? NextIcon(int index, Sprite sprite)
    {
        var icon = Next(_icons, index, AlertIcon);
        if (icon is not null)
            icon.Sprite = sprite;
        return icon;
    }

    /// <summary>
    /// Reuses the element at the index or clones one more; null when no clone could be made.
    /// </summary>
    T? Next<T>(List<T> pool, int index, T? template) where T : Component
    {
        if (index >= pool.Count)
        {
            var made = Core.Utils.VxUtils.InstantiateObject(template, (Container ?? Transform));
            if (made is null)
                return null;
            pool.Add(made);
        }
        var element = pool[index];
        element.SceneObject.SetActive(true);
        return element;
    }
}
