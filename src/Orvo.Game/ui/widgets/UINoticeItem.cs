/*
 * The badge registers itself with the shared UINoticeManager of its trigger type, which calls Show
 * at once with the trigger's current state and again when that state changes. Disposal unregisters
 * it. Trigger is the lookup key for both steps, so a registered badge must change it through
 * UpdateTrigger and not by plain assignment.
 */
using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Image = Orvo.Engine.UI.Graphics.Image;

using Sprite = Orvo.Engine.Rendering.Sprite;

namespace Orvo.Game.UI.Widgets;

/// A badge: a dot (optionally with a number) that follows the state of its trigger.
public class UINoticeItem<T> : Component where T : notnull
{
    public T Trigger = default!;
    public Image _imgIcon = null!;
    public Text? _txt;
    public Sprite? _sprGreen;
    public Sprite? _sprYellow;
    public Sprite? _sprRed;
    /// <summary>
    /// When false, the badge stays unregistered until UpdateTrigger or AddUIItem is called for it.
    /// </summary>
    public bool _runInAwake = true;

    internal bool SceneObjectOrNullIsGone => IsDestroyed;

    protected override void OnCreate()
    {
        if (_runInAwake)
            UINoticeManager<T>.Instance.AddUIItem(this);
    }

    protected override void OnDispose() => UINoticeManager<T>.Instance.RemoveUIItem(this);

    public void UpdateTrigger(T newTrigger)
    {
        // Removal finds the list by the old Trigger, so it has to come before the assignment.
        UINoticeManager<T>.Instance.RemoveUIItem(this);
        Trigger = newTrigger;
        UINoticeManager<T>.Instance.AddUIItem(this);
    }

    public virtual void Show(NoticeInfo? info)
    {
        if (info is null)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(info.Status != NoticeStatus.None);
        if (_txt is not null)
            _txt.Value = info.Number.ToString(CultureInfo.InvariantCulture);
        var sprite = info.Status switch
        {
            NoticeStatus.Green => _sprGreen,
            NoticeStatus.Yellow => _sprYellow,
            NoticeStatus.Red => _sprRed,
            _ => null,
        };
        // With None the badge is hidden and its previous sprite is left in place.
        if (info.Status != NoticeStatus.None)
            _imgIcon.Sprite = sprite;
    }
}
