using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Rects;
using Orvo.Engine.UI.Widgets;
using UiText = Orvo.Engine.UI.Typography.Text;

namespace Orvo.Game.Tests;

public sealed class GameSetupTests : IDisposable
{
    readonly HeadlessHost _host = new();

    public GameSetupTests() => GameSetup.Register(_host);

    public void Dispose() => _host.Dispose();

    T Find<T>(Func<T, bool> match) where T : Engine.Objects.Component
    {
        var all = new List<T>();
        _host.Scenes.Active!.FindAll(all);
        return all.Single(match);
    }

    [Fact]
    public void A_tap_through_the_host_input_clicks_a_button_of_a_registered_scene()
    {
        Assert.True(_host.Scenes.Load(Game.Tools.Gallery.GalleryScene.UiName));
        _host.StepFrames(2);
        var add = Find<Button>(b => b.SceneObject.Name == "Add");
        var clicks = Find<UiText>(t => t.Value.StartsWith("Clicks:", StringComparison.Ordinal));

        _host.Tap(UiGeometry.ScreenRect((RectTransform)add.Transform, null).Center);
        _host.RunUntil(() => clicks.Value == "Clicks: 1", maxFrames: 10);

        Assert.Empty(_host.LogLines.Errors);
    }
}
