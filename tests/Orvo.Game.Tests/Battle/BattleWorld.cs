using Orvo.Engine.Hosting;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Engine.Damage;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Engine.Weapons;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Tests.Battle;

/// A headless battle in the composed game (<see cref="TestGame"/>) on an empty scene: a registry whose
/// templates are the host's registered ones, stepped at 60 frames per second with a seeded random generator.
public sealed class BattleWorld : IDisposable
{
    readonly TestGame _game;

    public BattleWorld(int seed = 7)
    {
        _game = new TestGame(started: _ => Rng.Seed(seed));
        var root = new SceneObject("Battle");
        Source = root.AddComponent<TemplateRegistrySource>();
        Manager = root.AddComponent<ZkObjectManager>();
        Manager.ZkResourceManager = Source;
    }

    public HeadlessHost Host => _game.Host;

    public ZkObjectManager Manager { get; }

    public TemplateRegistrySource Source { get; }

    public double Now => Host.Clock.Time;

    public void Dispose() => _game.Dispose();

    /// Registers a template built by <paramref name="build"/> (detached) under <paramref name="id"/>.
    public SceneObject Template(string id, Func<SceneObject> build)
    {
        Host.Templates.Register(id, build);
        return Host.Templates.Get(id);
    }

    /// A unit template: id, team, group, HP and attack, and whatever <paramref name="configure"/> adds.
    public SceneObject UnitTemplate(string id, string team = "Red", string group = "Grunt", double hp = 1000, double attack = 100,
        Action<Unit>? configure = null) => Template(id, () =>
    {
        var obj = new SceneObject(id);
        var unit = obj.AddComponent<Unit>();
        unit.ID = id;
        unit.TeamId = team;
        unit.UnitGroup = group;
        unit.Stat.MaxHP = hp;
        unit.Stat.Attack = attack;
        configure?.Invoke(unit);
        return obj;
    });

    /// A unit from the pool of <paramref name="id"/>, placed and playing.
    public Unit Spawn(string id, float x = 0f, float y = 0f)
    {
        var unit = Manager.CreateUnit(id) ?? throw new InvalidOperationException($"No unit template '{id}'");
        unit.Transform.Position = new Vector3(x, y, 0f);
        unit.Play();
        return unit;
    }

    /// A unit made on the spot (not pooled), listed and playing, for damage tests that need no pool.
    public Unit Loose(string name = "Loose", double hp = 1000, double attack = 100, string team = "Blue")
    {
        var unit = new SceneObject(name).AddComponent<Unit>();
        unit.ID = name;
        unit.TeamId = team;
        unit.Stat.MaxHP = hp;
        unit.Stat.Attack = attack;
        Manager.AddObject(unit);
        unit.Play();
        return unit;
    }

    /// A bare weapon on <paramref name="owner"/>, so a package has a weapon source that raises events.
    public static Weapon WeaponOn(Unit owner)
    {
        var weapon = owner.SceneObject.AddComponent<Weapon>();
        owner.AddWeapon(weapon);
        return weapon;
    }

    public void DamageNumbers() => Source.DamageNumberTemplate = Template("DamageNumber", () =>
    {
        var obj = new SceneObject("DamageNumber");
        obj.AddComponent<Engine.Rendering.WorldText>();
        obj.AddComponent<DamageNumber>();
        return obj;
    }).GetComponent<DamageNumber>();

    /// The active components of type T in the scene.
    public List<T> Shown<T>() where T : class
    {
        var found = new List<T>();
        Host.Scenes.Active!.FindAll(found);
        return found;
    }

    public void Step(int frames = 1) => Host.StepFrames(frames);

    public void Seconds(float seconds) => Host.StepSeconds(seconds);

    public static DealDamageData Impact(double addValue = 0, float attackAddPercent = 0f, bool canCrit = false, Action<DealDamageData>? more = null)
    {
        var data = new DealDamageData
        {
            effects = DealDamageDataFlags.Impact,
            Impact = new DamageData { AttackAddValue = addValue, AttackAddPercent = attackAddPercent, IsCritical = canCrit },
        };
        more?.Invoke(data);
        return data;
    }

    /// Hits <paramref name="target"/> once with <paramref name="data"/> from these sources.
    public static void Hit(Unit target, DealDamageData data, Unit? source, Weapon? weapon = null) =>
        target.TakeDamage(data.GetDealDamageRuntime(source, weapon, null, null));

    /// The error lines logged so far.
    public int Errors => Host.LogLines.Errors.Count();
}
