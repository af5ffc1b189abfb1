using Orvo.Engine.Async;
using Orvo.Game.Core.Save;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Data.Player;

/// The timed boost packs. Boost time is play time, counted down once a second of game time and written
/// every ten ticks or when a pack runs out; the cooldown is a UTC moment that runs while the game is closed.
public sealed class PlayerBooster : PlayerBase<BoosterModel>
{
    const int SAVE_INTERVAL = 10;

    readonly Dictionary<BoostPackId, BoosterModelInfo> _cachedActivePacks = [];
    bool _isUpdatingCountdown;
    int _syncCounter;
    CancellationTokenSource? _countdownCts;

    public PlayerBooster()
        : base(nameof(ModelKey.Booster))
    {
    }

    public override async Task Load()
    {
        await base.Load();
        UpdateActivePacksCache();
        // The badge is right from the start, and the countdown's first tick, likely in a battle, makes no badge entry.
        PlayerNotices.Set(NoticeKey.ActiveBooster, IsBadgeRed(DateUtils.UtcSecondNow));
        if (!_isUpdatingCountdown)
        {
            _isUpdatingCountdown = true;
            _countdownCts = new CancellationTokenSource();
            RunCountdown(_countdownCts.Token).Forget();
        }
    }

    internal void Shutdown()
    {
        _isUpdatingCountdown = false;
        _countdownCts?.Cancel();
        _countdownCts?.Dispose();
        _countdownCts = null;
    }

    async Task RunCountdown(CancellationToken token)
    {
        while (_isUpdatingCountdown && !token.IsCancellationRequested)
        {
            await Async.Delay(1000, token);
            UpdateBoostPackCountdown();
        }
    }

    Dictionary<BoostPackId, BoosterModelInfo> Saved => Model.DictBoostPackActive ??= [];

    public BoosterModelInfo GetBoosterInfo(BoostPackId id) => _cachedActivePacks.GetValueOrDefault(id) ?? new BoosterModelInfo { Id = id };

    public bool ActiveBoostPack(BoostPackId packId)
    {
        var info = GetBoosterInfo(packId);
        long now = DateUtils.UtcSecondNow;
        if (info.Cooldown >= now)
        {
            Log.Error(string.Format("{0} is in cooldown", packId));
            return false;
        }
        var record = ConfigManager.BoosterPack?.GetByIdAndLevel(packId, info.Level);
        if (record == null)
        {
            Log.Error(string.Format("Cannot find booster pack config for {0}", packId));
            return false;
        }
        if (info.Level < ConfigManager.BoosterPack!.GetMaxLevel(packId))
        {
            info.Progress++;
            if (info.Progress > record.Progress)
            {
                info.Level++;
                info.Progress = 0;
            }
        }
        info.TimeLeft += record.Duration;
        info.Cooldown = now + record.Cooldown;
        _cachedActivePacks[packId] = info;
        SyncCacheToModel();
        return true;
    }

    public int GetBoostPackTimeLeft(BoostPackId packId) =>
        _cachedActivePacks.TryGetValue(packId, out var info) ? (int)info.TimeLeft : 0;

    public int GetBoostPackCooldownLeft(BoostPackId packId)
    {
        if (!_cachedActivePacks.TryGetValue(packId, out var info))
            return 0;
        double left = info.Cooldown - DateUtils.UtcSecondNow;
        return left > 0 ? (int)left : 0;
    }

    public int GetBoostPackLevel(BoostPackId packId) => Saved.GetValueOrDefault(packId)?.Level ?? 0;

    public BlessingBuff GetBlessingBuff()
    {
        var buff = new BlessingBuff();
        foreach (var info in _cachedActivePacks.Values)
        {
            if (info.TimeLeft <= 0)
                continue;
            var record = ConfigManager.BoosterPack?.GetByIdAndLevel(info.Id, info.Level);
            if (record == null)
                continue;
            switch (info.Id)
            {
                case BoostPackId.GoldBoost:
                    buff.GoldAddPercent += record.BoostFactorAdd;
                    break;
                case BoostPackId.HealthBoost:
                    buff.HPAddPercent += record.BoostFactorAdd;
                    break;
                case BoostPackId.AttackBoost:
                    buff.AttackAddPercent += record.BoostFactorAdd;
                    break;
            }
        }
        return buff;
    }

    public void UpdateActivePacksCache()
    {
        _cachedActivePacks.Clear();
        foreach (var (id, info) in Saved)
        {
            if (info != null)
                _cachedActivePacks[id] = info.Copy();
        }
    }

    public void SyncCacheToModel()
    {
        Saved.Clear();
        foreach (var (id, info) in _cachedActivePacks)
            Saved[id] = info.Copy();
        Save();
        _syncCounter = 0;
    }

    // Room for another pack, or one waiting neither for its time to run out nor for its cooldown.
    bool IsBadgeRed(long now)
    {
        if (_cachedActivePacks.Count < 3)
            return true;
        foreach (var info in _cachedActivePacks.Values)
        {
            if (info.TimeLeft <= 0 && info.Cooldown <= now)
                return true;
        }
        return false;
    }

    /// One second of boost time: counts the running packs down, refreshes the badge, and writes every
    /// tenth tick that counted or when a pack ran out.
    public void UpdateBoostPackCountdown()
    {
        long now = DateUtils.UtcSecondNow;
        bool expired = false;
        bool ready = false;
        bool counted = false;
        foreach (var info in _cachedActivePacks.Values)
        {
            if (info.TimeLeft > 0)
            {
                counted = true;
                info.TimeLeft -= 1;
                if (info.TimeLeft <= 0)
                    expired = true;
            }
            else if (info.Cooldown <= now)
            {
                ready = true;
            }
        }
        PlayerNotices.Set(NoticeKey.ActiveBooster, _cachedActivePacks.Count < 3 || ready);
        // With no pack running nothing changed, and the save is not written again for nothing.
        if (!counted)
            return;
        _syncCounter++;
        if (_syncCounter > SAVE_INTERVAL - 1 || expired)
            SyncCacheToModel();
    }
}
