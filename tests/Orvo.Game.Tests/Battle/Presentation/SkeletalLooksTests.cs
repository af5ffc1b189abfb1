/*
 * Checks the tint, flash and one-shot effect on skeletons, the sprite look that swaps pictures by
 * state, and the circle that shows a radar's range. Rigged builds a component together with a
 * SkeletonAnimation and hands both to a callback, which links them before the object is switched
 * on. Time for the tint and the effect is passed in through UpdateDt, not by stepping the host.
 * Callbacks also copy inner objects out to locals, since Build returns the main component alone.
 */
using Orvo.Engine.Assets;
using Orvo.Engine.Rendering;
using Orvo.Engine.Skeletal;
using Orvo.Game.Battle.Presentation.Effects;
using Orvo.Game.Battle.Presentation.Hit;
using Orvo.Game.Battle.Presentation.Small;
using Orvo.Game.Battle.Presentation.Spine;

namespace Orvo.Game.Tests.Battle.Presentation;

/// The hit reactions and the effect of skeletal looks, the sprite-swapping unit look and the healing car's circle.
public sealed class SkeletalLooksTests : PresentationWorld
{
    static SkeletonData Rig()
    {
        // The pop clip lasts 0.4 s, shorter than the 0.5 s the effect test sets, so the effect's
        // own duration can be told from the clip's length.
        var b = new SkeletonDataBuilder("burst").Bone("root");
        b.Clip("idle", duration: 0.5f).Rotate("root", (0f, 0f), (0.5f, 5f));
        b.Clip("pop", duration: 0.4f).Rotate("root", (0f, 0f), (0.4f, 90f));
        return b.Build();
    }

    T Rigged<T>(Action<T, SkeletonAnimation> set) where T : Engine.Objects.Component, new() =>
        Build<T>("Rigged", (obj, c) =>
        {
            var anim = obj.AddComponent<SkeletonAnimation>();
            anim.SkeletonData = Rig();
            set(c, anim);
        });

    [Fact]
    public void A_skeleton_tints_red_for_a_quarter_second_and_a_second_hit_restarts_the_tint()
    {
        SkeletonAnimation? skeleton = null;
        var hit = Rigged<ColorOnHitSpine>((c, a) => { c.Spines.Add(a); skeleton = a; });
        var red = new Color(1f, 0f, 0f, 1f);
        hit.PlayEffect(null, null, null);
        hit.UpdateDt(0.2f);
        hit.PlayEffect(null, null, null);
        // This is 0.4 s after the first hit but 0.2 s after the second, so the tint is still on; a
        // further 0.05 s completes the 0.25 s counted from the second.
        hit.UpdateDt(0.2f);
        Assert.Equal(red, skeleton!.Color);
        hit.UpdateDt(0.05f);
        Assert.Equal(Color.White, skeleton.Color);
    }

    [Fact]
    public void A_skeleton_flashes_white_and_a_pooled_one_never_comes_back_flashing()
    {
        SkeletonAnimation? skeleton = null;
        var hit = Rigged<FlashOnHitSpine>((c, a) => { c.MeshRenderer = a; skeleton = a; });
        Assert.Equal(0.2f, hit.Duration);
        hit.PlayEffect(null, null, null);
        Assert.Equal(1f, skeleton!.GetFloat(SkeletonAnimation.FlashAmountProperty));
        // No time has passed, so deactivation itself has to clear the flash; otherwise a reused
        // skeleton would come back white.
        hit.SceneObject.SetActive(false);
        Assert.Equal(0f, skeleton.GetFloat(SkeletonAnimation.FlashAmountProperty));
    }

    [Fact]
    public void A_skeletal_effect_plays_its_clip_once_and_stops_after_its_duration()
    {
        SkeletonAnimation? skeleton = null;
        var effect = Rigged<VisualEffectSpineObject>((c, a) =>
        {
            // A different initial clip makes sure that pop is playing because Play started it.
            a.InitialAnimation = "idle";
            c.SkeletonAnimation = skeleton = a;
            c.AnimationName = "pop";
            c.Duration = 0.5f;
        });
        effect.Play();
        Assert.True(effect.IsRunning);
        Assert.Equal("pop", skeleton!.State.Current!.Animation.Name);
        Assert.False(skeleton.State.Current.Loop);

        effect.UpdateDt(0.25f);
        Assert.True(effect.IsRunning);
        // The two quarters reach the 0.5 s duration exactly, and reaching it is enough to stop.
        effect.UpdateDt(0.25f);
        Assert.False(effect.IsRunning);
    }

    [Fact]
    public void A_sprite_look_swaps_pictures_by_state_and_keeps_the_current_one_where_a_picture_is_missing()
    {
        var texture = new Texture("t", 4, 4, new byte[64]);
        var template = new Sprite("template", texture, new Engine.Mathematics.Rect(0, 0, 4, 4), new Vector2(0.5f));
        var walking = new Sprite("walking", texture, new Engine.Mathematics.Rect(0, 0, 4, 4), new Vector2(0.5f));
        SpriteRenderer? sprite = null;
        var look = Build<UnitSpriteRenderer>("Mine", (obj, r) =>
        {
            sprite = obj.AddComponent<SpriteRenderer>();
            sprite.Sprite = template;
            r.SpriteRenderer = sprite;
            r.SprAppear = walking;
            r.SprWalk = walking;
        });
        look.Appear();
        // Appear leaves the template picture in place even though SprAppear is set.
        Assert.Same(template, sprite!.Sprite);
        look.Idle();
        // No idle picture is assigned here, and the request changes neither the state nor the
        // sprite.
        Assert.Equal((UnitSpriteRenderer.State.Appear, template), (look.CurrentState, sprite.Sprite));
        look.Walk();
        Assert.Equal((UnitSpriteRenderer.State.Walk, walking), (look.CurrentState, sprite.Sprite));
    }

    [Fact]
    public void The_healing_cars_circle_takes_the_range_its_radar_is_given()
    {
        SpriteRenderer? circle = null;
        var radar = Build<Game.Battle.Engine.Radars.RadarScanner>("Radar", (obj, r) =>
        {
            var look = obj.AddComponent<HealingCarRadarRenderer>();
            circle = new Engine.Objects.SceneObject("Circle", obj.Transform).AddComponent<SpriteRenderer>();
            look.HealingCircleScan = circle;
            look.Radar = r;
            r.RadarRenderer = look;
        });
        radar.SetRange(2.5f);
        // The range becomes the scale on all three axes unchanged, not doubled into a diameter.
        Assert.Equal(new Vector3(2.5f), circle!.Transform.LocalScale);
    }
}
