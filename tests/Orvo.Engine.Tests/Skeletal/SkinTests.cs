/*
 * Checks how skins decide which sprite a skeleton's slots show, by reading the animation's current
 * pose instead of any drawn output. Most tests go through PutOn, which merges named skins into a
 * fresh one, applies it and refreshes the pose, and then look at the result as a map from slot to
 * sprite. The others check the example data, a failed skin lookup and the colours carried by the
 * pose.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;

namespace Orvo.Engine.Tests.Skeletal;

public sealed class SkinTests : IDisposable
{
    readonly HeadlessHost _host = new();
    readonly SkeletonAnimation _anim;

    public SkinTests()
    {
        _host.LoadEmptyScene("test");
        _anim = new SceneObject("hero").AddComponent<SkeletonAnimation>();
        _anim.SkeletonData = SkeletonFixtures.Humanoid();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A slot that shows nothing has no key here, which is how the tests recognise an empty slot.
    /// ToDictionary throws on a repeated key, so a slot posed twice would fail as well.
    /// </summary>
    Dictionary<string, string> SpritesBySlot() => _anim.CurrentPose.ToDictionary(p => p.SlotName, p => p.SpriteName);

    // Assembles a runtime skin the way the troop renderers do, then looks at the pose before any frame has run.
    void PutOn(params string[] skinNames)
    {
        // A new skin per call keeps entries of an earlier call from leaking into the next; with no
        // names it stays empty.
        var runtime = new Skin("runtime-skin");
        foreach (var name in skinNames)
            runtime.AddSkin(_anim.Skeleton.Data.FindSkin(name));
        _anim.Skeleton.SetSkin(runtime);
        _anim.Skeleton.SetSlotsToSetupPose();
        // No frame is stepped in this method, so the pose is refreshed by hand to match the new
        // skin.
        _anim.RefreshPose();
    }

    [Fact]
    public void The_example_ships_its_clips_and_skins()
    {
        var data = _anim.Skeleton.Data;
        Assert.Equal(["idle", "move", "atk", "win"], data.Animations.Select(a => a.Name));
        Assert.Equal(0.34f, data.FindAnimation("atk")!.Duration);
        // Assert.Single also returns the element, so this line checks both that there is one event
        // and what it holds.
        Assert.Equal(new AnimationEvent(0.22f, "hit"), Assert.Single(data.FindAnimation("atk")!.Events));
        Assert.Equal(["default", "Soldier", "Archer", "Berserker_skill"], data.Skins.Select(s => s.Name));
        Assert.Equal(["root", "body", "head", "arm_l", "arm_r", "leg_l", "leg_r", "weapon"], _anim.Skeleton.Bones.Select(b => b.Name));
    }

    [Fact]
    public void Combining_skins_shows_both_and_the_later_skin_wins_a_shared_slot()
    {
        PutOn("Archer", "Berserker_skill");
        var sprites = SpritesBySlot();
        // The bow comes from Archer and survives the later skin, which has nothing for the weapon
        // slot. Both skins fill the hat slot, so that one shows the order: horns here, the hood
        // once the order is reversed.
        Assert.Equal("humanoid/bow", sprites["weapon"]);
        Assert.Equal("humanoid/body_rage", sprites["body"]);
        Assert.Equal("humanoid/horns", sprites["hat"]);
        Assert.Equal("humanoid/head", sprites["head"]);

        PutOn("Berserker_skill", "Archer");
        Assert.Equal("humanoid/hood", SpritesBySlot()["hat"]);
    }

    [Fact]
    public void An_empty_runtime_skin_leaves_the_default_parts_and_empties_the_rest()
    {
        PutOn("Soldier");
        // Soldier first fills the hat and weapon slots, so this empty skin has something to clear.
        // The body comes from the default skin and therefore stays.
        PutOn();

        var sprites = SpritesBySlot();
        Assert.Equal("humanoid/body", sprites["body"]);
        Assert.False(sprites.ContainsKey("weapon"));
        Assert.False(sprites.ContainsKey("hat"));
    }

    [Fact]
    public void A_skin_set_before_the_first_frame_survives_playing()
    {
        PutOn("Archer");
        _anim.State.SetAnimation("move", loop: true);

        _host.StepFrames(10);

        Assert.Equal("humanoid/bow", SpritesBySlot()["weapon"]);
        // Six default parts (two arms, two legs, body, head) plus Archer's hood and bow make
        // eight.
        Assert.Equal(8, _anim.CurrentPose.Count);
    }

    [Fact]
    public void A_missing_skin_name_is_logged_and_changes_nothing()
    {
        PutOn("Archer");

        Assert.False(_anim.Skeleton.SetSkin("Wizard"));

        // The failed lookup must leave the skin from PutOn in place, not fall back to none.
        Assert.Equal("runtime-skin", _anim.Skeleton.Skin!.Name);
        Assert.True(_host.LogLines.Contains("no skin 'Wizard'"));
    }

    [Fact]
    public void Pose_colour_is_the_tint_times_the_slot_colour_and_carries_the_flash()
    {
        _anim.Color = new Color(1f, 0f, 0f);
        _anim.SetFloat(SkeletonAnimation.FlashAmountProperty, 1f);

        var back = _anim.CurrentPose.First(p => p.SlotName == "arm_l");
        var expectedSlot = _anim.Skeleton.FindSlot("arm_l")!.Color;
        // A tint of (1, 0, 0) keeps the slot's red and multiplies its green and blue to zero.
        Assert.Equal(new Color(expectedSlot.R, 0f, 0f), back.Color);
        Assert.All(_anim.CurrentPose, p => Assert.Equal(1f, p.FlashAmount));
        // Reading by the literal name checks that the constant used for writing stands for the
        // same property.
        Assert.Equal(1f, _anim.GetFloat("_FlashAmount"));
    }
}
