using Orvo.Engine.Objects;
using Orvo.Engine.UI.Layout;
using Orvo.Engine.UI.Rects;

namespace Orvo.Game.Battle.Presentation.Decor;

/// Sizes a grid's fixed column (or row) count by how many children it has, within a minimum and a maximum.
public sealed class SimpleGridConstraintByChildren : Component
{
    public enum Mode
    {
        Columns = 0,
        Rows = 1,
    }

    [SerializeField] internal Mode mode;
    [SerializeField] internal int minCount = 1;
    [SerializeField] internal int maxCount;
    [SerializeField] internal bool onlyActiveChildren = true;
    [NonSerialized] GridLayoutGroup? grid;
    [NonSerialized] int lastCount = -1;

    protected override void OnActivate()
    {
        grid = SceneObject.GetComponent<GridLayoutGroup>();
        if (grid is not null)
            grid.Constraint = mode == Mode.Columns ? GridConstraint.FixedColumnCount : GridConstraint.FixedRowCount;
        UpdateConstraint(force: true);
    }

    // Children come and go without an event, so the count is checked once a frame.
    protected override void LateTick() => UpdateConstraint(force: false);

    public void UpdateConstraint(bool force)
    {
        int count = 0;
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            if (!onlyActiveChildren || Transform.GetChild(i).SceneObject.ActiveSelf)
                count++;
        }
        if (!force && count == lastCount)
            return;
        lastCount = count;
        int n = maxCount > 0 ? Math.Min(count, maxCount) : count;
        n = Math.Max(n, minCount);
        if (grid is null || grid.ConstraintCount == n)
            return;
        grid.ConstraintCount = n;
        if (Transform is RectTransform rect)
            LayoutRebuilder.MarkLayoutForRebuild(rect);
    }
}
