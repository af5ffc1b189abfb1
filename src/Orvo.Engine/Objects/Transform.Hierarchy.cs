namespace Orvo.Engine.Objects;

public partial class Transform
{
    /// Moves this object under <paramref name="parent"/> (null: to the root of its scene), at the end of the
    /// children. With <paramref name="keepWorldPose"/> its world position, rotation and scale stay as they are;
    /// without it the local values stay. Activation callbacks run synchronously when the move changes
    /// whether the object is active in the hierarchy.
    public void SetParent(Transform? parent, bool keepWorldPose)
    {
        if (parent == ParentTransform && parent is not null)
            return;
        if (parent is not null && parent.IsDescendantOf(this))
            throw new InvalidOperationException($"Cannot parent '{Name}' under its own descendant '{parent.Name}'");

        Vector3 worldPos = default, worldScale = default;
        Quaternion worldRot = default;
        if (keepWorldPose)
        {
            worldPos = Position;
            worldRot = Rotation;
            worldScale = LossyScale;
        }

        var obj = SceneObject;
        var scene = obj.Scene;
        DetachFromParent();
        if (parent is not null)
        {
            ParentTransform = parent;
            parent.AddChild(this);
            HierarchyVersion.Bump(this);
        }
        else
        {
            (scene ?? Hosting.GameHost.CurrentOrNull?.Scenes.CreationTarget)?.AddRoot(obj);
        }

        if (keepWorldPose)
        {
            var parentScale = parent?.LossyScale ?? Vector3.One;
            Pose.Scale = new Vector3(
                parentScale.X == 0f ? worldScale.X : worldScale.X / parentScale.X,
                parentScale.Y == 0f ? worldScale.Y : worldScale.Y / parentScale.Y,
                parentScale.Z == 0f ? worldScale.Z : worldScale.Z / parentScale.Z);
            Rotation = worldRot;
            Position = worldPos;
        }
        MarkDirty();
        obj.RefreshActivation();
    }

    internal void DetachFromParent()
    {
        if (ParentTransform is not null)
        {
            ParentTransform.ChildList.Remove(this);
            HierarchyVersion.Bump(ParentTransform);
            ParentTransform = null;
        }
        else
        {
            SceneObject.Scene?.RemoveRoot(SceneObject);
        }
    }

    public bool IsChildOf(Transform other) => this == other || IsDescendantOf(other);

    bool IsDescendantOf(Transform other)
    {
        for (var t = ParentTransform; t is not null; t = t.ParentTransform)
        {
            if (t == other)
                return true;
        }
        return false;
    }

    IList<Transform>? SiblingList => ParentTransform?.ChildList ?? (IList<Transform>?)SceneObject.Scene?.RootTransforms;

    public int GetSiblingIndex() => SiblingList?.IndexOf(this) ?? 0;

    /// Moves this transform to <paramref name="index"/> among its siblings, clamped to the valid range.
    public void SetSiblingIndex(int index)
    {
        var list = SiblingList;
        if (list is null)
            return;
        int current = list.IndexOf(this);
        if (current < 0)
            return;
        list.RemoveAt(current);
        index = Math.Clamp(index, 0, list.Count);
        list.Insert(index, this);
        HierarchyVersion.Bump(this);
        OnSiblingOrderChanged();
    }

    public void SetAsFirstSibling() => SetSiblingIndex(0);

    public void SetAsLastSibling() => SetSiblingIndex(int.MaxValue);

    /// Runs when this transform's place among its siblings changed (UI draw order follows it).
    protected virtual void OnSiblingOrderChanged() { }

    /// The first direct child with this name; null when none.
    public Transform? Find(string name)
    {
        for (int i = 0; i < ChildList.Count; i++)
        {
            if (ChildList[i].SceneObject.Name == name)
                return ChildList[i];
        }
        return null;
    }

    /// A descendant by a "/"-separated path of names, from this transform; null when any step is missing.
    public Transform? FindPath(string path)
    {
        var t = this;
        foreach (var part in path.Split('/', StringSplitOptions.RemoveEmptyEntries))
        {
            t = t.Find(part);
            if (t is null)
                return null;
        }
        return t;
    }

    public void DetachChildren()
    {
        for (int i = ChildList.Count - 1; i >= 0; i--)
            ChildList[i].SetParent(null, keepWorldPose: true);
    }
}
