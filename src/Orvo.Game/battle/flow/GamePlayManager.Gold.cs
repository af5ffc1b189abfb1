using Orvo.Engine.UI.Canvases;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Grid.Hud;
using Orvo.Game.Core.Utils;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Battle.Flow;

// The battle's gold (never saved), the coins that fly from killed enemies to the counter, the win-streak bonus
// and the free rock clearings.
public sealed partial class GamePlayManager
{
    const int CoinPreload = 100;

    [NonSerialized] float _gold;
    [NonSerialized] float _goldPerKill;
    [NonSerialized] float _goldPaidThisWave;
    [NonSerialized] VxObjectPool<DropGold>? _dropGoldPool;
    [NonSerialized] Vector3? _goldTargetUI;
    [NonSerialized] int _freeUnlockRock;

    public int Gold => (int)_gold;

    public float GoldExact => _gold;

    public float GoldPerKill => _goldPerKill;

    public VxObjectPool<DropGold>? DropGoldPool => _dropGoldPool;

    public Vector3 GoldTargetUI => _goldTargetUI ?? Vector3.Zero;

    public int FreeUnlockRock => _freeUnlockRock;

    // Shares in single precision leave a cleared wave a hair short of its DropGold (10 over 3 kills pays
    // 9.999999 and shows 9), so the last kill of the wave pays exactly what is left of it.
    float NextKillGold()
    {
        if (CurrentWave is not { } wave || _enemyTotalCount <= 0)
            return 0f;
        float share = _enemyKilledCount + 1 >= _enemyTotalCount ? wave.DropGold - _goldPaidThisWave : _goldPerKill;
        _goldPaidThisWave += share;
        return share;
    }

    public void AddGold(float amount)
    {
        _gold += amount;
        OnGoldChanged?.Invoke(Gold);
    }

    public bool SubGold(float amount)
    {
        if (_gold < amount)
            return false;
        _gold -= amount;
        OnGoldChanged?.Invoke(Gold);
        return true;
    }

    public bool IsEnoughGold(float amount) => _gold >= amount;

    public void AddFreeUnlockRock(int amount)
    {
        _freeUnlockRock += amount;
        OnFreeUnlockRockChanged?.Invoke(_freeUnlockRock);
    }

    public bool SubFreeUnlockRock(int amount)
    {
        if (_freeUnlockRock < amount)
            return false;
        _freeUnlockRock -= amount;
        OnFreeUnlockRockChanged?.Invoke(_freeUnlockRock);
        return true;
    }

    public void ShowUnlockRocks() { }

    void AddWinStreakGold()
    {
        if (PlayerDataManager.Instance?.Profile is not { } profile)
            return;
        if (ConfigManager.Winstreak?.GetRecordByWinstreakCount(profile.WinStreak) is not { } record)
            return;
        _gold += record.Reward;
        OnGoldChanged?.Invoke(Gold);
        Log.Info(string.Format("Add {0} gold from winstreak", record.Reward));
    }

    void DropGold(Vector3 enemyPosition)
    {
        if (_dropGold is null)
            return;
        _dropGoldPool ??= MakeCoinPool(_dropGold);
        // Looked for until found: the counter may not be on screen at the first coin.
        _goldTargetUI ??= FindGoldTarget();
        var coin = _dropGoldPool.Get();
        coin?.Play(enemyPosition, GoldTargetUI);
    }

    VxObjectPool<DropGold> MakeCoinPool(DropGold template)
    {
        var pool = new VxObjectPool<DropGold>(template, _goldContainer ?? Transform);
        pool.Preload(CoinPreload);
        return pool;
    }

    Vector3? FindGoldTarget()
    {
        if (_worldCamera is null || UIManager.GetVisiblePopup(nameof(PopupName.GamePlay)) is not UIGamePlayPopup hud)
            return null;
        if (hud.TransGoldIcon is not { } icon)
            return null;
        var canvas = icon.SceneObject.GetComponentInParent<Canvas>();
        var screen = UiGeometry.WorldToScreenPoint(canvas?.EventCamera, icon.Position);
        return _worldCamera.ScreenToWorldPoint(screen) with { Z = 0f };
    }
}
