/*
 * Rebuilds the bag's slot row from scratch whenever the bag reports a change. Pooled views are
 * hidden first, then handed out in pool order: live items in arrival order, then empty slots up to
 * the visible limit. The layout step centres the row afterwards. Lookups by channel read the list
 * of filled slots, so they are only as fresh as the last rebuild.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Battle.Flow;

// The row of slots beside the hero: the oldest live items filled in their weapon's colours, the rest empty.
public sealed partial class ProjectileBagManager
{
    [SerializeField] internal ProjectileView? _projectileViewPrefab;
    [SerializeField] internal Transform? _projectileViewRoot;
    [SerializeField] internal bool _layoutVertical;
    [SerializeField] internal float _layoutSpacing = 0.65f;
    [SerializeField] internal float _layoutMinSpacing = 0.3f;
    /// <summary>
    /// Zero or less turns the width cap off.
    /// </summary>
    [SerializeField] internal float _layoutMaxWidth = 4f;

    [NonSerialized] readonly List<ProjectileView> _pooledViews = [];
    [NonSerialized] readonly List<ProjectileView> _activeViews = [];
    /// <summary>
    /// Filled slots only, oldest item first; the active list also holds the empty ones.
    /// </summary>
    [NonSerialized] readonly List<(int ChannelId, ProjectileView View)> _displayedProjectileViews = [];

    public IReadOnlyList<ProjectileView> ActiveViews => _activeViews;

    /// Only refreshes the slots; the list is not needed since the items carry their channels.
    public void SetDisplayChannels(IReadOnlyList<int>? channels) => UpdateProjectileViews();

    public void UpdateText() => UpdateProjectileViews();

    public void UpdateProjectileViews()
    {
        foreach (var view in _pooledViews)
        {
            if (view.IsPresent())
                view.SceneObject.SetActive(false);
        }
        _activeViews.Clear();
        _displayedProjectileViews.Clear();
        // Leaves after the hiding and clearing above, so a bag without a prefab or places shows no
        // row at all.
        if (_projectileViewPrefab is null || _maxVisibleProjectiles <= 0)
            return;
        // The loops below index the pool by slot, so it has to hold a view for each place first.
        EnsureViewPoolSize(_maxVisibleProjectiles);
        int index = 0;
        foreach (var entry in _projectileBagGlobal)
        {
            if (index >= _maxVisibleProjectiles)
                break;
            // An item taken by channel stays queued as consumed and must not use up a slot: with a
            // limit of 5 and a queue of one consumed and two live items, slots 0 and 1 are filled
            // and 2 to 4 are empty.
            if (entry.Consumed || entry.Ammo is null || !_pooledViews[index].IsPresent())
                continue;
            var view = _pooledViews[index++];
            view.SceneObject.SetActive(true);
            var pair = _channelElementKeys.TryGetValue(entry.ChannelId, out var known) ? known : BuildElementPairKey(entry.ChannelId);
            view.SetElements(pair.ElementA, pair.ElementB);
            view.SetFilled(true);
            _activeViews.Add(view);
            _displayedProjectileViews.Add((entry.ChannelId, view));
        }
        for (; index < _maxVisibleProjectiles && index < _pooledViews.Count; index++)
        {
            var view = _pooledViews[index];
            if (!view.IsPresent())
                continue;
            view.SceneObject.SetActive(true);
            view.SetFilled(false);
            _activeViews.Add(view);
        }
        LayoutActiveViews();
    }

    public void EnsureViewPoolSize(int count)
    {
        if (_projectileViewPrefab is null)
            return;
        while (_pooledViews.Count < count)
            _pooledViews.Add(NewView(_projectileViewPrefab));
    }

    ProjectileView NewView(ProjectileView template)
    {
        var view = VxUtils.InstantiateObject(template, _projectileViewRoot ?? Transform)!;
        view.SceneObject.SetActive(false);
        return view;
    }

    /// <summary>
    /// The view comes back hidden and stays in the pool: until the caller activates it the next
    /// call can return the same one, and the next rebuild may use it as a slot.
    /// </summary>
    public ProjectileView? GetOrCreateView()
    {
        foreach (var view in _pooledViews)
        {
            if (view.IsPresent() && !view.SceneObject.ActiveSelf)
                return view;
        }
        if (_projectileViewPrefab is null)
            return null;
        var made = NewView(_projectileViewPrefab);
        _pooledViews.Add(made);
        return made;
    }

    public void LayoutActiveViews()
    {
        int n = _activeViews.Count;
        if (n == 0)
            return;
        float spacing = Math.Max(0f, _layoutSpacing);
        if (n > 1 && _layoutMaxWidth > 0f)
            spacing = Math.Min(spacing, _layoutMaxWidth / (n - 1));
        // The minimum wins over the width cap. By default 5 views keep 0.65 and sit at -1.3,
        // -0.65, 0, 0.65 and 1.3; 11 views shrink to 4 / 10 = 0.4; 21 would get 0.2 but keep 0.3,
        // making the row 6 long.
        float s = Math.Max(_layoutMinSpacing, spacing);
        for (int i = 0; i < n; i++)
        {
            var t = _activeViews[i].Transform;
            float offset = -(n - 1) * s / 2f + s * i;
            float z = t.LocalPosition.Z;
            t.LocalPosition = _layoutVertical ? new Vector3(0f, offset, z) : new Vector3(offset, 0f, z);
            t.LocalRotation = Quaternion.Identity;
            t.LocalScale = Vector3.One;
        }
    }

    /// <summary>
    /// The first match is the channel's oldest shown item. It fails for ids of zero or less and for
    /// channels whose items all lie beyond the visible slots.
    /// </summary>
    public bool TryGetViewByChannel(int channelId, out ProjectileView? view)
    {
        view = null;
        if (channelId <= 0)
            return false;
        foreach (var (channel, shown) in _displayedProjectileViews)
        {
            if (channel == channelId && shown.IsPresent())
            {
                view = shown;
                return true;
            }
        }
        return false;
    }

    public void PlayEffect(int channelId)
    {
        if (TryGetViewByChannel(channelId, out var view))
            view!.PlayCountEffect();
    }
}
