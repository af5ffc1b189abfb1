using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine.Units;
using Orvo.Game.Battle.Presentation.Bosses;
using Orvo.Game.Battle.Presentation.Enemies;
using static Orvo.Game.Battle.Presentation.BattleArt;

namespace Orvo.Game.Battle.Presentation;

/// The hand-made rigs of the big creatures: part sprites with their pivots at the joints, hung under the
/// renderer object <c>look</c>, with the renderer that drives them set as the unit's renderer. Each builder
/// answers the rig's height above its feet, in the look's own units; the unit's template scales the whole
/// creature to the battlefield.
public static class CreatureRigs
{
    /// The turtle boss: a hole and a shadow on the ground, the shell with its flag and head, and four legs,
    /// the back pair darker and behind the shell.
    public static float Turtle(Unit unit, Transform look)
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
        rig.LegBL = Part(visual, "LegBL", "turtle_leg", -0.75f, 0.75f, 5);
        rig.LegBR = Part(visual, "LegBR", "turtle_leg", 0.95f, 0.75f, 5);
        Tint(rig.LegBL, 0.75f);
        Tint(rig.LegBR, 0.75f);
        rig.Body = Part(visual, "Body", "turtle_shell", 0f, 1.25f, 10);
        rig.Flag = Part(rig.Body, "Flag", "turtle_flag", -0.7f, 1.0f, 8);
        Part(rig.Body, "Head", "turtle_head", 1.35f, -0.05f, 9);
        rig.LegFL = Part(visual, "LegFL", "turtle_leg", -1.05f, 0.65f, 12);
        rig.LegFR = Part(visual, "LegFR", "turtle_leg", 1.2f, 0.65f, 12);
        return 3.3f;
    }

    /// The rock titan, carrying its boulder in the left hand.
    public static float Titan(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<RockTitanAnimation>();
        var renderer = look.SceneObject.AddComponent<RockTitanRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 2.2f);
        rig.LegL = Part(look, "LegL", "titan_leg", -0.45f, 1.05f, 6);
        rig.LegR = Part(look, "LegR", "titan_leg", 0.45f, 1.05f, 7);
        rig.Body = Part(look, "Body", "titan_body", 0f, 0.75f, 10);
        rig.Head = Part(rig.Body, "Head", "titan_head", 0f, 1.72f, 11);
        rig.Leaf = Part(rig.Head, "Leaf", "titan_leaf", 0.15f, 0.95f, 12);
        rig.HandL = Part(rig.Body, "HandL", "titan_hand", -1.05f, 1.45f, 13);
        rig.HandR = Part(rig.Body, "HandR", "titan_hand", 1.05f, 1.45f, 13);
        rig.Boulder = Part(rig.HandL, "Boulder", "RockBall", 0.05f, -1.45f, 14, 0.9f);
        rig.Tuning = rig.Tuning with { BoulderCarryLocalPos = new Vector3(0.05f, -1.45f, 0f) };
        return 3.8f;
    }

    /// The sand shaman with its staff; its rig finds its fifteen parts by these names under an inner
    /// "Renderer" object.
    public static float Shaman(Unit unit, Transform look)
    {
        var rig = look.SceneObject.AddComponent<SandShamanAnimatorPro>();
        var renderer = look.SceneObject.AddComponent<SandshamanRenderer>();
        renderer.Animation = rig;
        unit.Renderer = renderer;
        var inner = Joint(look, "Renderer", 0f, 0f);
        Part(inner, "Shadow", "shadow", 0f, 0.05f, 1, 1.4f);
        var body = Part(inner, "ssm_body", "ssm_body", 0f, 1.15f, 10, 1.3f);
        var head = Part(body, "ssm_head", "ssm_head", 0f, 0.72f, 12);
        Part(head, "ssm_hair_b", "ssm_hair_b", 0f, 0.9f, 9);
        Part(head, "ssm_ear_l", "ssm_ear", -0.42f, 0.55f, 11);
        var earR = Part(head, "ssm_ear_r", "ssm_ear", 0.42f, 0.55f, 11);
        earR.LocalScale = new Vector3(-1f, 1f, 1f);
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

    /// The upright winter wolf; the far arm and leg are tinted darker.
    public static float WinterWolf(Unit unit, Transform look)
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

    /// The snake king's head: a coil under it and two jaws that chatter and strike.
    public static float SnakeHead(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<SnakeKingRenderer>();
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 1.8f);
        Part(look, "Coil", "snake_body", -0.2f, 0.35f, 5, 1.3f);
        var head = Joint(look, "Head", 0f, 1.35f);
        renderer.LowerJaw = Part(head, "LowerJaw", "snake_lower", -0.2f, -0.05f, 9);
        renderer.UpperJaw = Part(head, "UpperJaw", "snake_upper", -0.2f, 0.05f, 10);
        return 2.6f;
    }

    /// The golem: a body and two arms that sway and slam.
    public static float Golem(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<BossSpriteRenderer>();
        unit.Renderer = renderer;
        renderer.LeftArmRoot = Part(look, "LeftArm", "golem_arm", -1.05f, 1.85f, 5);
        Tint(renderer.LeftArmRoot, 0.8f);
        renderer.BodyRoot = Part(look, "Body", "golem_body", 0f, 0f, 10);
        renderer.RightArmRoot = Part(look, "RightArm", "golem_arm", 1.05f, 1.85f, 12);
        return 2.6f;
    }

    /// The bird: a body with two wings and a feather burst, bobbing on its flight joint above its shadow.
    public static float Bird(Unit unit, Transform look)
    {
        var renderer = look.SceneObject.AddComponent<BirdRenderer>();
        unit.Renderer = renderer;
        Part(look, "Shadow", "shadow", 0f, 0.05f, 1, 1.2f);
        var flight = Joint(look, "Flight", 0f, 1.6f);
        var rig = flight.SceneObject.AddComponent<BirdFlyLayersAnimation>();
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

    /// Darkens a part's sprite to <paramref name="k"/> of its colour, for the far side of a creature.
    public static void Tint(Transform part, float k) =>
        part.SceneObject.GetComponent<SpriteRenderer>()!.Color = new Color(k, k, k, 1f);
}
