/*
 * Registers one template per boss kind, and a factory call runs Build to assemble that boss from
 * scratch. Build makes the unit shared by the kinds, then hands it and an empty "Renderer" object
 * to the method for that kind. That method hangs the parts, stores the renderer on the unit and
 * returns the height of the boss's top. Build needs both results: the renderer gets its link back
 * to the unit, and the top places the health bar. The driver comes last, since this class adds no
 * weapon or controller to make the boss act.
 */
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using static Orvo.Game.Battle.Presentation.BattleArt;
using static Orvo.Game.Tools.BattleShowcase.ShowcaseArt;

namespace Orvo.Game.Tools.BattleShowcase;

/// The showcase's boss templates, each a rig of part sprites with pivots at its joints, and a driver that
/// plays their motions on the timers their controllers use.
public static class ShowcaseBosses
{
    /// <summary>
    /// Register walks these values and TemplateId uses their names, so a new member gets a template
    /// without further work. It also needs its own arm in Build's switch, because the default arm
    /// would build it as the bird.
    /// </summary>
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

    /// <summary>
    /// Appends the member's name, so Boss.Turtle gives "Showcase.Boss.Turtle". The spawner asks for
    /// bosses through this same method, which keeps its ids equal to the registered ones.
    /// </summary>
    public static string TemplateId(Boss boss) => "Showcase.Boss." + boss;

    public static void Register()
    {
        var templates = Orvo.Engine.Hosting.GameHost.Current.Templates;
        // The loop variable is new on each pass, so each factory keeps its own kind. Nothing is
        // built here; Build runs when a factory is called.
        foreach (var boss in Enum.GetValues<Boss>())
            templates.Register(TemplateId(boss), () => Build(boss));
    }

    static SceneObject Build(Boss boss)
    {
        var obj = new SceneObject(TemplateId(boss));
        var unit = obj.AddComponent<Unit>();
        unit.ID = TemplateId(boss);
        // The spawner counts living units of "Red" against its cap, so a living turtle takes one
        // of the nine places MaxAlive allows by default. The hero's and troops' radars are also
        // given this team as their target.
        unit.TeamId = "Red";
        unit.UnitGroup = "Boss";
        unit.Stat.MaxHP = 2500;
        unit.Stat.Attack = 10;
        var sound = obj.AddComponent<UnitSound>();
        sound.TakeDamage = Core.Audio.BattleSoundBank.Hit;
        unit.Sound = sound;
        var look = new SceneObject("Renderer", obj.Transform).Transform;
        // The chosen method has a side effect besides its result: it sets unit.Renderer. It must
        // therefore run before the renderer is linked back to the unit below, where a missing one
        // would throw.
        float top = boss switch
        {
            Boss.Turtle => Turtle(unit, look),
            Boss.Titan => Titan(unit, look),
            Boss.Shaman => Shaman(unit, look),
            Boss.Wolf => Wolf(unit, look),
            Boss.Snake => Snake(unit, look),
            Boss.Golem => Golem(unit, look),
            _ => Bird(unit, look),
        };
        unit.Height = top;
        unit.Renderer!.Unit = unit;
        // The bar sits a quarter unit over the returned top: the turtle's 3.3 puts it at 3.55.
        unit.HealthBar = Bar(obj.Transform, top + 0.25f, 2f, new Color(1f, 0.4f, 0.35f), autoHide: 0f);
        unit.AlwaysShowHealthBar = true;
        var driver = obj.AddComponent<BossShowcaseDriver>();
        // Kind has to agree with the renderer built above, because the driver casts the renderer
        // to BossTurtleRenderer when Kind is Turtle. Both come from the same argument here.
        driver.Kind = boss;
        driver.Unit = unit;
        Finish(obj);
        return obj;
    }

    /// <summary>
    /// Splits the rig in two: the hole and shadow hang from the look itself, while the legs and
    /// body hang from the Visual joint. Moving that joint moves the animal and leaves the hole and
    /// shadow in place.
    /// </summary>
    static float Turtle(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<BossTurtleAnimation>();
        var renderer = look.SceneObject.AddComponent<BossTurtleRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        var hole = Part(look, "Hole", "turtle_hole", 0f, 0.05f, 1);
        rig.Hole = hole.SceneObject;
        rig.HoleSR = hole.SceneObject.GetComponent<SpriteRenderer>()!;
        rig.ShadowSR = Part(look, "Shadow", "shadow", 0f, 0.05f, 2, 3f).SceneObject.GetComponent<SpriteRenderer>()!;
        var visual = Joint(look, "Visual", 0f, 0f);
        rig.VisualRoot = visual;
        // Back legs are tinted darker and drawn behind the shell; front legs in front.
        rig.LegBL = Part(visual, "LegBL", "turtle_leg", -0.75f, 0.75f, 5);
        rig.LegBR = Part(visual, "LegBR", "turtle_leg", 0.95f, 0.75f, 5);
        Tint(rig.LegBL, 0.75f);
        Tint(rig.LegBR, 0.75f);
        rig.Body = Part(visual, "Body", "turtle_shell", 0f, 1.25f, 10);
        // The flag and head are children of the shell, so their offsets count from it: the flag's
        // 1.0 on top of the shell's 1.25 puts it at 2.25. Their orders 8 and 9 keep them behind
        // the shell's 10.
        rig.Flag = Part(rig.Body, "Flag", "turtle_flag", -0.7f, 1.0f, 8);
        Part(rig.Body, "Head", "turtle_head", 1.35f, -0.05f, 9);
        rig.LegFL = Part(visual, "LegFL", "turtle_leg", -1.05f, 0.65f, 12);
        rig.LegFR = Part(visual, "LegFR", "turtle_leg", 1.2f, 0.65f, 12);
        return 3.3f;
    }

    /// <summary>
    /// Replaces the part's colour with an opaque grey of strength k. It reaches this one sprite and
    /// not its children, so a limb of two parts needs two calls. The part must carry a
    /// SpriteRenderer.
    /// </summary>
    static void Tint(Transform part, float k) =>
        part.SceneObject.GetComponent<SpriteRenderer>()!.Color = new Color(k, k, k, 1f);

    static float Titan(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<RockTitanAnimation>();
        var renderer = look.SceneObject.AddComponent<RockTitanRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 2.2f);
        // The legs hang from the look and not from the body, so a sway of the body, which carries
        // the head and hands, doesn't drag them along.
        rig.LegL = Part(look, "LegL", "titan_leg", -0.45f, 1.05f, 6);
        rig.LegR = Part(look, "LegR", "titan_leg", 0.45f, 1.05f, 7);
        rig.Body = Part(look, "Body", "titan_body", 0f, 0.75f, 10);
        rig.Head = Part(rig.Body, "Head", "titan_head", 0f, 1.72f, 11);
        rig.Leaf = Part(rig.Head, "Leaf", "titan_leaf", 0.15f, 0.95f, 12);
        rig.HandL = Part(rig.Body, "HandL", "titan_hand", -1.05f, 1.45f, 13);
        rig.HandR = Part(rig.Body, "HandR", "titan_hand", 1.05f, 1.45f, 13);
        rig.Boulder = Part(rig.HandL, "Boulder", "RockBall", 0.05f, -1.45f, 14, 0.9f);
        // Repeats the boulder's offset under the left hand from the line above. Change the two
        // together, or the carried position will no longer match where the boulder was built.
        rig.Tuning = rig.Tuning with { BoulderCarryLocalPos = new Vector3(0.05f, -1.45f, 0f) };
        return 3.8f;
    }

    static float Shaman(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<SandShamanAnimatorPro>();
        var renderer = look.SceneObject.AddComponent<SandshamanRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        // The rig finds its fifteen parts by these names under its "Renderer" object.
        var inner = Joint(look, "Renderer", 0f, 0f);
        Part(inner, "Shadow", "shadow", 0f, 0.05f, 1, 1.4f);
        var body = Part(inner, "ssm_body", "ssm_body", 0f, 1.15f, 10, 1.3f);
        var head = Part(body, "ssm_head", "ssm_head", 0f, 0.72f, 12);
        Part(head, "ssm_hair_b", "ssm_hair_b", 0f, 0.9f, 9);
        Part(head, "ssm_ear_l", "ssm_ear", -0.42f, 0.55f, 11);
        var earR = Part(head, "ssm_ear_r", "ssm_ear", 0.42f, 0.55f, 11);
        // Both ears use one sprite; the negative X scale mirrors it for the right side.
        earR.LocalScale = new Vector3(-1f, 1f, 1f);
        // Each lower arm is a child of its upper arm, so turning the upper one carries the lower,
        // and on the right the staff too. Orders put the left arm (7) behind the body (10) and the
        // right arm (15) in front, with the staff (14) between body and right arm.
        var lu = Part(body, "ssm_hand_lu", "ssm_arm_u", -0.42f, 0.62f, 7);
        Part(lu, "ssm_hand_ld", "ssm_arm_d", 0f, -0.58f, 7);
        var ru = Part(body, "ssm_hand_ru", "ssm_arm_u", 0.42f, 0.62f, 15);
        var rd = Part(ru, "ssm_hand_rd", "ssm_arm_d", 0f, -0.58f, 15);
        Part(rd, "ssm_staff", "ssm_staff", 0.05f, -0.55f, 14);
        var legL = Part(body, "ssm_leg_lu", "ssm_leg_u", -0.2f, -0.12f, 6);
        Part(legL, "ssm_leg_ld", "ssm_leg_d", 0f, -0.48f, 6);
        var legR = Part(body, "ssm_leg_ru", "ssm_leg_u", 0.2f, -0.12f, 8);
        Part(legR, "ssm_leg_rd", "ssm_leg_d", 0f, -0.48f, 8);
        Part(body, "ssm_belt", "ssm_belt", 0f, 0.28f, 13);
        return 3.6f;
    }

    static float Wolf(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<WinterWolfAnimation>();
        var renderer = look.SceneObject.AddComponent<WinterWolfRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 1.8f);
        var body = Part(look, "Body", "ww_body", 0f, 1.35f, 10, 1.2f);
        rig.Body = body;
        rig.Tail = Part(body, "Tail", "ww_tail", -0.5f, 0.2f, 5);
        rig.Head = Part(body, "Head", "ww_head", 0.1f, 1.05f, 12);
        // Limbs are chains, upper part then lower, so the lower follows its parent. Left limbs
        // have lower orders than right ones, and the tints below darken them to read as the far
        // side.
        rig.LegLUp = Part(body, "LegLUp", "ww_leg_u", -0.28f, 0f, 6);
        rig.LegLDown = Part(rig.LegLUp, "LegLDown", "ww_leg_d", 0f, -0.56f, 6);
        rig.LegRUp = Part(body, "LegRUp", "ww_leg_u", 0.28f, 0f, 8);
        rig.LegRDown = Part(rig.LegRUp, "LegRDown", "ww_leg_d", 0f, -0.56f, 8);
        rig.HandLUp = Part(body, "HandLUp", "ww_arm_u", -0.5f, 0.95f, 4);
        rig.HandLDown = Part(rig.HandLUp, "HandLDown", "ww_arm_d", 0f, -0.66f, 4);
        rig.HandRUp = Part(body, "HandRUp", "ww_arm_u", 0.5f, 0.95f, 14);
        rig.HandRDown = Part(rig.HandRUp, "HandRDown", "ww_arm_d", 0f, -0.66f, 14);
        Tint(rig.HandLUp, 0.8f);
        Tint(rig.HandLDown, 0.8f);
        Tint(rig.LegLUp, 0.85f);
        Tint(rig.LegLDown, 0.85f);
        return 3.6f;
    }

    static float Snake(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<SnakeKingRenderer>();
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 1.8f);
        Part(look, "Coil", "snake_body", -0.2f, 0.35f, 5, 1.3f);
        // An empty pivot that holds both jaws, so they can turn separately yet move together with
        // the head. They start 0.05 above and below it.
        var head = Joint(look, "Head", 0f, 1.35f);
        renderer.LowerJaw = Part(head, "LowerJaw", "snake_lower", -0.2f, -0.05f, 9);
        renderer.UpperJaw = Part(head, "UpperJaw", "snake_upper", -0.2f, 0.05f, 10);
        return 2.6f;
    }

    static float Golem(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<BossSpriteRenderer>();
        unit.Renderer = renderer;
        // The arms are siblings of the body, not children, so the renderer receives three
        // independent roots. Orders 5, 10 and 12 place the body between the arms.
        renderer.LeftArmRoot = Part(look, "LeftArm", "golem_arm", -1.05f, 1.85f, 5);
        Tint(renderer.LeftArmRoot, 0.8f);
        renderer.BodyRoot = Part(look, "Body", "golem_body", 0f, 0f, 10);
        renderer.RightArmRoot = Part(look, "RightArm", "golem_arm", 1.05f, 1.85f, 12);
        return 2.6f;
    }

    static float Bird(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<BirdRenderer>();
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 1.2f);
        // The flying rig sits on this raised joint while the shadow stays on the look, so moving
        // the joint leaves the shadow on the ground.
        var flight = Joint(look, "Flight", 0f, 1.6f);
        var rig = flight.SceneObject.AddComponent<BirdFlyLayersAnimation>();
        // The driver reaches the bird's own attack motion through this property and skips it
        // silently when it is null.
        renderer.BirdFlyLayersAnimation = rig;
        var body = Part(flight, "Body", "bird_body", 0f, 0f, 10, 2f);
        rig.Body = body;
        rig.WingR = Part(body, "WingR", "bird_wing", -0.05f, 0.2f, 8);
        Tint(rig.WingR, 0.75f);
        rig.WingL = Part(body, "WingL", "bird_wing", -0.1f, 0.1f, 12);
        var feather = Part(body, "Feather", "feather", 0.2f, 0f, 13);
        rig.FeatherVfx = feather.SceneObject.GetComponent<SpriteRenderer>();
        return 2.6f;
    }
}
