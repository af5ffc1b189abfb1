using Orvo.Engine.Objects;

namespace Orvo.Game.Battle.Presentation.Small;

/// A ram that carries a stack of boxes; a reset hides every box and puts its bar back on top.
public class RamStackRenderer : RamTestRenderer
{
    [field: SerializeField] public List<Transform> LstBox { get; set; } = [];
    [field: SerializeField] public Transform? TransHealthBar { get; set; }

    public int IndexBox { get; set; }

    public override void Reset()
    {
        base.Reset();
        if (TransHealthBar is not null)
            TransHealthBar.LocalPosition = new Vector3(0f, 1.5f, 0f);
        IndexBox = 0;
        foreach (var box in LstBox)
            box.SceneObject.SetActive(false);
    }
}
