using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;

namespace Orvo.Game.Data.Player;

/// Owns the player's saved state: the four currency handles, the item inventory and one save part per
/// feature, built and loaded once by <see cref="Setup"/>. Put it on an object that outlives scene changes:
/// the battle scene reads the instance the main menu set up.
public sealed partial class PlayerDataManager : ManualSingletonMono<PlayerDataManager>
{
    public VelkorCurrency? Coin;
    public VelkorCurrency? Gem;
    public VelkorCurrency? UniversalShard;
    public VelkorCurrency? EnhanceMat;
    public PlayerProfile? Profile;
    public PlayerTroops? Troops;
    public PlayerIdentity? Identity;
    public PlayerTutorial? Tutorial;
    public PlayerSkillTree? SkillTree;
    public PlayerBooster? Booster;
    public PlayerDailyCheckin? DailyCheckin;
    public PlayerGacha? Gacha;
    public PlayerInventory<object>? Inventory;
    public PlayerQuest? Quest;
    public PlayerEquipInven? EquipInven;
    public PlayerEquipment? Equipment;
    public PlayerFactory? Factory;

    bool _isSetup;
    Task? _setupTask;
    Task _profileLoaded = Task.CompletedTask;
    int _generation;

    /// True from the start of a set-up until it fails; the parts are usable once the set-up task completed.
    public bool IsSetup => _isSetup;

    /// Completes when the profile record of the current set-up is loaded; parts whose repair reads the
    /// current stage wait for it, since the store may finish the loads in any order.
    internal Task ProfileLoaded => _profileLoaded;

    /// Builds and loads everything once. Every caller during and after a set-up awaits the same task, so
    /// nobody sees half-built parts; a failed set-up is logged, fails that task and may be tried again.
    /// With <paramref name="force"/> the old parts are shut down and everything is rebuilt from storage.
    public Task Setup(bool force = false)
    {
        if (_setupTask != null && !force)
            return _setupTask;
        if (force)
            ShutdownParts();
        _isSetup = true;
        int generation = ++_generation;
        var task = RunSetup(generation);
        // A set-up that ended at once (failed before its first wait) has already cleared itself.
        if (generation == _generation && _isSetup)
            _setupTask = task;
        return task;
    }

    async Task RunSetup(int generation)
    {
        try
        {
            await LocalPlayerData.Init([]);
            if (generation != _generation)
                return;
            CreateParts();
            var profile = Profile!.Load();
            _profileLoaded = profile;
            Task[] loads =
            [
                profile, Inventory!.Load(), Troops!.Load(), Identity!.Load(), Tutorial!.Load(), Booster!.Load(),
                SkillTree!.Load(), DailyCheckin!.Load(), Gacha!.Load(), Quest!.Load(), EquipInven!.Load(),
                Equipment!.Load(), Factory!.Load(),
            ];
            await Task.WhenAll(loads);
            if (generation != _generation)
                return;
            Equipment.AutoFixData();
            PayLeftGrants();
        }
        catch (Exception e)
        {
            if (generation == _generation)
            {
                _isSetup = false;
                _setupTask = null;
            }
            Log.Exception(e, "[PlayerDataManager] Setup failed");
            throw;
        }
    }

    void CreateParts()
    {
        Coin = new VelkorCurrency(nameof(CurrencyName.Coin));
        Gem = new VelkorCurrency(nameof(CurrencyName.Gem));
        UniversalShard = new VelkorCurrency(nameof(CurrencyName.UniversalShard));
        EnhanceMat = new VelkorCurrency("EnhanceMat");
        Inventory = new PlayerInventory<object>(nameof(ModelKey.Inventory));
        Profile = new PlayerProfile();
        Troops = new PlayerTroops();
        Identity = new PlayerIdentity();
        Tutorial = new PlayerTutorial();
        Gacha = new PlayerGacha();
        Quest = new PlayerQuest();
        EquipInven = new PlayerEquipInven();
        Equipment = new PlayerEquipment();
        Factory = new PlayerFactory();
        Booster = new PlayerBooster();
        SkillTree = new PlayerSkillTree();
        DailyCheckin = new PlayerDailyCheckin();
    }

    // The old parts' loops, timers and subscriptions must not keep acting on a save that new parts own.
    void ShutdownParts()
    {
        Troops?.Shutdown();
        Factory?.Shutdown();
        SkillTree?.Shutdown();
        Booster?.Shutdown();
        DailyCheckin?.StopAutoResetTimer();
        Quest?.Shutdown();
    }

    protected override void OnDispose()
    {
        base.OnDispose();
        ShutdownParts();
    }

    public VelkorCurrency? GetCurrency(CurrencyName currencyName) => currencyName switch
    {
        CurrencyName.Coin => Coin,
        CurrencyName.Gem => Gem,
        CurrencyName.UniversalShard => UniversalShard,
        CurrencyName.EnhanceMat => EnhanceMat,
        _ => null,
    };
}
