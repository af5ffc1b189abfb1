/*
 * Hides the currency container when the shell is created and turns each global button's click into
 * a popup request, using the popup's enum name as the key.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Core.Utils;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Meta.Shell;

/// The main menu's shell: the tab bar, the currency container and the global buttons.
public sealed class UIPipeGlobal : ManualSingletonMono<UIPipeGlobal>
{
    public TabBarGlobalManager _uiMainMenu = null!;
    public SceneObject ObjCurrencyContainer = null!;

    public TabBarGlobalManager? MainMenu => _uiMainMenu;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Read only after base.OnCreate; an instance that is not the registered one leaves its
        // container as it is.
        if (IsRegisteredInstance)
            ObjCurrencyContainer.SetActive(false);
    }

    public void OnBlessingClick() => MenuPopups.Show(nameof(PopupName.Blessing));

    public void OnDailyRewardClick() => MenuPopups.Show(nameof(PopupName.DailyRewards));

    public void OnQuestClick() => MenuPopups.Show(nameof(PopupName.Quest));

    public void OnTroopsClick() => MenuPopups.Show(nameof(PopupName.Troops));
}
