/*
 * Checks FileIOUtils against real files in a temporary folder, and the scene helpers on a headless
 * host. The file tests call Tree first and then look at what is left on disk. The scene tests
 * change a camera, a request or an object and step frames, because the helpers act during the
 * frame. Dispose ends the game and removes the folder if a test made one.
 */
using Orvo.Engine.Hosting;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Core.Audio;
using Orvo.Game.Core.Utils;
using EngineImage = Orvo.Engine.Rendering.Image;

namespace Orvo.Game.Tests.Core;

/// The small scene helpers: folders, children, a sprite fitted to the view, the end-of-frame capture and the
/// scene's script anchor.
public sealed class UtilityComponentTests : IDisposable
{
    readonly TestGame _game = new();
    /// <summary>
    /// A new name for each test keeps tests that run at the same time out of each other's files.
    /// Only Tree creates the folder, hence the check in Dispose.
    /// </summary>
    readonly string _dir = Path.Combine(Path.GetTempPath(), "orvo-utils-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        _game.Dispose();
        if (Directory.Exists(_dir))
            Directory.Delete(_dir, recursive: true);
    }

    HeadlessHost Host => _game.Host;

    /// <summary>
    /// Puts one file on each of three levels, so a test can tell the top folder from the deeper
    /// ones.
    /// </summary>
    void Tree()
    {
        Directory.CreateDirectory(Path.Combine(_dir, "sub", "deep"));
        File.WriteAllText(Path.Combine(_dir, "top.txt"), "");
        File.WriteAllText(Path.Combine(_dir, "sub", "a.json"), "");
        File.WriteAllText(Path.Combine(_dir, "sub", "deep", "b.json"), "");
    }

    [Fact]
    public void Clearing_a_folder_empties_it_and_clearing_its_top_keeps_the_sub_folders()
    {
        Tree();
        // Only "top.txt" goes. The sub folder and the file two levels down must survive.
        FileIOUtils.ClearFileInTopDirectory(_dir);
        Assert.Equal([Path.Combine(_dir, "sub")], Directory.GetFileSystemEntries(_dir));
        Assert.True(File.Exists(Path.Combine(_dir, "sub", "deep", "b.json")));
        FileIOUtils.ClearDirectory(_dir);
        Assert.True(Directory.Exists(_dir));
        Assert.Empty(Directory.GetFileSystemEntries(_dir));
        // A missing folder is passed over without an exception, by both methods.
        FileIOUtils.ClearDirectory(Path.Combine(_dir, "missing"));
        FileIOUtils.ClearFileInTopDirectory(Path.Combine(_dir, "missing"));
    }

    [Fact]
    public void A_file_is_found_at_any_depth_by_its_exact_name()
    {
        Tree();
        Assert.Equal(Path.Combine(_dir, "sub", "deep", "b.json"), FileIOUtils.FindFileInDirectory(_dir, "*.json", "b.json"));
        // The name is compared by exact case, even where the file system itself ignores case.
        Assert.Null(FileIOUtils.FindFileInDirectory(_dir, "*.json", "B.json"));
        // The pattern narrows the search first, so a matching name outside it is not found.
        Assert.Null(FileIOUtils.FindFileInDirectory(_dir, "*.txt", "b.json"));
        Assert.Null(FileIOUtils.FindFileInDirectory(Path.Combine(_dir, "missing"), "*", "b.json"));
    }

    [Fact]
    public void The_children_come_as_a_new_list_in_child_order()
    {
        var parent = new SceneObject("Parent");
        var kids = new[] { "A", "B", "C" }.Select(n => new SceneObject(n, parent.Transform)).ToList();
        var listed = parent.GetAllChilds();
        Assert.Equal(kids, listed);
        // Emptying the returned list must not touch the parent: the next call still finds all
        // three.
        listed.Clear();
        Assert.Equal(kids.Select(k => k.Transform), parent.Transform.GetAllChilds());
        Assert.Empty(kids[0].GetAllChilds());
    }

    [Fact]
    public void A_background_sprite_fits_the_view_height_or_width_and_refits_when_the_view_changes()
    {
        // Twice as wide as high, like the sprite, so both axes ask for the same scale: 20 / 2 = 10
        // and 10 / 1 = 10.
        Host.HeadlessWindow.Resize(800, 400);
        var cam = new SceneObject("Cam").AddComponent<Camera>();
        cam.OrthographicSize = 5f;
        var fit = new SceneObject("Bg").AddComponent<AutoResizeSpriteRendererToScreen>();
        fit.SpriteRenderer = fit.SceneObject.AddComponent<SpriteRenderer>();
        fit.SpriteRenderer.Sprite = new Sprite("bg", new Texture("bg", 200, 100, (byte[]?)null), new Orvo.Engine.Mathematics.Rect(0, 0, 200, 100), new Vector2(0.5f, 0.5f), pixelsPerUnit: 100f);
        fit.Camera = cam;
        fit.FitWidth = true;
        Host.StepFrame();
        // The view is 10 high and 20 wide; the sprite is 2 by 1.
        Assert.Equal(new Vector2(10f, 10f), new Vector2(fit.Transform.LocalScale.X, fit.Transform.LocalScale.Y));
        // Halving the size halves the view to 10 by 5, so the scale drops to 5 on the next frame.
        cam.OrthographicSize = 2.5f;
        Host.StepFrame();
        Assert.Equal(new Vector2(5f, 5f), new Vector2(fit.Transform.LocalScale.X, fit.Transform.LocalScale.Y));
        // With fitting off, the scale stays at 5 although the view would again need 10.
        fit.AutoFit = false;
        cam.OrthographicSize = 5f;
        Host.StepFrame();
        Assert.Equal(5f, fit.Transform.LocalScale.Y);
    }

    [Fact]
    public void A_screenshot_asked_for_twice_in_a_frame_is_taken_once_at_the_end_of_the_frame()
    {
        Host.HeadlessWindow.Resize(4, 2);
        // The headless renderer gives this picture as the frame: 4 by 2 pixels of four bytes each.
        Host.HeadlessRenderer.FrameImage = new EngineImage(4, 2, new byte[4 * 2 * 4]);
        var shots = new List<EngineImage>();
        var handler = new SceneObject("Cam").AddComponent<ScreenshotHandler>();
        handler.Camera = handler.SceneObject.AddComponent<Camera>();
        handler.Callback = shots.Add;
        handler.TakeScreenshot(100, 100);
        // A request made while one is waiting is dropped, so the callback runs once for both.
        handler.TakeScreenshot(100, 100);
        Assert.Empty(shots);
        Host.StepFrames(2);
        var shot = Assert.Single(shots);
        // The shot is no larger than the frame, although 100 by 100 was asked for.
        Assert.Equal((4, 2), (shot.Width, shot.Height));
        // Once the first shot is delivered a new request counts again, so the waiting state must
        // be reset.
        handler.TakeScreenshot(4, 2);
        Host.StepFrames(2);
        Assert.Equal(2, shots.Count);
    }

    [Fact]
    public void The_scene_anchor_is_the_current_one_until_it_is_gone()
    {
        Assert.Null(ScriptConnectWithCurrentScene.CurrentConnectWithSceneObj);
        var first = new SceneObject("A").AddComponent<ScriptConnectWithCurrentScene>();
        var second = new SceneObject("B").AddComponent<ScriptConnectWithCurrentScene>();
        // The newest anchor takes over while the older one still exists.
        Assert.Same(second, ScriptConnectWithCurrentScene.CurrentConnectWithSceneObj);
        // Removing an anchor that is no longer current must leave the current one alone.
        SceneObject.Destroy(first.SceneObject);
        Host.StepFrame();
        Assert.Same(second, ScriptConnectWithCurrentScene.CurrentConnectWithSceneObj);
        SceneObject.Destroy(second.SceneObject);
        Host.StepFrame();
        Assert.Null(ScriptConnectWithCurrentScene.CurrentConnectWithSceneObj);
    }

    [Fact]
    public void The_framework_tap_sound_is_played_by_its_value_name()
    {
        // Ties the enum value 50 to the sound's name, so renaming either side alone breaks the
        // lookup. GetName gives null for an undefined value, which fails here too.
        Assert.Equal(CoreSoundBank.TapButton, Enum.GetName((AudioName)50));
    }
}
