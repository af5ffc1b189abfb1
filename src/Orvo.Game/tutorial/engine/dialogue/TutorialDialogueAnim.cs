/*
 * Starts or hides the dialogue box's animations together, passing each call to the listed
 * components in order.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Game.UI.Animation;

namespace Orvo.Game.Tutorial.Engine.Dialogue;

/// The show and hide animations of the dialogue box.
public sealed class TutorialDialogueAnim : Component
{
    public RectTransform? _rTransMessageBg;
    public List<UIAnimationComponent> _lstAnimComps = [];

    public void Show()
    {
        foreach (var anim in _lstAnimComps)
            anim.Show();
    }

    public void Hide(bool instant)
    {
        foreach (var anim in _lstAnimComps)
        {
            // Components in other states are skipped, so a repeated hide does not restart one
            // already leaving.
            if (anim.VisibilityState is VisibilityState.Showing or VisibilityState.Shown)
                anim.Hide(instant);
        }
    }
}
