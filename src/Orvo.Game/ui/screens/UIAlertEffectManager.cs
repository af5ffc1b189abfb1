using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Screens;

/// Chooses a toast's text colour.
public enum AlertType
{
    Normal = 0,
    Error = 1,
}

/// One queued toast: its contents (strings, pictures) and its type.
public sealed record AlertData(object[] data, AlertType type);

/// The toast queue the facade uses: one text toast at a time that rises and fades in, holds, and fades out, all
/// on the game clock. A newly accepted toast replaces the one on screen; requests within 1.5 s of the last
/// accepted one are dropped.
public sealed class UIAlertEffectManager : Component
{
    public const float SHOW_DELAY = 0.5f;
    const float GateSeconds = 1.5f;

    public SceneObject alertContainer = null!;
    public UIAlertItemWithEffect? itemTemplate;

    /// Makes a new toast item under the container; preferred to copying <see cref="itemTemplate"/>.
    [NonSerialized] public Func<Transform, UIAlertItemWithEffect>? itemBuilder;

    public float _appearYPos = 320f;
    public float fadeInTime = 2f;
    public float displayTime = 3f;
    public float fadeOutTime = 2f;

    [NonSerialized] Routine? _displayRoutine;
    [NonSerialized] readonly Queue<UIAlertItemWithEffect> _pool = new();
    [NonSerialized] readonly Queue<AlertData> _pending = new();
    [NonSerialized] public UIAlertItemWithEffect? currentAlertShowing;
    [NonSerialized] public bool canShowAlert = true;

    public float DisplayTime => displayTime;

    public void ShowAlertMessage(string message, AlertType type)
    {
        if (!canShowAlert)
            return;
        // The handle stays set from the show until the toast is done, so a toast still rising counts as shown.
        if (_displayRoutine is not null)
        {
            StopRoutine(_displayRoutine);
            _displayRoutine = null;
            canShowAlert = false;
            currentAlertShowing?.OnDoneAlert();
        }
        else
        {
            canShowAlert = false;
        }
        StartRoutine(ReopenGate());
        ShowAlertMessage(type, [message]);
    }

    IEnumerator ReopenGate()
    {
        yield return Wait.Seconds(GateSeconds);
        canShowAlert = true;
    }

    public void ShowAlertMessage(AlertType type, object[]? data)
    {
        if (data is null)
            return;
        _pending.Enqueue(new AlertData(data, type));
        _displayRoutine = StartRoutine(ShowRoutine());
    }

    IEnumerator ShowRoutine()
    {
        while (_pending.Count > 0)
        {
            var request = _pending.Dequeue();
            var item = TakeItem();
            if (item is null)
                yield break;
            item.SceneObject.SetActive(true);
            currentAlertShowing = item;
            item.ShowFadeIn(fadeInTime, _appearYPos, request.type, request.data);
            yield return Wait.Seconds(SHOW_DELAY);
        }
    }

    UIAlertItemWithEffect? TakeItem()
    {
        if (_pool.Count > 0)
            return _pool.Dequeue();
        var parent = alertContainer.Transform;
        var item = itemBuilder?.Invoke(parent) ?? Core.Utils.VxUtils.InstantiateObject(itemTemplate, parent);
        if (item is null)
        {
            Log.Error("[UIAlertEffectManager] No toast item to show");
            return null;
        }
        item.Manager = this;
        return item;
    }

    public void DisplayAlert(UIAlertItemWithEffect item)
    {
        if (_displayRoutine is not null)
            StopRoutine(_displayRoutine);
        if (item.isFadeOut)
            item.KillFades();
        _displayRoutine = StartRoutine(Hold(item));
    }

    IEnumerator Hold(UIAlertItemWithEffect item)
    {
        item.isFadeOut = false;
        item.SetAlpha(1f);
        yield return Wait.Seconds(displayTime);
        item.isFadeOut = true;
        item.FadeOut(fadeOutTime);
    }

    internal void OnItemDone(UIAlertItemWithEffect item)
    {
        _displayRoutine = null;
        EnqueueAlertItem(item);
    }

    public void EnqueueAlertItem(UIAlertItemWithEffect item)
    {
        item.SceneObject.SetActive(false);
        if (!_pool.Contains(item))
            _pool.Enqueue(item);
    }
}
