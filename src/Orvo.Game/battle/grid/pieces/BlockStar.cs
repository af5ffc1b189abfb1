/*
 * Shows the first icons of a row and shifts them by their mean x, starting from cached rest
 * positions so that repeated calls do not add up their shifts.
 */
using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A row of star icons showing a merge level, kept centred on the row's x = 0 whatever the number shown.
public sealed class BlockStar : Component
{
    [SerializeField] internal List<SceneObject?> _lstIcons = [];
    [NonSerialized] readonly List<Vector3> _defaultLocalPositions = new(3);
    [NonSerialized] bool _isCached;

    protected override void OnCreate() => CacheDefaults(force: true);

    protected override void OnActivate() => CacheDefaults(force: false);

    public void Set(int star)
    {
        if (_lstIcons.Count == 0)
            return;
        CacheDefaults(force: false);
        // With three icons, a star of 5 shows three and a negative one shows none.
        int n = Math.Clamp(star, 0, _lstIcons.Count);
        float sum = 0f;
        int present = 0;
        for (int i = 0; i < _lstIcons.Count; i++)
        {
            var icon = _lstIcons[i];
            if (icon is null)
                continue;
            icon.SetActive(i < n);
            if (i < n)
            {
                sum += _defaultLocalPositions[i].X;
                present++;
            }
        }
        if (present == 0)
            return;
        // With icons resting at -1, 0 and 1 and two shown, the mean is -0.5 and they move to -0.5
        // and 0.5.
        float mean = sum / present;
        for (int i = 0; i < _lstIcons.Count; i++)
        {
            if (_lstIcons[i] is not { } icon)
                continue;
            var p = _defaultLocalPositions[i];
            icon.Transform.LocalPosition = i < n ? p with { X = p.X - mean } : p;
        }
    }

    void CacheDefaults(bool force)
    {
        if (_isCached && !force && _defaultLocalPositions.Count == _lstIcons.Count)
            return;
        _defaultLocalPositions.Clear();
        // A missing icon still adds a zero entry, which keeps both lists on the same index.
        foreach (var icon in _lstIcons)
            _defaultLocalPositions.Add(icon?.Transform.LocalPosition ?? Vector3.Zero);
        _isCached = true;
    }
}
