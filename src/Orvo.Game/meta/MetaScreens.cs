using Orvo.Game.Meta.Boost;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Desk;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Factory;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta;

/// The menu's screens beyond the shell (troops, factory, boosts, card draw, equipment, skill tree, quests and
/// check-in), for a scene's popup database.
public static class MetaScreens
{
    public static UIPopupDatabase Register(UIPopupDatabase database)
    {
        database
            .Register(TroopsScreen.Link())
            .Register(UnitInfoScreens.UnitInfoLink())
            .Register(UnitInfoScreens.StatLink())
            .Register(UnitInfoScreens.ClassLink())
            .Register(DeskScreen.Link())
            .Register(EvolveScreen.Link())
            .Register(FactoryScreens.FactoryLink())
            .Register(FactoryScreens.InfoLink())
            .Register(CelebrationScreens.SpecialLink())
            .Register(CelebrationScreens.NewTroopLink())
            .Register(CelebrationScreens.PowerCardLink())
            .Register(BoostScreen.Link());
        foreach (var link in Links())
            database.Register(link);
        return database;
    }

    /// The card draw, equipment, skill tree, quest and check-in popups.
    public static IEnumerable<UIPopupLink> Links() =>
        Gacha.GachaScreens.Links()
            .Concat(Equipment.EquipmentScreens.Links())
            .Concat(SkillTree.SkillTreeScreens.Links())
            .Concat(Quest.QuestScreens.Links());
}
