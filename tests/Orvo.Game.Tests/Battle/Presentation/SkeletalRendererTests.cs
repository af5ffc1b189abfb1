/*
 * Checks how units, weapons, enemies and troops with skeletons pick clips, lock while a clip runs,
 * and assemble skins. Rig builds one small skeleton with a limited set of clips and skins, so a
 * test can ask for something it has or something it lacks. With attaches it to the renderer under
 * test before the object goes live. Unit clips advance on the host's frames, whereas the weapon's
 * lock is counted down by UpdateDt calls.
 */
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Battle.Presentation.Enemies;
using Orvo.Game.Battle.Presentation.Player;
using Orvo.Game.Battle.Presentation.Spine;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Presentation;

public sealed class SkeletalRendererTests : PresentationWorld
{
    // root > arm; clips idle and walk (looping), atk 0.25 s, reload 0.5 s, move; skins for two roles and a skill.
    static SkeletonData Rig(bool withAttack = true)
    {
        var b = new SkeletonDataBuilder("rig")
            .Bone("root")
            .Bone("arm", "root", x: 0.5f)
            .Slot("arm", "arm", attachment: "arm");
        // The cast gives the collection expression a type, which foreach needs. Each skin fills
        // the same slot with one attachment, so a count of 1 in a runtime skin means that one look
        // is on it.
        foreach (var skin in (string[])["Archer", "Soldier", "Berserker_skill"])
            b.Skin(skin).Attachment(skin, "arm", "arm", new Attachment("arm", "rig/" + skin, new Vector2(1f, 0.5f), new Vector2(0f, 0.5f)));
        b.Clip("idle", duration: 0.5f).Rotate("arm", (0f, 0f), (0.5f, 5f));
        b.Clip("walk", duration: 0.5f).Rotate("arm", (0f, 0f), (0.5f, 20f));
        b.Clip("move", duration: 0.5f).Rotate("arm", (0f, 0f), (0.5f, 20f));
        if (withAttack)
            b.Clip("atk", duration: 0.25f).Rotate("arm", (0f, 0f), (0.25f, 90f));
        b.Clip("reload", duration: 0.5f).Rotate("arm", (0f, 0f), (0.5f, -30f));
        return b.Build();
    }

    T With<T>(SkeletonData data, Action<T, SkeletonAnimation> set) where T : Engine.Objects.Component, new() =>
        Build<T>("Rigged", (obj, r) =>
        {
            var anim = obj.AddComponent<SkeletonAnimation>();
            anim.SkeletonData = data;
            set(r, anim);
        });

    [Fact]
    public void A_second_attack_restarts_the_clip_and_the_unit_idles_when_it_ends_by_itself()
    {
        SkeletonAnimation? anim = null;
        var r = With<UnitSpineRenderer>(Rig(), (u, a) => { u.SkeAnim = a; anim = a; });
        r.Idle();
        r.Attack("");
        Seconds(0.125);
        r.Attack("");
        Assert.Equal("atk", anim!.State.Current!.Animation.Name);
        // Without a restart the track would stand at 0.125 s here, half way through the 0.25 s
        // clip.
        Assert.True(anim.State.Current.TrackTime < 0.05);

        // 0.3125 s outlast the restarted 0.25 s clip, so the unit has gone back to idle with no
        // further call asking for it.
        Seconds(0.3125);
        Assert.Equal("idle", r.CurrentAnim);
        Assert.Equal("idle", anim.State.Current!.Animation.Name);
    }

    [Fact]
    public void A_named_animation_asked_through_the_renderer_base_loops_and_a_repeat_keeps_its_time()
    {
        SkeletonAnimation? anim = null;
        ZkRenderer face = With<UnitSpineRenderer>(Rig(), (u, a) => { u.SkeAnim = a; anim = a; });
        face.PlayAnim("reload");
        Seconds(0.75);
        face.PlayAnim("reload");
        Assert.Equal("reload", anim!.State.Current!.Animation.Name);
        // Track time is not wrapped at the 0.5 s clip length, so about 0.75 means the repeated
        // request did not start the clip over.
        Assert.InRange(anim.State.Current.TrackTime, 0.7, 0.8);
        Assert.Equal("reload", ((UnitSpineRenderer)face).CurrentAnim);
    }

    [Fact]
    public void A_soldiers_skin_data_travels_with_each_copy_of_its_template_and_names_the_copys_own_skeleton()
    {
        var template = new Engine.Objects.SceneObject("Soldier");
        var body = new Engine.Objects.SceneObject("Body", template.Transform).AddComponent<SkeletonAnimation>();
        body.SkeletonData = Rig();
        var skin = template.AddComponent<ManSkin>();
        Assert.Equal(("Base", "Shield"), (skin._defaultSkin, skin._helmet));
        // Set on the template before copying: the helmet name must be carried over as it is, while
        // the skeleton reference must be redirected to the copy's own Body.
        skin._skeletonAnimation = body;
        skin._helmet = "Archer";

        TroopSkin copy = Engine.Objects.Instancing.Instantiate(template).GetComponent<ManSkin>()!;
        var man = Assert.IsType<ManSkin>(copy);
        Assert.Equal(("Base", "Archer"), (man._defaultSkin, man._helmet));
        Assert.NotSame(body, copy._skeletonAnimation);
        Assert.Same(copy.SceneObject.Transform.Find("Body")!.SceneObject.GetComponent<SkeletonAnimation>(), copy._skeletonAnimation);
    }

    [Fact]
    public void A_skeleton_without_a_hit_clip_keeps_its_clip_on_a_hit()
    {
        var r = With<UnitSpineRenderer>(Rig(), (u, a) => u.SkeAnim = a);
        r.Walk();
        // The rig has no hit clip; the hit must neither replace walk nor log an error.
        r.TakeDamage();
        Assert.Equal("walk", r.CurrentAnim);
        Assert.False(LoggedErrors());
    }

    [Fact]
    public void A_reloading_weapon_ignores_attacks_and_idles_until_its_clip_has_been_counted_down()
    {
        var w = With<WeaponSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        // Reload locks the weapon for the 0.5 s of its clip, and until UpdateDt has counted that
        // down, Attack and Idle leave the state alone. The attack accepted afterwards sets a new
        // lock of 0.25 s, the length of atk.
        w.Reload();
        w.Attack("");
        w.Idle();
        Assert.Equal(Orvo.Game.Battle.Presentation.WeaponRenderer.State.Reload, w.CurrentState);

        w.UpdateDt(0.5f);
        w.Attack("");
        Assert.Equal(Orvo.Game.Battle.Presentation.WeaponRenderer.State.Attack, w.CurrentState);
        Assert.Equal(0.25f, w.LockTimer);
    }

    [Fact]
    public void A_weapon_attack_with_a_clip_the_skeleton_lacks_changes_only_its_state()
    {
        var w = With<WeaponSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        w.Attack("slash");
        Assert.Equal(Orvo.Game.Battle.Presentation.WeaponRenderer.State.Attack, w.CurrentState);
        // The lock comes from a clip's length, so with no slash clip there is nothing to wait for.
        Assert.Equal(0f, w.LockTimer);
    }

    [Fact]
    public void A_skeletal_enemy_without_an_attack_clip_walks_again_at_the_next_walk()
    {
        var e = With<EnemySpineRenderer>(Rig(withAttack: false), (r, a) => r.SpineAnim = a);
        e.Walk();
        e.Attack("");
        Assert.Equal(EnemyTestRenderer.State.Attack, e.CurrentState);
        // The attack had no clip to wait for, so the enemy takes this walk at once instead of
        // staying in Attack.
        e.Walk();
        Assert.Equal(EnemyTestRenderer.State.Walk, e.CurrentState);
    }

    [Fact]
    public void Skin_keys_the_skeleton_lacks_fall_back_to_the_role_look()
    {
        var troop = With<TroopSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        troop.UpdateSkinByIdentity(TroopRole.Shooter, ["Nope", ""]);
        // Keys the skeleton lacks are dropped from SkinParts, and the single attachment comes from
        // the shooter's role look.
        Assert.Empty(troop.SkinParts);
        Assert.Equal(1, troop.RuntimeSkin!.Count);

        troop.UpdateSkinByIdentity(TroopRole.Strike, ["Nope"]);
        // The rig has no skin for this role either, so the runtime skin exists under its usual
        // name but is empty.
        Assert.Equal(0, troop.RuntimeSkin!.Count);
        Assert.Equal(TroopSpineRenderer.RuntimeSkinName, troop.RuntimeSkin.Name);
    }

    [Fact]
    public void Without_the_identity_table_a_carrier_wears_its_role_look()
    {
        // WeaponIdentity is static, so this precondition breaks if anything in the same process
        // has left the table loaded.
        Assert.Null(Orvo.Game.Data.Config.ConfigManager.WeaponIdentity);
        var troop = With<TroopSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        troop.UpdateSkinByIdentity(TroopRole.Shooter, Orvo.Game.Battle.Grid.Pieces.IdentitySkinUtils.BuildSkinIds(TroopRole.Shooter, null, null));
        Assert.Equal(["Archer"], troop.SkinParts);
    }

    [Fact]
    public void A_missing_skill_part_is_logged_and_the_other_parts_still_apply()
    {
        var troop = With<TroopSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        troop.UpdateSkinByIdentity(TroopRole.Defender, ["Soldier"]);
        troop.AddSkillSkin("Missing_skill");

        Assert.Contains(Host.LogLines.Errors, e => e.Message.Contains("Skin part Missing_skill not found"));
        Assert.Equal(1, troop.RuntimeSkin!.Count);
        // Unlike unknown identity keys, a missing skill part stays in the list; the count of 1
        // shows that just Soldier was applied.
        Assert.Equal(["Soldier", "Missing_skill"], troop.SkinParts);
    }

    [Fact]
    public void A_troop_attacking_with_a_clip_it_lacks_is_not_locked()
    {
        var troop = With<TroopSpineRenderer>(Rig(), (r, a) => r.SpineAnim = a);
        troop.Walk();
        troop.Attack("skill");
        Assert.Equal(UnitVelkorTestRenderer.State.Attack, troop.CurrentState);
        // With no skill clip there is no lock, so walking replaces the attack at once.
        troop.Walk();
        Assert.Equal(UnitVelkorTestRenderer.State.Walk, troop.CurrentState);
    }
}
