using Orvo.Engine.Objects;
using Orvo.Engine.UI.Widgets;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.UI.Widgets;

/// A tab that is an ordinary button: the group's current tab is the one whose button is switched off.
public sealed class UIVxTab : Component
{
    public UIVxTabGroup? group;
    public UIVxTabBaseEffect? effect;
    public bool isDefault;
    public bool autoAddListener = true;
    public Button? btn;
    public UIButton? btnVx;

    /// True when the tab's button exists and is switched off (by the group or by anyone else).
    public bool IsCurrentTab => btn is not null && !btn.Interactable;

    public void SetInteraction(bool value) => Interaction = value;

    public bool Interaction
    {
        get => btn?.Interactable ?? false;
        set
        {
            if (btn is null)
                return;
            btn.Interactable = value;
            if (btnVx is not null)
                btnVx.Interactable = value;
            if (effect is not null)
            {
                if (value)
                    effect.Enable();
                else
                    effect.Disable();
            }
        }
    }

    protected override void OnCreate()
    {
        if (btn is null)
        {
            btn = GetComponent<Button>();
            btnVx = GetComponent<UIButton>();
            if (autoAddListener)
                btn?.OnClick.AddListener(OnBaseClick);
        }
        if (isDefault)
            OnBaseClick();
    }

    public void OnBaseClick()
    {
        if (btn is null)
        {
            // Clicked from code before the tab was created: it takes its button here, without the animated one.
            btn = GetComponent<Button>();
            btn?.OnClick.AddListener(OnBaseClick);
        }
        group?.ChangeTab(this);
    }
}
