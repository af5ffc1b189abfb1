using Orvo.Engine.Objects;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Flow;

/// A bag of gold that flies up and to the left of its piece and pays out on arrival.
public sealed class PowerupGoldController : PowerupController
{
    [NonSerialized] float _yHeight = 4f;
    [NonSerialized] float _x = 2f;
    [SerializeField] internal int _gold = 10;
    [NonSerialized] Vector2 _start;

    public override void Setup(BlockUnit? blockUnit, PowerupId id, int star, Vector2 pos)
    {
        _blockUnit = blockUnit;
        _start = pos;
        CreateFly(pos);
    }

    protected override Vector2 GetTargetPos() => _start + new Vector2(-_x, _yHeight);

    protected override void OnFlyComplete()
    {
        GamePlayManager.Instance?.AddGold(_gold);
        DeleteUnit();
    }

    public override void UpdateDT(float dt)
    {
        if (StayForBattle())
            AdvanceFlight(dt);
    }
}
