using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Rects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Grid.Shop;

// Merge marks and candidates, the sell target, tutorial locks, the showcase mode and the developer fills.
public sealed partial class UIPanelUnitChoice
{
    const int MaxMergeStar = 2;

    public void RefreshEnergyWeaponMergeAvailabilityIndicators()
    {
        var driver = BattleDriver.Instance;
        if (driver is null || !driver.IsEnergyPuzzleV2Active)
        {
            driver?.ClearEnergyWeaponMergeAvailableIndicators();
            foreach (var slot in _items)
                slot.SetEnergyWeaponMergeAvailableIndicator(false);
            return;
        }
        _energyGridMergeEntries.Clear();
        _energyMergeCounts.Clear();
        driver.CollectEnergyWeaponMergeEntries(_energyGridMergeEntries);
        foreach (var entry in _energyGridMergeEntries)
            Count(entry.WeaponId, entry.Star);
        bool active = SceneObject.ActiveInHierarchy;
        if (active)
        {
            foreach (var slot in _items)
            {
                if (slot.TryGetActiveEnergyWeaponShopData(out var offer))
                    Count(offer!.WeaponId, Math.Max(1, offer.Star));
            }
        }
        foreach (var entry in _energyGridMergeEntries)
            driver.SetEnergyWeaponMergeAvailableIndicator(entry.ChannelId, HasMerge(entry.WeaponId, entry.Star));
        foreach (var slot in _items)
        {
            bool show = active && slot.TryGetActiveEnergyWeaponShopData(out var offer) && HasMerge(offer!.WeaponId, Math.Max(1, offer.Star));
            slot.SetEnergyWeaponMergeAvailableIndicator(show);
        }
    }

    void Count(string? weaponId, int star)
    {
        if (string.IsNullOrEmpty(weaponId) || star > MaxMergeStar)
            return;
        var key = new EnergyWeaponMergeKey(weaponId, Math.Max(1, star));
        _energyMergeCounts[key] = _energyMergeCounts.GetValueOrDefault(key) + 1;
    }

    bool HasMerge(string? weaponId, int star) =>
        !string.IsNullOrEmpty(weaponId) && star <= MaxMergeStar
        && _energyMergeCounts.GetValueOrDefault(new EnergyWeaponMergeKey(weaponId, Math.Max(1, star))) > 1;

    public void CollectMergeableShopScreenPositions(string? weaponId, int star, List<Vector2> result, UIPuzzleObject? exclude)
    {
        if (string.IsNullOrEmpty(weaponId) || star > MaxMergeStar)
            return;
        foreach (var slot in _items)
        {
            if (!slot.SceneObject.ActiveSelf || slot.UITetrisShapeObject is not { IsDropped: false } view || ReferenceEquals(view, exclude))
                continue;
            if (view.WeaponShopData is { } offer && string.Equals(offer.WeaponId, weaponId, StringComparison.Ordinal)
                && Math.Max(1, offer.Star) == Math.Max(1, star))
                result.Add(UiGeometry.WorldToScreenPoint(_canvas.EventCamera, view.Transform.Position));
        }
    }

    public void CollectMergeablePipeShopScreenPositions(BlockUnitType draggedType, List<Vector2> result, UIPuzzleObject? exclude)
    {
        int level = BlockPathPipe.GetPipeLevel(draggedType);
        if (level == 0)
            return;
        foreach (var slot in _items)
        {
            if (!slot.SceneObject.ActiveSelf || slot.UIBlockUnit is not { IsDropped: false } view || ReferenceEquals(view, exclude))
                continue;
            if (view.RandomData?.Data is { } data && BlockPathPipe.GetPipeLevel(data.Type) == level)
                result.Add(view.GetScreenCenter());
        }
    }

    public void ShowSellButton(int sellCost)
    {
        _rerollVisibleBeforeDrag = _objBtnReroll.ActiveSelf == true;
        if (_rerollVisibleBeforeDrag)
        {
            if (_canvasGroupBtnReroll is not null)
            {
                Tween.Kill(_canvasGroupBtnReroll);
                _canvasGroupBtnReroll.DoFade(0f, 0.15f).OnComplete(() => _objBtnReroll.SetActive(false));
            }
            else
            {
                _objBtnReroll.SetActive(false);
            }
        }
        _sellButton.ShowWithAnimation(sellCost);
    }

    public void CheckSellDrag(Vector2 screen)
    {
        if (_sellButton.SceneObject.ActiveInHierarchy)
            _sellButton.CheckDragging(screen);
    }

    public bool IsInsideSellButton => _sellButton is not null && _sellButton.SceneObject.ActiveInHierarchy && _sellButton.IsInsideSellButton();

    public void CompleteSell() => _sellButton.CompleteSell();

    public void HideSellButton()
    {
        _sellButton.HideWithAnimation();
        if (!_rerollVisibleBeforeDrag)
            return;
        _objBtnReroll.SetActive(true);
        Tween.Kill(_canvasGroupBtnReroll);
        _canvasGroupBtnReroll.Alpha = 0f;
        _canvasGroupBtnReroll.DoFade(1f, 0.2f);
    }

    public UIPanelUnitChoiceItem? GetItemSlot(int index) => index >= 0 && index < _items.Count ? _items[index] : null;

    static void SetLocks(UIPanelUnitChoiceItem slot, bool drag, bool tap)
    {
        if (slot.UIBlockUnit is { } pipe)
        {
            pipe.TutorialLockDrag = drag;
            pipe.TutorialLockTap = tap;
        }
        if (slot.UITetrisShapeObject is { } energy)
        {
            energy.TutorialLockDrag = drag;
            energy.TutorialLockTap = tap;
        }
    }

    public void LockTutorial(int focusIndex)
    {
        if (GetItemSlot(focusIndex) is { } slot)
            SetLocks(slot, true, true);
    }

    public void UnLockTutorial(int focusIndex)
    {
        if (GetItemSlot(focusIndex) is { } slot)
            SetLocks(slot, false, true);
    }

    public void LockTutorialAll()
    {
        TutorialLock = true;
        foreach (var slot in _items)
            SetLocks(slot, true, true);
    }

    public void UnlockTutorial()
    {
        TutorialLock = false;
        foreach (var slot in _items)
            SetLocks(slot, false, false);
        if (BattleDriver.Instance is { } driver)
            SetPulse(_btnPlayPunchEffect, driver.Gold < PlayPulseGoldBelow);
    }

    public void ShowCPI()
    {
        if (BattleDriver.Instance is { } driver)
            driver.IsCPI = true;
        if (ZkObjectManager.Instance is { } registry)
            registry.IsPause = true;
        SceneObject.SetActive(true);
        if (PanelRect is { } rect)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _yPosShow);
        OnBtnRefresh();
        RefreshEnergyWeaponMergeAvailabilityIndicators();
    }

    public void HideCPI()
    {
        var driver = BattleDriver.Instance;
        if (driver is not null)
        {
            driver.IsCPI = false;
            driver.PuzzleGrid?.PlayBlockCPI();
        }
        if (ZkObjectManager.Instance is { } registry)
            registry.IsPause = false;
        SceneObject.SetActive(false);
        if (PanelRect is { } rect)
            rect.AnchoredPosition = new Vector2(rect.AnchoredPosition.X, _yPosHide);
    }

#if DEBUG
    // Developer fills: absent from release builds, so no player can fill the shop for free.
    public void OnBtnCheat()
    {
        for (int i = 0; i < _lstCheatData.Count && i < _items.Count; i++)
            _items[i].SetupCheat(i, _lstCheatData[i]);
        VelkorUtils.ShowUpgradeIcon();
    }

    public void OnBtnCheatValidPipe()
    {
        foreach (var slot in _items)
            slot.RandomValidData();
        VelkorUtils.ShowUpgradeIcon();
    }
#endif
}
