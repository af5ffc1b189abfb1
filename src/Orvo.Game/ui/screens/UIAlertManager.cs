/*
 * Queues toast requests and starts one every SHOW_DELAY seconds, without waiting for the row
 * before it to end. A request goes into the pending queue, and a single routine drains it, giving
 * each request a pooled or new row. A row comes back through EnqueueAlertItem when its rise is
 * over.
 */
using System.Collections;
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;

namespace Orvo.Game.UI.Screens;

/// The plain toast queue: rows of texts and pictures shown one after another, each rising and fading on its own.
public sealed class UIAlertManager : Component
{
    public const float SHOW_DELAY = 0.5f;
    const float RowStartY = 20f;

    public SceneObject alertContainer = null!;
    public UIAlertItem? itemTemplate;
    public float alertTimeShow = 2f;

    [NonSerialized] bool _isShowing;
    [NonSerialized] readonly Queue<UIAlertItem> _pool = new();
    [NonSerialized] readonly Queue<AlertData> _pending = new();

    public void ShowAlertMessage(string message, AlertType type) => ShowAlertMessage(type, [message]);

    public void ShowAlertMessage(AlertType type, object[]? data)
    {
        if (data is null)
            return;
        _pending.Enqueue(new AlertData(data, type));
        // A running routine picks up the new request itself; a second one would break the spacing
        // between rows.
        if (!_isShowing)
            StartRoutine(ShowRoutine());
    }

    IEnumerator ShowRoutine()
    {
        _isShowing = true;
        while (_pending.Count > 0)
        {
            var request = _pending.Dequeue();
            var item = _pool.Count > 0 ? _pool.Dequeue() : Core.Utils.VxUtils.InstantiateObject(itemTemplate, alertContainer.Transform);
            if (item is not null)
            {
                item.Manager = this;
                item.SceneObject.SetActive(true);
                item.Show(alertTimeShow, RowStartY, request.type, request.data);
            }
            // Rows last 2 s by default but start 0.5 s apart, so about four can be on screen
            // together.
            yield return Wait.Seconds(SHOW_DELAY);
        }
        _isShowing = false;
    }

    public void EnqueueAlertItem(UIAlertItem item)
    {
        item.SceneObject.SetActive(false);
        // A row queued twice could be handed to two requests at once.
        if (!_pool.Contains(item))
            _pool.Enqueue(item);
    }
}
