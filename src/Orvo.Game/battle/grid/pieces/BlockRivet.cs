using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The lock mark of a piece: rivet heads that flash red when the player tries to move it.
public sealed class BlockRivet : Component
{
    [SerializeField] internal List<SpriteRenderer?> _lstSprRivets = [];

    /// Entry 0 the normal look, entry 1 the red look.
    [SerializeField] internal List<Sprite?> _lstSprites = [];

    public void Show(bool show)
    {
        SceneObject.SetActive(show);
        SetDefaultColor();
    }

    public void SetDefaultColor() => SetLook(0);

    public void SetRedColor() => SetLook(1);

    public bool IsRed { get; private set; }

    void SetLook(int index)
    {
        IsRed = index == 1;
        if (index >= _lstSprites.Count || _lstSprites[index] is not { } sprite)
            return;
        foreach (var rivet in _lstSprRivets)
        {
            if (rivet is not null)
                rivet.Sprite = sprite;
        }
    }
}
