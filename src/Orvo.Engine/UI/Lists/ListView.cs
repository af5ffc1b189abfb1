using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;

namespace Orvo.Engine.UI.Lists;

/// A scrolling list of any number of rows that keeps only the rows on screen alive. The rows come from an item
/// provider: asked for an index, it takes a row with <see cref="NewListItem"/> (made from a template by name, or
/// reused from the pool) and sets it up; null leaves the index empty. Rows sit one <see cref="ItemSize"/> apart
/// (plus <see cref="Spacing"/>), top to bottom, or left to right when the scroll view is horizontal. Needs a
/// <see cref="ScrollRect"/> with its content on the same object.
public sealed partial class ListView : Component
{
    readonly List<ListItem> _shown = [];
    readonly Dictionary<string, List<ListItem>> _pool = new(StringComparer.Ordinal);
    readonly List<SceneObject> _templates = [];
    [NonSerialized]
    Func<ListView, int, ListItem?>? _provider;
    [NonSerialized]
    int _count;
    [NonSerialized]
    int _firstShown;
    [NonSerialized]
    int _requesting = -1;
    [SerializeField]
    float _itemSize;

    /// The rows this view can make, by object name; the host's templates of that name are used when none matches.
    public List<SceneObject> ItemTemplates => _templates;

    public int ItemCount => _count;

    public bool IsInitialized => _provider is not null;

    /// The rows alive now, in index order.
    public IReadOnlyList<ListItem> ShownItems => _shown;

    public int ShownItemCount => _shown.Count;

    /// Distance from one row's start to the next along the list, without spacing; the first row's size when 0.
    public float ItemSize
    {
        get => _itemSize;
        set => _itemSize = MathF.Max(0f, value);
    }

    [field: SerializeField]
    public float Spacing { get; set; }

    /// Room before the first row and after the last.
    [field: SerializeField]
    public float Padding { get; set; }

    ScrollRect Scroll => GetComponent<ScrollRect>() ?? throw new InvalidOperationException($"ListView on '{Name}' needs a ScrollRect");

    bool IsVertical => Scroll.Vertical || !Scroll.Horizontal;

    float Pitch => MathF.Max(1f, _itemSize) + Spacing;

    /// Starts the list with <paramref name="count"/> rows from <paramref name="provider"/>, scrolled to the top.
    public void Initialize(int count, Func<ListView, int, ListItem?> provider)
    {
        _provider = provider ?? throw new ArgumentNullException(nameof(provider));
        SetItemCount(count, resetPosition: true);
    }

    /// Changes the number of rows; with <paramref name="resetPosition"/> scrolls back to the start and rebuilds
    /// the rows, otherwise keeps the position (clamped) and refreshes the rows on screen.
    public void SetItemCount(int count, bool resetPosition = true)
    {
        _count = Math.Max(0, count);
        if (_provider is null)
            return;
        ReleaseAll();
        EnsureItemSize();
        SizeContent();
        if (resetPosition)
            SetOffset(0f);
        else
            SetOffset(Math.Clamp(Offset, 0f, MaxOffset));
        Scroll.StopMovement();
        UpdateShown(force: true);
    }

    /// Asks the provider again for every row on screen; the same row objects come back for the same indices.
    public void RefreshShownItems() => UpdateShown(force: true);

    /// The alive row showing <paramref name="index"/>, or null when it is off screen.
    public ListItem? GetShownItem(int index)
    {
        for (int i = 0; i < _shown.Count; i++)
        {
            if (_shown[i].ItemIndex == index)
                return _shown[i];
        }
        return null;
    }

    /// A row made from the template named <paramref name="templateName"/>; only valid inside the item provider.
    public ListItem NewListItem(string templateName)
    {
        if (_pool.TryGetValue(templateName, out var pooled) && pooled.Count > 0)
        {
            // The row that showed this index before comes back first, so a refresh changes no objects.
            int pick = pooled.Count - 1;
            for (int i = 0; i < pooled.Count; i++)
            {
                if (pooled[i].ItemIndex == _requesting)
                {
                    pick = i;
                    break;
                }
            }
            var item = pooled[pick];
            pooled.RemoveAt(pick);
            if (!item.SceneObject.ActiveSelf)
                item.SceneObject.SetActive(true);
            return item;
        }
        return Create(templateName);
    }

    ListItem Create(string templateName)
    {
        var content = Scroll.Content ?? throw new InvalidOperationException($"ListView on '{Name}' has a ScrollRect without content");
        SceneObject? template = null;
        foreach (var t in _templates)
        {
            if (t.Name == templateName)
            {
                template = t;
                break;
            }
        }
        SceneObject obj;
        if (template is not null)
            obj = Instancing.Instantiate(template, content);
        else
            obj = GameHost.Current.Templates.Instantiate(templateName, content)
                ?? throw new InvalidOperationException($"ListView on '{Name}' has no row template named '{templateName}'");
        obj.Name = templateName;
        if (!obj.ActiveSelf)
            obj.SetActive(true);
        var item = obj.GetOrAddComponent<ListItem>();
        item.Owner = this;
        item.TemplateName = templateName;
        return item;
    }

    void Release(ListItem item)
    {
        if (!item.IsPresent())
            return;
        if (!_pool.TryGetValue(item.TemplateName, out var list))
            _pool[item.TemplateName] = list = [];
        list.Add(item);
        item.SceneObject.SetActive(false);
    }

    void ReleaseAll()
    {
        for (int i = _shown.Count - 1; i >= 0; i--)
            Release(_shown[i]);
        _shown.Clear();
    }

    void EnsureItemSize()
    {
        if (_itemSize > 0f || _templates.Count == 0 || _templates[0].Transform is not RectTransform rt)
            return;
        _itemSize = IsVertical ? rt.Rect.Height : rt.Rect.Width;
    }

    protected override void LateTick()
    {
        if (_provider is not null)
            UpdateShown(force: false);
    }

    protected override void OnDispose() => _pool.Clear();
}
