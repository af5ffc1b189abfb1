/*
 * Checks when a canvas marks its node list as stale and that the next frame draws the changed
 * subtree. The tests first step a frame to settle the canvas, then make one change. NodesStale is
 * read before another frame can clear it, and the result is taken from the draw list or from the
 * final positions.
 */
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Layout;

namespace Orvo.Engine.Tests.UI;

// A canvas walks its subtree only when something in it changed; these tests change the subtree every way the
// walk sees and check that the next frame draws the change, and that a change elsewhere costs it no walk.
public sealed class NodeListTests : UiFixture
{
    /// <summary>
    /// These names select the case in the test's switch and also its starting state, so the
    /// spelling has to match in both.
    /// </summary>
    public static TheoryData<string> Changes() => ["switched on", "added", "moved in", "reordered", "component added", "group enabled"];

    [Theory]
    [MemberData(nameof(Changes))]
    public void A_change_in_the_subtree_shows_in_the_next_frame(string change)
    {
        var canvas = MakeCanvas();
        var panel = MakeRect("panel", canvas.Transform, new Vector2(300, 300));
        var back = MakeImage("back", panel, new Vector2(300, 300));
        var front = MakeImage("front", panel, new Vector2(100, 100));
        var elsewhere = new SceneObject("elsewhere");
        // Two cases need a different start: front is inactive for "switched on", and the group is
        // disabled for "group enabled", so that the change itself has something to turn on.
        front.SceneObject.SetActive(change != "switched on");
        var group = panel.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0.5f;
        group.Enabled = change != "group enabled";
        Host.StepFrame();
        // The list is clean at this point, so being stale later can only come from the change.
        Assert.False(canvas.NodesStale);

        Image? expectedLast = front;
        switch (change)
        {
            case "switched on":
                front.SceneObject.SetActive(true);
                break;
            case "added":
                expectedLast = MakeImage("late", panel, new Vector2(50, 50));
                break;
            case "moved in":
                var stray = MakeImage("stray", elsewhere.Transform, new Vector2(50, 50));
                // Settles the new object outside the canvas first, so that only the move can mark
                // the list.
                Host.StepFrame();
                stray.Transform.SetParent(panel, keepWorldPose: false);
                expectedLast = stray;
                break;
            case "reordered":
                front.Transform.SetAsFirstSibling();
                expectedLast = back;
                break;
            case "component added":
                var bare = MakeRect("bare", panel, new Vector2(50, 50));
                // Adding the bare rect makes the list stale by itself; this frame clears that,
                // leaving the component as the only cause.
                Host.StepFrame();
                expectedLast = bare.SceneObject.AddComponent<Image>();
                break;
            case "group enabled":
                group.Enabled = true;
                break;
        }
        Assert.True(canvas.NodesStale);
        Host.StepFrame();

        // The last entry is drawn on top. Its width tells the images apart: 300 for back, 100 for
        // front and 50 for one that came in later.
        var last = Ui.DrawList[Ui.DrawList.Count - 1];
        Assert.Equal(((Orvo.Engine.UI.Rects.RectTransform)expectedLast!.Transform).SizeDelta.X, last.Bounds.Width, 0.01f);
        // The image is opaque, so 0.5 shows that the group's alpha was applied, also to objects
        // that joined after the first walk.
        Assert.Equal(0.5f, last.Color.A, 0.01f);
    }

    [Fact]
    public void A_change_outside_a_canvas_or_in_another_keeps_its_node_list()
    {
        var a = MakeCanvas();
        MakeImage("a", a.Transform, new Vector2(100, 100));
        var b = MakeCanvas();
        var inB = MakeImage("b", b.Transform, new Vector2(100, 100));
        var world = new SceneObject("world");
        Host.StepFrame();

        inB.SceneObject.SetActive(false);
        world.SetActive(false);
        // Creating an object under an inactive parent outside both canvases must not touch a's
        // list either.
        new SceneObject("spawned", world.Transform);

        // Read without stepping a frame, which would clear b's mark as well.
        Assert.False(a.NodesStale);
        Assert.True(b.NodesStale);
    }

    [Fact]
    public void A_layout_group_added_to_a_settled_canvas_lays_out_its_children()
    {
        var canvas = MakeCanvas();
        var row = MakeRect("row", canvas.Transform, new Vector2(300, 100));
        var left = MakeImage("left", row, new Vector2(50, 50));
        var right = MakeImage("right", row, new Vector2(50, 50));
        Host.StepFrame();

        row.SceneObject.AddComponent<HorizontalLayoutGroup>();
        Host.StepFrame();

        // Both images start centred on the same point, so different positions can only come from
        // the group added later.
        Assert.NotEqual(left.Transform.Position.X, right.Transform.Position.X);
    }
}
