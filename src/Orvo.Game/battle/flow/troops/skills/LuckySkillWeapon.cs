using Orvo.Engine.Objects;
namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// The lucky-shot pattern: every shot end may make the next shot lucky, and a lucky state lasts until the
/// next shot ends. Subclasses say what lucky changes and how it is undone.
public abstract class LuckySkillWeapon : TroopSkillEquipment
{
    [SerializeField] internal float _luckyRate = 0.3f;
    [NonSerialized] protected bool _isLucky;

    public bool IsLucky => _isLucky;

    public override void Setup()
    {
        OnSetup();
        if (_weapon is not null)
            _weapon.OnShotEnd += OnShotEnd;
        RandomLucky();
        IsRunning = true;
    }

    protected virtual void OnSetup() { }

    protected virtual void OnShotEnd()
    {
        if (IsRunning)
            RandomLucky();
    }

    public void RandomLucky()
    {
        Reset();
        if (!Roll(_luckyRate) || _weapon is null)
            return;
        _isLucky = true;
        EnterLucky();
    }

    protected abstract void EnterLucky();

    protected abstract void LeaveLucky();

    public override void Reset()
    {
        if (!_isLucky)
            return;
        LeaveLucky();
        _isLucky = false;
    }

    public override void UpdateDT(float dt) { }
}
