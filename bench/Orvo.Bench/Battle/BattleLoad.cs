using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Explosions;
using Orvo.Game.Battle.Engine.Projectiles;
using Orvo.Game.Battle.Engine.Units;

namespace Orvo.Bench.Battle;

/// The mean load of a battle over the frames counted: a census of one frame would catch a volley or the gap
/// after it. The enemies a unit's weapon has in range tell how thick the crowd stands.
public sealed class BattleLoad
{
    long _frames, _units, _shots, _blasts, _inRange;

    /// Counts the battle as it stands between two frames.
    public void Count(ZkObjectManager manager)
    {
        _frames++;
        var objects = manager.Objects;
        for (int i = 0; i < objects.Count; i++)
        {
            var obj = objects[i];
            if (obj is Unit { IsRunning: true } unit)
            {
                _units++;
                _inRange += unit.Weapons[0].Radar?.LstTarget.Count ?? 0;
            }
            else if (obj is Projectile { IsRunning: true })
                _shots++;
            else if (obj is Explosion { IsRunning: true })
                _blasts++;
        }
    }

    public override string ToString()
    {
        long frames = Math.Max(1, _frames);
        return $"{_units / frames} units, {_shots / frames} projectiles in flight, {_blasts / frames} explosions, " +
            $"{(double)_inRange / Math.Max(1, _units):F1} enemies in a weapon's range";
    }
}
