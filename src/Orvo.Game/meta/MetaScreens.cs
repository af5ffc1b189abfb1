using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta;

/// The popups of the card draw, equipment, skill tree, quest and check-in screens, for a scene's database.
public static class MetaScreens
{
    public static IEnumerable<UIPopupLink> Links() =>
        Gacha.GachaScreens.Links()
            .Concat(Equipment.EquipmentScreens.Links())
            .Concat(SkillTree.SkillTreeScreens.Links())
            .Concat(Quest.QuestScreens.Links());
}
