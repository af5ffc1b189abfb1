using Orvo.Game.Meta.Shell;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta;

public sealed class TabBarTests
{
    [Fact]
    public void A_tab_screen_that_closes_itself_hands_the_bar_back_to_the_map()
    {
        using var game = new MenuGame("{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"]}");
        var bar = UIPipeGlobal.Instance!.MainMenu!;
        bar.OnTabChange(TabBarState.SkillTree);
        game.StepSeconds(1f);
        var skills = Assert.IsAssignableFrom<UIPopup>(game.Visible(PopupName.SkillTree));
        Assert.Null(game.Visible(PopupName.Adventure));

        skills.OnCloseClick();
        game.StepSeconds(1f);

        Assert.Equal(TabBarState.Adventure, bar.CurrentTab!.State);
        Assert.NotNull(game.Visible(PopupName.Adventure));

        // Switching tabs hides the old screen too, and that must not pull the bar back to the map.
        bar.OnTabChange(TabBarState.SkillTree);
        game.StepSeconds(1f);
        bar.OnTabChange(TabBarState.Gacha);
        game.StepSeconds(1f);
        Assert.Equal(TabBarState.Gacha, bar.CurrentTab!.State);
        Assert.NotNull(game.Visible(PopupName.Gacha));
        Assert.Null(game.Visible(PopupName.Adventure));
    }
}
