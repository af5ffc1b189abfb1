using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Events;
using Orvo.Game.Core.Audio;

namespace Orvo.Game.UI.Animation;

/// What runs at one moment of an animation: a sound, the bound event and a code callback.
[Serializable]
public sealed class UIAction
{
    static readonly Action<SceneObject> Nothing = _ => { };

    /// Listeners bound by the screen that owns the action; each copy of a template binds its own.
    [NonSerialized] public UiEvent Event = new();

    /// Set by code through <see cref="SetAction"/>; called with the source object.
    public Action<SceneObject>? Action = Nothing;

    /// The sound effect to play; empty plays nothing.
    public string SoundName = "button";

    public UIAction() => Reset();

    public bool HasEditorEvent => Event.ListenerCount > 0;

    public int EditorEventListenerCount => Event.ListenerCount;

    public void Reset()
    {
        Event = new UiEvent();
        Action = Nothing;
    }

    /// Sound first, then the bound event, then the code callback, each only when its flag is set.
    public void Invoke(SceneObject source, bool invokeEvent, bool invokeAction, bool playSound)
    {
        if (playSound)
            PlaySound();
        if (invokeEvent)
            InvokeEditorEvent();
        if (invokeAction)
            InvokeAction(source);
    }

    /// A routine step of a show or hide: <paramref name="start"/>, a wait of <paramref name="seconds"/> in real
    /// time, then <paramref name="finish"/>. Instant, it waits nothing and the actions run without their events
    /// and callbacks; their sounds never play here.
    public static IEnumerator RunAround(UIAction start, UIAction finish, SceneObject source, bool instant, float seconds)
    {
        start.Invoke(source, !instant, !instant, false);
        if (!instant)
            yield return Wait.RealSeconds(seconds);
        finish.Invoke(source, !instant, !instant, false);
    }

    public void InvokeEditorEvent() => Event?.Invoke();

    public void InvokeAction(SceneObject source) => Action?.Invoke(source);

    public void PlaySound()
    {
        if (!string.IsNullOrEmpty(SoundName))
            AudioManager.Instance?.PlaySFX(SoundName);
    }

    public UIAction SetAction(Action<SceneObject>? action)
    {
        Action = action;
        return this;
    }
}
