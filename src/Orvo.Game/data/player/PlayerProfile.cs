using Orvo.Engine.Async;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The player's progress through the stages, the feature rewards already shown, the win streak and the
/// day of the last login; it knows which stage the next battle plays.
public sealed class PlayerProfile : PlayerBase<ProfileModel>
{
    int _selectedStage;

    public PlayerProfile()
        : base(nameof(ModelKey.Profile))
    {
    }

    public override async Task Load()
    {
        await base.Load();
        StageProgress.Report(Model.Stage);
    }

    public bool FirstTimeLogin => Model.FirstTimeLogin;

    public void SetFirstTimeLogin(bool value)
    {
        Model.FirstTimeLogin = value;
        Save();
    }

    public int WinStreak => Model.WinStreak;

    /// Stored within 0 and the number of win-streak records.
    public void SetWinStreak(int value)
    {
        int max = ConfigManager.Winstreak?.Records.Count ?? 0;
        Model.WinStreak = Math.Clamp(value, 0, max);
        Save();
    }

    public int LastLoginDay => Model.LastLoginDay;

    public int GetCompletedStage() => Model.Stage;

    /// The stage picked for a replay, else the stage after the completed one (at most the last stage).
    /// The selected stage, else the stage after the highest completed one; once the last stage of the table is
    /// won that last stage stays current, so nothing asks for a stage the table does not hold.
    public int GetCurrentStage() => _selectedStage > 0 ? _selectedStage : Math.Max(1, Math.Min(LastStage, Model.Stage + 1));

    static int LastStage => ConfigManager.Stage?.HighestStage is > 0 and var highest ? highest : ConfigStage.MaxStage;

    public void SelectStage(int stage) => _selectedStage = stage;

    /// Raises the completed stage; a replay of an older stage changes nothing.
    public void CompleteStage(int stage)
    {
        if (Model.Stage >= stage)
            return;
        Model.Stage = stage;
        StageProgress.Report(stage);
        Save();
        PlayerDataManager.Instance?.Factory?.EnsureUnlockedFactoryData(GetCurrentStage());
    }

    /// Raises the completed stage as <see cref="CompleteStage(int)"/> does (a replay changes none) and keeps the
    /// win's rewards beside it, in the same write: whenever the game stops, the next start has both or neither.
    /// Completes with true once that write is on disk.
    internal Task<bool> CompleteStage(int stage, StageGrant grant)
    {
        Model.PendingGrants.Add(grant);
        bool raised = Model.Stage < stage;
        if (raised)
        {
            Model.Stage = stage;
            StageProgress.Report(stage);
        }
        var written = SaveAsync();
        if (raised)
            PlayerDataManager.Instance?.Factory?.EnsureUnlockedFactoryData(GetCurrentStage());
        return written;
    }

    /// The rewards of won battles not yet known to be paid, oldest first.
    internal IReadOnlyList<StageGrant> PendingGrants => Model.PendingGrants;

    /// Forgets a grant once everything it pays is on disk.
    internal void ForgetGrant(StageGrant grant)
    {
        if (Model.PendingGrants.Remove(grant))
            Save();
    }

    public bool ClaimStageFirstReward(int stage)
    {
        var item = VelkorUtils.ParseStringToItemInfo(ConfigManager.Stage?.GetStage(stage)?.FirstReward);
        var manager = PlayerDataManager.Instance;
        if (item != null && manager != null)
            manager.AddItem(item, SourceReason.ChapterReward).Forget();
        return true;
    }

    /// Counts one login point per UTC day.
    public void Login()
    {
        int today = DateUtils.UtcDayNow();
        if (today == Model.LastLoginDay)
            return;
        Model.LastLoginDay = today;
        Save();
        QuestCenter.AddQuestPoint(nameof(QuestAction.Login), 1);
    }

    /// Shows each feature reward of the completed stage not shown before, one popup after the other. Each
    /// id is saved as soon as its popup is shown, so a restart in the middle never shows it again.
    public async Task FireFeatureRewardSequence()
    {
        var show = PlayerPopups.ShowFeatureRewardAndWait;
        var records = ConfigManager.FeatureReward?.GetByStage(Model.Stage);
        if (records == null || records.Count == 0)
            return;
        if (show == null)
        {
            Log.Warning("[PlayerProfile] No feature-reward popup is wired; the rewards wait for the next start");
            return;
        }
        foreach (var record in records)
        {
            if (Model.ListFeatureRewardClaimed.Contains(record.Id))
                continue;
            Model.ListFeatureRewardClaimed.Add(record.Id);
            Save();
            await show(record);
        }
    }
}
