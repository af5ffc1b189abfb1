using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Hints;

/// Lays one sliding arrow on every leg of a route.
public sealed class PathDrawer : Component
{
    [SerializeField] internal PathArrow _arrowTemplate = null!;
    [NonSerialized] readonly List<PathArrow> arrows = [];

    public IReadOnlyList<PathArrow> Arrows => arrows;

    public PathArrow ArrowTemplate
    {
        get => _arrowTemplate;
        set => _arrowTemplate = value;
    }

    /// n points give n - 1 arrows, each from a point toward the next.
    public void DrawPath(IReadOnlyList<Transform> points)
    {
        ClearPath();
        for (int i = 0; i + 1 < points.Count; i++)
        {
            var arrow = Instancing.Instantiate(_arrowTemplate.SceneObject, Transform).GetComponent<PathArrow>()!;
            arrow.SceneObject.SetActive(true);
            arrow.Init(points[i].Position, points[i + 1].Position);
            arrows.Add(arrow);
        }
    }

    public void ClearPath()
    {
        foreach (var arrow in arrows)
            SceneObject.Destroy(arrow.SceneObject);
        arrows.Clear();
    }
}
