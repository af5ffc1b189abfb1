/*
 * Maps the scroll offset to the range of row indices in view and keeps the live rows matched to
 * it. Jumps and smooth scrolls both move the content's anchored position; UpdateShown then reads
 * that position back, returns rows outside the range to the pool and asks the provider for missing
 * ones. LateTick calls UpdateShown, which also advances a running scroll animation. Positions and
 * lengths all derive from Pitch, so the content must be sized again when the item size changes.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Timing;
using Orvo.Engine.UI.Rects;

namespace Orvo.Engine.UI.Lists;

public sealed partial class ListView
{
    /// <summary>
    /// Only the sign is tested: -1 means no scroll animation is running.
    /// </summary>
    [NonSerialized]
    int _animTarget = -1;
    [NonSerialized]
    float _animFrom;
    [NonSerialized]
    float _animTo;
    [NonSerialized]
    float _animElapsed;
    [NonSerialized]
    float _animSeconds;

    RectTransform Content => Scroll.Content!;

    float ViewLength
    {
        get
        {
            var view = (Scroll.Viewport ?? (RectTransform)Transform).Rect;
            return IsVertical ? view.Height : view.Width;
        }
    }

    /// <summary>
    /// The last row has no spacing after it. Three rows of 40 with spacing 10 and padding 5 give 10
    /// + 3 * 50 - 10 = 150.
    /// </summary>
    float ContentLength => _count == 0 ? Padding * 2f : Padding * 2f + _count * Pitch - Spacing;

    float MaxOffset => MathF.Max(0f, ContentLength - ViewLength);

    /// How far the list is scrolled from its start, in canvas units.
    public float Offset
    {
        get
        {
            var p = Content.AnchoredPosition;
            return IsVertical ? p.Y : -p.X;
        }
    }

    /// <summary>
    /// Scrolling forward moves the content up (positive y) or left (negative x), hence the sign
    /// flip that Offset undoes.
    /// </summary>
    void SetOffset(float offset)
    {
        var p = Content.AnchoredPosition;
        Content.AnchoredPosition = IsVertical ? new Vector2(p.X, offset) : new Vector2(-offset, p.Y);
    }

    /// <summary>
    /// Pins the content to the view's start edge with its pivot there, so offset 0 shows the first
    /// row and added length grows away from the start. Across the list it stretches with its
    /// parent.
    /// </summary>
    void SizeContent()
    {
        var c = Content;
        if (IsVertical)
        {
            c.AnchorMin = new Vector2(0f, 1f);
            c.AnchorMax = new Vector2(1f, 1f);
            c.Pivot = new Vector2(0.5f, 1f);
            c.SizeDelta = new Vector2(0f, ContentLength);
        }
        else
        {
            c.AnchorMin = new Vector2(0f, 0f);
            c.AnchorMax = new Vector2(0f, 1f);
            c.Pivot = new Vector2(0f, 0.5f);
            c.SizeDelta = new Vector2(ContentLength, 0f);
        }
    }

    /// Jumps so that row <paramref name="index"/> starts <paramref name="offset"/> units from the view's start.
    public void MoveToIndex(int index, float offset = 0f)
    {
        _animTarget = -1;
        Scroll.StopMovement();
        SetOffset(OffsetOf(index, offset));
        UpdateShown(force: false);
    }

    /// Scrolls smoothly (easing out) to row <paramref name="index"/> over <paramref name="seconds"/> of unscaled time.
    public void ScrollToIndex(int index, float seconds, float offset = 0f)
    {
        // This also keeps a zero duration out of the division in UpdateShown.
        if (seconds <= 0f)
        {
            MoveToIndex(index, offset);
            return;
        }
        Scroll.StopMovement();
        _animTarget = index;
        _animFrom = Offset;
        _animTo = OffsetOf(index, offset);
        _animElapsed = 0f;
        _animSeconds = seconds;
    }

    /// <summary>
    /// With padding 5, pitch 50 and MaxOffset 50, row 1 at offset 10 gives 45, while row 2 at
    /// offset 0 gives 105 and is held to 50.
    /// </summary>
    float OffsetOf(int index, float offset) =>
        Math.Clamp(Padding + Math.Clamp(index, 0, Math.Max(0, _count - 1)) * Pitch - offset, 0f, MaxOffset);

    void UpdateShown(bool force)
    {
        if (_provider is null || Scroll.Content is null)
            return;
        if (_animTarget >= 0)
        {
            // A drag by the user cancels the animation instead of competing with it.
            if (Scroll.IsDragging)
                _animTarget = -1;
            else
            {
                _animElapsed += Time.UnscaledDeltaTime;
                float t = Math.Clamp(_animElapsed / _animSeconds, 0f, 1f);
                // Cubic ease-out: halfway through the time, 1 - 0.5 * 0.5 * 0.5 = 0.875 of the
                // distance is covered.
                float eased = 1f - (1f - t) * (1f - t) * (1f - t);
                SetOffset(_animFrom + (_animTo - _animFrom) * eased);
                if (t >= 1f)
                    _animTarget = -1;
            }
        }
        float offset = Offset;
        // With offset 120, padding 5, pitch 50 and a view of 100, first is floor(2.3) = 2 and last
        // is floor(4.3) = 4, given enough rows.
        int first = Math.Max(0, (int)MathF.Floor((offset - Padding) / Pitch));
        int last = Math.Min(_count - 1, (int)MathF.Floor((offset + ViewLength - Padding) / Pitch));
        if (_count == 0)
            last = -1;
        // An index the provider left null makes the counts differ, so it is asked for again on the
        // next call.
        if (!force && _shown.Count == Math.Max(0, last - first + 1) && _firstShown == first)
            return;
        // Rows that stay keep their objects; rows that left go back to the pool before new ones are asked for.
        for (int i = _shown.Count - 1; i >= 0; i--)
        {
            var item = _shown[i];
            if (force || item.ItemIndex < first || item.ItemIndex > last)
            {
                // Release leaves ItemIndex as it was, which lets NewListItem hand the same object
                // back for the same index.
                Release(item);
                _shown.RemoveAt(i);
            }
        }
        for (int index = first; index <= last; index++)
        {
            if (!force && GetShownItem(index) is not null)
                continue;
            // NewListItem reads this to choose among pooled rows, so it must be set before the
            // provider runs.
            _requesting = index;
            ListItem? item = null;
            try
            {
                item = _provider(this, index);
            }
            catch (Exception e)
            {
                // A failing provider leaves its index empty and the remaining rows are still made.
                Logging.Log.Exception(e, $"ListView '{Name}' row {index}");
            }
            _requesting = -1;
            if (item is null)
                continue;
            item.ItemIndex = index;
            if (_itemSize <= 0f)
            {
                // Without a size or a template to read it from, the first row made sets the pitch.
                var size = item.RectTransform.Rect.Size;
                _itemSize = MathF.Max(1f, IsVertical ? size.Y : size.X);
                SizeContent();
                // The earlier range used a pitch of at least 1 before spacing and can be far too
                // long. For a view of 100 without padding or spacing, a first row of 40 cuts last
                // from 100 to 2.
                last = Math.Min(_count - 1, (int)MathF.Floor((offset + ViewLength - Padding) / Pitch));
            }
            Place(item, index);
            Insert(item);
        }
        _firstShown = first;
    }

    /// <summary>
    /// Keeps _shown in index order; scrolling back adds lower indices after higher ones are already
    /// there.
    /// </summary>
    void Insert(ListItem item)
    {
        int at = _shown.Count;
        while (at > 0 && _shown[at - 1].ItemIndex > item.ItemIndex)
            at--;
        _shown.Insert(at, item);
    }

    void Place(ListItem item, int index)
    {
        var rt = item.RectTransform;
        float start = Padding + index * Pitch;
        if (IsVertical)
        {
            rt.AnchorMin = new Vector2(0.5f, 1f);
            rt.AnchorMax = new Vector2(0.5f, 1f);
            // Read once both anchors are one point, so the parent's size no longer contributes. A
            // start of 55, height 40 and pivot 0.5 place the pivot at -75.
            var size = rt.Rect.Size;
            rt.AnchoredPosition = new Vector2(rt.AnchoredPosition.X, -start - size.Y * (1f - rt.Pivot.Y));
        }
        else
        {
            rt.AnchorMin = new Vector2(0f, 0.5f);
            rt.AnchorMax = new Vector2(0f, 0.5f);
            var size = rt.Rect.Size;
            rt.AnchoredPosition = new Vector2(start + size.X * rt.Pivot.X, rt.AnchoredPosition.Y);
        }
    }
}
