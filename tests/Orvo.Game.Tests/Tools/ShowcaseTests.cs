/*
 * Runs showcase scripts on a puzzle scene and checks what they do to the camera, the pause flag
 * and the battle state. The constructor adds the script player to the scene; a test then fills its
 * action list or container, calls Play, and moves time forward by stepping the host, since nothing
 * advances between steps. Camera and pause actions are built in code by small helpers, and a
 * private action that throws covers the failure path. The remaining tests cover the shop keys and
 * the grey-out effect, which share the same scene but need no script.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Tests.Battle.Grid;
using Orvo.Game.Tools.Showcase;

namespace Orvo.Game.Tests.Tools;

/// Showcase scripts on the puzzle scene: actions in order, camera scripts that run on, pauses that hold, and
/// the start button pressed at the end.
public sealed class ShowcaseTests : IDisposable
{
    readonly PuzzleScene _scene = new();
    readonly SceneCPI _cpi;

    public ShowcaseTests()
    {
        _cpi = new SceneObject("SceneCPI").AddComponent<SceneCPI>();
        _scene.Host.StepFrame();
    }

    public void Dispose() => _scene.Dispose();

    ZkObjectManager Registry => ZkObjectManager.Instance!;

    /// <summary>
    /// An action built in code has no scene reference to its camera, so the world camera is
    /// assigned by hand before the steps are added.
    /// </summary>
    CPICamera CameraAction(params CPICameraStep[] steps)
    {
        var action = new SceneObject("Camera").AddComponent<CPICamera>();
        action.Cam = _scene.Driver.WorldCamera!;
        action.Steps.AddRange(steps);
        return action;
    }

    static CPIBattlePause PauseAction(float delay, bool pause)
    {
        var action = new SceneObject("Pause").AddComponent<CPIBattlePause>();
        action.Delay = delay;
        action.Pause = pause;
        return action;
    }

    [Fact]
    public void An_empty_script_presses_Start_at_once()
    {
        _cpi.Play();
        _scene.Host.StepFrame();
        Assert.Equal(GameState.Battle, _scene.Driver.State);
    }

    /// <summary>
    /// The camera move takes 4 s but the script does not wait for it, so the pause's 2 s delay
    /// counts from the start. The checks fall at 1.9 s (not paused), 2.1 s (paused), 3.1 s (camera
    /// further right, battle started) and 4.6 s (move finished at X = 8, still paused).
    /// </summary>
    [Fact]
    public void A_pause_two_seconds_after_a_camera_action_freezes_the_battle_while_the_camera_moves_on()
    {
        var camera = _scene.Driver.WorldCamera!;
        var move = new CPICameraStep { UsingMoving = true, FromPos = new Vector3(0f, 0f, -10f), ToPos = new Vector3(8f, 0f, -10f), Dur = 4f };
        _cpi._lstActions.AddRange([CameraAction(move), PauseAction(2f, pause: true)]);
        _cpi.Play();
        _scene.Host.StepSeconds(1.9f);
        Assert.False(Registry.IsPause);
        float before = camera.Transform.Position.X;
        Assert.True(before > 0f);
        _scene.Host.StepSeconds(0.2f);
        Assert.True(Registry.IsPause);
        _scene.Host.StepSeconds(1f);
        Assert.True(camera.Transform.Position.X > before);
        // The script has ended: the start button was pressed after the pause.
        Assert.Equal(GameState.Battle, _scene.Driver.State);
        _scene.Host.StepSeconds(1.5f);
        Assert.Equal(8f, camera.Transform.Position.X, 3);
        Assert.True(Registry.IsPause);
        Assert.Empty(_scene.Host.LogLines.Errors);
    }

    [Fact]
    public void A_step_that_neither_moves_nor_zooms_changes_nothing_and_lasts_its_delay_and_duration()
    {
        var camera = _scene.Driver.WorldCamera!;
        var pose = (camera.Transform.Position, camera.OrthographicSize);
        // The action holds no steps of its own; the step goes straight to PlayStep so that its
        // task can be watched. Delay 1 s plus duration 0.5 s makes 1.5 s, hence unfinished at 1.45
        // s and finished at 1.55 s.
        var action = CameraAction();
        var step = new CPICameraStep { Delay = 1f, Dur = 0.5f };
        var task = action.PlayStep(step);
        _scene.Host.StepSeconds(1.45f);
        Assert.False(task.IsCompleted);
        _scene.Host.StepSeconds(0.1f);
        Assert.True(task.IsCompleted);
        Assert.Equal(pose, (camera.Transform.Position, camera.OrthographicSize));
    }

    [Fact]
    public void A_zoom_step_sets_the_start_size_and_tweens_to_the_end_size()
    {
        var camera = _scene.Driver.WorldCamera!;
        CameraAction(new CPICameraStep { UsingZoom = true, FromSize = 5f, ToSize = 9f, Dur = 1f }).Play();
        _scene.Host.StepFrame();
        // The tween may already have moved within the frame that set the start size, so a small
        // range above 5 is accepted instead of exactly 5.
        Assert.InRange(camera.OrthographicSize, 5f, 5.3f);
        _scene.Host.StepSeconds(1.2f);
        Assert.Equal(9f, camera.OrthographicSize, 3);
    }

    [Fact]
    public void A_failing_action_ends_the_script_without_pressing_Start()
    {
        // The pause has no delay, so it would show in the pause flag well within the half second
        // if the script went on past the broken action.
        var after = PauseAction(0f, pause: true);
        _cpi._lstActions.AddRange([new SceneObject("Broken").AddComponent<FailingAction>(), after]);
        _cpi.Play();
        _scene.Host.StepSeconds(0.5f);
        Assert.Equal(GameState.Prepare, _scene.Driver.State);
        Assert.False(Registry.IsPause);
        Assert.Contains(_scene.Host.LogLines.Errors, e => e.Message.Contains("broken step"));
        // The error was provoked on purpose, so it is taken out of the log once it has been
        // checked.
        _scene.Host.LogLines.Clear();
    }

    [Fact]
    public void The_script_lists_active_children_with_actions_and_a_group_keeps_inactive_ones()
    {
        // The container's children cover four cases: active with an action, inactive with an
        // action, active without one, and a group. Inner is missing from the script's expected
        // list, so an action inside a group belongs to that group and is not listed twice. Both
        // lists are compared in order, which is the order the children were created in.
        var container = new SceneObject("Actions");
        var first = Child<CPIBattlePause>(container, "First");
        var hidden = Child<CPIBattlePause>(container, "Hidden");
        hidden.SceneObject.SetActive(false);
        new SceneObject("Plain").Transform.SetParent(container.Transform, false);
        var group = Child<CPIActionMulti>(container, "Group");
        var inner = Child<CPIBattlePause>(group.SceneObject, "Inner");
        var innerHidden = Child<CPIBattlePause>(group.SceneObject, "InnerHidden");
        innerHidden.SceneObject.SetActive(false);
        _cpi._actionContainer = container;
        _cpi.GetCPIActions();
        group.GetActions();
        Assert.Equal([first, group], _cpi.Actions);
        Assert.Equal([inner, innerHidden], group.Actions);
    }

    [Fact]
    public void S_shows_the_shop_in_its_showcase_form_and_H_hides_it()
    {
        // The key has to stay down across a frame step for the scene to see it, and is released
        // before the next key is pressed.
        _scene.Host.PressKey(Engine.Input.Key.S);
        _scene.Host.StepFrame();
        _scene.Host.ReleaseKey(Engine.Input.Key.S);
        Assert.True(_scene.Driver.IsCPI && Registry.IsPause);
        _scene.Host.PressKey(Engine.Input.Key.H);
        _scene.Host.StepFrame();
        _scene.Host.ReleaseKey(Engine.Input.Key.H);
        Assert.False(_scene.Driver.IsCPI || Registry.IsPause);
    }

    [Fact]
    public void Greying_out_touches_only_the_listed_sprites_and_restores_only_those_it_greyed()
    {
        var effect = new SceneObject("Grey").AddComponent<CPIGrayScaleEffect>();
        var listed = new SceneObject("Tree").AddComponent<Engine.Rendering.SpriteRenderer>();
        var foreign = new SceneObject("Rock").AddComponent<Engine.Rendering.SpriteRenderer>();
        // The foreign sprite is greyed by other code, not by the effect. Undoing the effect must
        // leave it at 1, both while it is unlisted and after it has been listed without the effect
        // having greyed it.
        Orvo.Game.Battle.Grid.Pieces.PieceLook.SetGrayscale(foreign, 1f);
        effect.Apply(false);
        effect.Renderers.Add(foreign);
        effect.Apply(false);
        Assert.Equal(1f, Grey(foreign));
        effect.Renderers.Clear();
        effect.Renderers.Add(listed);
        // The effect greys the listed sprite by itself during the frame; Apply(false) then has
        // something of its own to undo and brings the value back to 0.
        _scene.Host.StepFrame();
        Assert.Equal(1f, Grey(listed));
        effect.Apply(false);
        Assert.Equal(0f, Grey(listed));
    }

    /// <summary>
    /// Reads the value back from the renderer's own property block, so the result is what the
    /// sprite carries and not what the effect believes it has set.
    /// </summary>
    static float Grey(Engine.Rendering.SpriteRenderer sprite)
    {
        var block = new Engine.Rendering.PropertyBlock();
        sprite.GetPropertyBlock(block);
        return block.GetFloat(Engine.Rendering.PropertyBlock.GrayScaleId);
    }

    static T Child<T>(SceneObject parent, string name) where T : Component, new()
    {
        var obj = new SceneObject(name);
        obj.Transform.SetParent(parent.Transform, false);
        return obj.AddComponent<T>();
    }

    sealed class FailingAction : CPIAction
    {
        public override async Task Run()
        {
            // Waiting a frame first makes the exception come out of a task that was already
            // running, not out of the call to Run itself.
            await Engine.Async.Async.NextFrame();
            throw new InvalidOperationException("broken step");
        }
    }
}
