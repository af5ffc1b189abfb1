using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;

namespace Orvo.Game.Battle.Grid.Pieces;

/// The arithmetic pipes of the classic design: each changes a passing carrier's troop count by its star.
public abstract class BlockArithmeticPipe : BlockUnit
{
    [SerializeField] internal SpriteRenderer? _sprIcon;
    [SerializeField] internal List<Sprite?> _iconSprites = [];
    [SerializeField] internal List<Sprite?> _iconFlashSprites = [];

    public override void SetupStar(int star)
    {
        base.SetupStar(star);
        if (_sprIcon is not null && star - 1 >= 0 && star - 1 < _iconSprites.Count)
            _sprIcon.Sprite = _iconSprites[star - 1];
        if (_sprIconFlash is not null)
        {
            if (star - 1 >= 0 && star - 1 < _iconFlashSprites.Count)
                _sprIconFlash.Sprite = _iconFlashSprites[star - 1];
            _sprIconFlash.SceneObject.SetActive(false);
        }
    }

    protected int Star => Data?.Star ?? 1;

    /// Charges the attachments; false when one of them locks the pipe's effect.
    protected bool ChargeAndApply(float charge)
    {
        if (UpdateHarmAttach(charge).LockApplyEffect)
            return false;
        PlayApplyEffectAnim();
        return true;
    }
}
