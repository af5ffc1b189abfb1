using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using static Orvo.Game.Battle.Presentation.BattleArt;
using static Orvo.Game.Tools.BattleShowcase.ShowcaseArt;

namespace Orvo.Game.Tools.BattleShowcase;

/// The showcase's boss templates: the battle's own creature rigs, close up, with a driver that plays their
/// motions on the timers their controllers use.
public static class ShowcaseBosses
{
    public enum Boss
    {
        Turtle,
        Titan,
        Shaman,
        Wolf,
        Snake,
        Golem,
        Bird,
    }

    public static string TemplateId(Boss boss) => "Showcase.Boss." + boss;

    public static void Register()
    {
        var templates = Orvo.Engine.Hosting.GameHost.Current.Templates;
        foreach (var boss in Enum.GetValues<Boss>())
            templates.Register(TemplateId(boss), () => Build(boss));
    }

    static SceneObject Build(Boss boss)
    {
        var obj = new SceneObject(TemplateId(boss));
        var unit = obj.AddComponent<Unit>();
        unit.ID = TemplateId(boss);
        unit.TeamId = "Red";
        unit.UnitGroup = "Boss";
        unit.Stat.MaxHP = 2500;
        unit.Stat.Attack = 10;
        var sound = obj.AddComponent<UnitSound>();
        sound.TakeDamage = Core.Audio.BattleSoundBank.Hit;
        unit.Sound = sound;
        var look = new SceneObject("Renderer", obj.Transform).Transform;
        float top = boss switch
        {
            Boss.Turtle => CreatureRigs.Turtle(unit, look),
            Boss.Titan => CreatureRigs.Titan(unit, look),
            Boss.Shaman => CreatureRigs.Shaman(unit, look),
            Boss.Wolf => CreatureRigs.WinterWolf(unit, look),
            Boss.Snake => CreatureRigs.SnakeHead(unit, look),
            Boss.Golem => CreatureRigs.Golem(unit, look),
            _ => CreatureRigs.Bird(unit, look),
        };
        unit.Height = top;
        unit.Renderer!.Unit = unit;
        unit.HealthBar = Bar(obj.Transform, top + 0.25f, 2f, new Color(1f, 0.4f, 0.35f), autoHide: 0f);
        unit.AlwaysShowHealthBar = true;
        var driver = obj.AddComponent<BossShowcaseDriver>();
        driver.Kind = boss;
        driver.Unit = unit;
        Finish(obj);
        return obj;
    }
}
