using Orvo.Game.Meta.Boost;
using Orvo.Game.Meta.Celebration;
using Orvo.Game.Meta.Desk;
using Orvo.Game.Meta.Evolve;
using Orvo.Game.Meta.Factory;
using Orvo.Game.Meta.Troops;
using Orvo.Game.Meta.UnitInfo;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta;

/// The troop, factory and boost screens of the menu, for a scene's popup database.
public static class MetaScreens
{
    public static UIPopupDatabase Register(UIPopupDatabase database) => database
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
}
