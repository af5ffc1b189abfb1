using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Battle.Flow;

/// A titan that walks like an ordinary enemy but every few seconds stands to throw a boulder; the boulder
/// leaves only when the throw animation calls <see cref="ThrowBoulder"/>.
public sealed class RockTitanController : EnemyController
{
    [SerializeField] internal Weapon? _boulderWeapon;
    [SerializeField] internal float _reloadTime = 5f;
    [NonSerialized] float _reloadTimer;
    [NonSerialized] bool _isThrowing;
    [NonSerialized] Action? _onThrowRelease;

    public bool IsThrowing => _isThrowing;

    public override void Setup(ConfigEnemyRecord record, ConfigWaveTurnRecord? waveTurnRecord, Vector3 pos, bool isSummon)
    {
        base.Setup(record, waveTurnRecord, pos, isSummon);
        // The release of the rig's throw is the moment the boulder leaves; a template cannot carry the call,
        // so the titan hands it to its renderer.
        if (Unit?.Renderer is RockTitanRenderer renderer)
            renderer.OnThrowRelease = _onThrowRelease ??= ThrowBoulder;
        Unit?.Renderer?.Walk();
    }

    // Made with the titan, so its spawn in a battle makes no handler.
    protected override void OnCreate()
    {
        base.OnCreate();
        _onThrowRelease = ThrowBoulder;
    }

    public override void UpdateDT(float dt)
    {
        _reloadTimer += dt;
        if (_reloadTimer >= _reloadTime)
        {
            Unit?.Renderer?.Attack("");
            _reloadTimer = 0f;
            _isThrowing = true;
        }
        else if (!_isThrowing)
        {
            base.UpdateDT(dt);
        }
    }

    public void ThrowBoulder()
    {
        if (_boulderWeapon is not null)
        {
            _boulderWeapon.Radar?.Scan();
            _boulderWeapon.RangedShoot();
        }
        _isThrowing = false;
    }

    public override void Reset()
    {
        base.Reset();
        _reloadTimer = 0f;
        _isThrowing = false;
    }
}
