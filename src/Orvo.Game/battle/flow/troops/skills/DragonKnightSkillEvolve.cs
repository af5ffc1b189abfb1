/*
 * Pulses an aura on a timer, damaging enemies and buffing friends found by two separate radars.
 * UpdateDT drives the pulses, while the Ground state shows the aura object and adds the skill
 * skin. Each half needs both its radar and its data, and is skipped alone when either is missing.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Radars;
using Orvo.Game.Battle.Presentation.Player;

namespace Orvo.Game.Battle.Flow.Troops.Skills;

/// A burning aura shown from the first landing: every pulse hurts the enemies in it and blesses the friends.
public class DragonKnightSkillEvolve : TroopSkillUnit
{
    [SerializeField] internal float _intervalDur = 0.5f;
    [SerializeField] internal string _skillSkin = "DragonKnight_skill";
    [SerializeField] internal SceneObject? _objAura;
    [SerializeField] internal Radar? _radarAuraEnemy;
    [SerializeField] internal Radar? _radarAuraFriendly;
    [SerializeField] internal DealDamageData? _dealDamageDataAura;
    [SerializeField] internal BuffData? _buffDataAura;
    [NonSerialized] float _timer;

    public override void Setup()
    {
        if (Carrier is { } carrier)
            carrier.OnStateChanged += OnStateChanged;
        IsRunning = true;
    }

    void OnStateChanged(ProjectileCarrierController.State state)
    {
        if (state != ProjectileCarrierController.State.Ground)
            return;
        _objAura?.SetActive(true);
        (Unit?.Renderer as TroopSpineRenderer)?.AddSkillSkin(_skillSkin);
    }

    public override void UpdateDT(float dt)
    {
        _timer += dt;
        if (_timer < _intervalDur)
            return;
        // Time beyond the interval is dropped, not carried over: steps of 0.2 against 0.5 pulse
        // every 0.6.
        _timer = 0f;
        if (_radarAuraEnemy is { } enemies && _dealDamageDataAura is { } hit)
        {
            enemies.Scan();
            // Loops over a copy, since damage could change the radar's list and changing a list
            // while enumerating it throws.
            foreach (var target in enemies.LstTarget.ToList())
                target.TakeDamage(hit.GetDealDamageRuntime(Unit, null, null, null));
        }
        if (_radarAuraFriendly is { } friends && _buffDataAura is { } buff)
        {
            friends.Scan();
            // Each friend gets a Buff instance of its own, built from the shared data.
            foreach (var friend in friends.LstTarget.ToList())
                friend.AddBuff(new Buff(buff));
        }
    }

    public override void Reset() => _objAura?.SetActive(false);
}
