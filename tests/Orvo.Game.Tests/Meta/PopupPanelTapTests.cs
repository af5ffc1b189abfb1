using Orvo.Engine.Hosting;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Tools.Gallery;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

/// A popup closes on a tap beside its panel, never on one inside it: the panel's own faces catch the tap even
/// where nothing on them is a button.
public sealed class PopupPanelTapTests : IDisposable
{
    readonly TestGame _game = new(width: 1080, height: 1920);

    HeadlessHost Host => _game.Host;

    public void Dispose() => _game.Dispose();

    [Theory]
    [InlineData(nameof(PopupName.DailyRewards))]
    [InlineData(nameof(PopupName.GachaInfo))]
    public void A_tap_inside_the_panel_keeps_the_popup_and_a_tap_beside_it_closes_it(string name)
    {
        Assert.True(Host.Scenes.Load(Meta2GalleryScene.Name + "_" + name));
        Host.StepSeconds(1.5f);
        var popup = UIManager.GetVisiblePopup(name);
        Assert.True(popup is not null, name + " did not open");
        var panel = popup!.Container.RectTransform!;
        Host.Tap(UiGeometry.WorldToScreenPoint(null, panel.Position));
        Host.StepSeconds(1f);
        Assert.True(UIManager.GetVisiblePopup(name) is not null, "a tap inside the panel closed " + name);
        Host.Tap(new System.Numerics.Vector2(10f, 10f));
        Host.StepSeconds(1f);
        Assert.Null(UIManager.GetVisiblePopup(name));
        Assert.Empty(Host.LogLines.Errors);
    }
}
