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
        Frames(game, 60);

        if (UIManager.Instance is { } ui)
        {
            foreach (var link in ui.PopupManager.database.Database.ToList())
            {
                UIManager.ShowPopup(link.name);
                Frames(game, 30);
                UIManager.HideAllPopups(instantHide: true);
                Frames(game, 2);
            }
        }

        Assert.DoesNotContain(game.Host.LogLines.Entries, e => e.Message.Contains("is missing its part", StringComparison.Ordinal));
    }

    [Fact]
    public void Every_registered_template_has_every_required_part()
    {
        using var game = new TestGame();
        foreach (var name in game.Host.Templates.Names.ToList())
            game.Host.Templates.Get(name);
    }

    // Frames that also let storage reads and writes land, as a scene's start-up waits for them.
    static void Frames(TestGame game, int count)
    {
        int frames = 0;
        game.RunUntil(() => frames++ >= count, maxFrames: count + 1);
    }
}
