using Orvo.Engine.Hosting;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests;

/// Every screen the game ships builds headless with each part it requires: every registered scene with what it
/// makes as it starts, every popup of the database its UI root holds, and every template.
public sealed class ShippedPartsTests
{
    public static TheoryData<string> SceneNames
    {
        get
        {
            using var game = new TestGame();
            return [.. game.Host.Scenes.Names];
        }
    }

    [Theory]
    [MemberData(nameof(SceneNames))]
    public void A_registered_scene_and_each_popup_of_its_database_have_every_required_part(string scene)
    {
        using var game = new TestGame(width: 1080, height: 1920);
        Assert.True(game.Host.Scenes.Load(scene));
        Frames(game.RunUntil, 60);

        if (UIManager.Instance is not null)
            OpenEveryPopup(count => Frames(game.RunUntil, count));

        AssertNoPartMissing(game.Host);
    }

    // A new player's menu starts the first battle, so the scene above never shows the menu's own screens.
    [Fact]
    public void Each_popup_of_the_main_menu_has_every_required_part()
    {
        using var menu = new MenuGame();

        OpenEveryPopup(count => Frames(menu.RunUntil, count));

        AssertNoPartMissing(menu.Host);
    }

    [Fact]
    public void Every_registered_template_has_every_required_part()
    {
        using var game = new TestGame();
        foreach (var name in game.Host.Templates.Names.ToList())
            game.Host.Templates.Get(name);
    }

    static void OpenEveryPopup(Action<int> frames)
    {
        foreach (var link in UIManager.Instance!.PopupManager.database.Database.ToList())
        {
            UIManager.ShowPopup(link.name);
            frames(30);
            UIManager.HideAllPopups(instantHide: true);
            frames(2);
        }
    }

    static void AssertNoPartMissing(HeadlessHost host) =>
        Assert.DoesNotContain(host.LogLines.Entries, e => e.Message.Contains("is missing its part", StringComparison.Ordinal));

    // Frames that also let storage reads and writes land, as a scene's start-up waits for them.
    static void Frames(Action<Func<bool>, int, string?> runUntil, int count)
    {
        int frames = 0;
        runUntil(() => frames++ >= count, count + 1, $"{count} frames");
    }
}
