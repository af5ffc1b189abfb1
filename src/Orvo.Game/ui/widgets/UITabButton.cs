/*
 * On creation the tab joins its group, and selection then runs through the group: Click, ActiveMe
 * and the default start call ChangeTab, which deselects the previous tab and calls Select on this
 * one. Calling Select or Deselect directly leaves the group's current tab unchanged, so other code
 * should go through Click or ActiveMe.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Events;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.UI.Widgets;

/// A tab that takes pointer clicks itself, raises selected and deselected events and plays a click sound.
public sealed class UITabButton : Component, IPointerClickHandler
{
    public UITabGroup? group;
    public bool isDefault;
    public string soundSelected = "Tap";
    [NonSerialized] public UiEvent onTabSelected = new();
    [NonSerialized] public UiEvent onTabDeselected = new();

    [NonSerialized] UITabEffect? _effect;
    [NonSerialized] bool _isSelected;

    public bool IsSelected => _isSelected;

    protected override void OnCreate()
    {
        _effect = GetComponent<UITabEffect>();
        if (group is null)
        {
            // While group is null, a click still plays the sound but selects nothing.
            Log.Exception(new InvalidOperationException("Pls add tab group"));
            return;
        }
        group.Subcribe(this);
    }

    protected override void OnBegin()
    {
        if (isDefault)
            group?.ChangeTab(this, false);
    }

    public void OnPointerClick(PointerEventData eventData) => Click();

    /// What a pointer click does: select this tab with events, then the click sound.
    public void Click()
    {
        group?.ChangeTab(this, true);
        if (!string.IsNullOrEmpty(soundSelected))
            AudioManager.Instance?.PlaySFX(soundSelected);
    }

    public void Select(bool triggerEvent)
    {
        // Listeners run before the flag changes, so IsSelected still has its old value inside
        // them.
        if (triggerEvent)
            onTabSelected.Invoke();
        _effect?.Play(true);
        _isSelected = true;
    }

    public void Deselect(bool triggerEvent)
    {
        if (triggerEvent)
            onTabDeselected.Invoke();
        _effect?.Play(false);
        _isSelected = false;
    }

    /// <summary>
    /// Selects through the group like Click, but raises no events and plays no sound.
    /// </summary>
    public void ActiveMe() => group?.ChangeTab(this, false);
}
