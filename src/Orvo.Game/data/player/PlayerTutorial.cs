/*
 * Stores which feature tutorials are done and reports progress to analytics. The getters read the
 * flags straight from the model, and the setters share one helper.
 */
using Orvo.Game.Core.Save;
using Orvo.Game.Data.Analytics;

namespace Orvo.Game.Data.Player;

/// One done-flag per feature tutorial.
public sealed class PlayerTutorial : PlayerBase<TutorialModel>
{
    public PlayerTutorial()
        : base(nameof(ModelKey.Tutorial))
    {
    }

    public bool IsCompleteFactory() => Model.Factory;

    public bool IsCompleteEquipment() => Model.Equipment;

    public bool IsCompleteBlessing() => Model.Blessing;

    public bool IsCompleteQuest() => Model.Quest;

    public void SetFactoryComplete(bool value) => Set(m => m.Factory = value);

    public void SetEquipmentComplete(bool value) => Set(m => m.Equipment = value);

    public void SetBlessingComplete(bool value) => Set(m => m.Blessing = value);

    public void SetQuestComplete(bool value) => Set(m => m.Quest = value);

    /// <summary>
    /// The flag is changed before Save so that the write includes it. The analytics call follows
    /// and carries neither the tutorial nor the value, so it is the same for each setter.
    /// </summary>
    void Set(Action<TutorialModel> change)
    {
        change(Model);
        Save();
        VelkorAnalyticsManager.TutorialStepCompleted();
    }
}
