using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Flow;

/// The authored path of a snake king: its nodes in order and the node where it starts to fight.
public sealed class SnakeSetup : Component
{
    [SerializeField] internal Transform? _transListPath;
    [SerializeField] internal List<Transform> _lstPath = [];
    [SerializeField] internal Transform _transStartAttackNode = null!;

    public List<Transform> LstPath => _lstPath;

    public Transform? TransStartAttackNode => _transStartAttackNode;

    public Transform? TransEndAttackNode => _lstPath.Count > 0 ? _lstPath[^1] : null;

    /// Refills the nodes from the node root, each node before its children.
    public void GetPath()
    {
        _lstPath.Clear();
        if (_transListPath is null)
            return;
        for (int i = 0; i < _transListPath.ChildCount; i++)
            AddDepthFirst(_transListPath.GetChild(i));
    }

    void AddDepthFirst(Transform node)
    {
        _lstPath.Add(node);
        for (int i = 0; i < node.ChildCount; i++)
            AddDepthFirst(node.GetChild(i));
    }
}
