using Orvo.Game.Data;
using Orvo.Game.Tests.Meta;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tests.Meta2;

/// A menu game far enough on for the equipment screens, with pieces added to its inventory.
static class EquipmentGame
{
    public const string StageTwo = "{\"Stage\":2,\"ListFeatureRewardClaimed\":[\"feature_factory\",\"feature_expand\"],\"WinStreak\":3}";

    public static T Open<T>(MenuGame game, PopupName name, object? param = null) where T : UIPopup
    {
        UIManager.ShowPopup(name.ToString(), param);
        game.StepSeconds(0.6f);
        return Assert.IsType<T>(game.Visible(name));
    }

    public static EquipItemInfo Add(MenuGame game, string id, EquipmentRarity rarity, int level = 1) =>
        game.Data.EquipInven!.AddItem(id, rarity, level, isSave: true);
}
