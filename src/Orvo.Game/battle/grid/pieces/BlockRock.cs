using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Presentation;
using Orvo.Game.Core.Save;
using Orvo.Game.Data;
using Orvo.Game.Data.Player;
using Orvo.Game.UI.Widgets;

using Define = Orvo.Game.Data.Define;

namespace Orvo.Game.Battle.Grid.Pieces;

/// A rock blocks its cell until the player pays to clear it: a free clearing, else 3 gold, else 2 gems. Its
/// cost panel shows in each prepare phase from wave index 1 and hides when the wave starts.
public sealed class BlockRock : BlockUnit
{
    [SerializeField] internal SceneObject _objCost = null!;
    [SerializeField] internal WorldText? _txtGold;
    [SerializeField] internal WorldText? _txtGem;
    [SerializeField] internal VxToggle? _stgGold;
    [SerializeField] internal VxToggle? _stgFree;
    [SerializeField] internal VxToggle? _stgGem;
    [SerializeField] internal Color _colorEnoughGem = new(1f, 1f, 1f, 1f);
    [SerializeField] internal Color _colorNotEnoughGem = new(1f, 0f, 0f, 1f);
    [NonSerialized] bool _isInit;
    [NonSerialized] IGamePlayManager? _driver;
    [NonSerialized] VelkorCurrency? _gem;

    public bool IsCostShown => _objCost.ActiveSelf == true;

    /// Subscribes to the driver's gold, free clearings and phases and to the gem balance; without a driver
    /// there is nothing to follow and the rock stays uncleared.
    public void Init()
    {
        if (_isInit)
            return;
        _driver = BattleDriver.Instance;
        if (_driver is null)
            return;
        _isInit = true;
        _driver.OnGoldChanged += OnGoldChange;
        _driver.OnFreeUnlockRockChanged += OnFreeUnlockRockChange;
        _driver.OnWavePrepare += ShowUnlockCost;
        _driver.OnWaveStartBattle += HideUnlockCost;
        _gem = PlayerDataManager.Instance?.Gem;
        if (_gem is not null)
            _gem.OnChangeValue += OnGemChange;
    }

    public override void Setup(BlockUnitData data)
    {
        Init();
        base.Setup(data);
        if (_txtGold is not null)
            _txtGold.Text = Define.ROCK_CLEAN_GOLD.ToString();
        if (_txtGem is not null)
            _txtGem.Text = Define.ROCK_CLEAN_GEM.ToString();
        _objCost.SetActive(false);
        double balance = PlayerDataManager.Instance?.Gem?.Value ?? 0;
        OnGemChange(balance, balance);
    }

    public void OnGemChange(double oldValue, double newValue)
    {
        if (_txtGem is not null)
            _txtGem.Color = newValue >= Define.ROCK_CLEAN_GEM ? _colorEnoughGem : _colorNotEnoughGem;
    }

    public void OnGoldChange(int gold) => ShowCost();

    public void OnFreeUnlockRockChange(int count) => ShowCost();

    public void ShowCost()
    {
        var driver = BattleDriver.Instance;
        if (driver is null)
            return;
        if (driver.FreeUnlockRock > 0)
            _stgFree?.Show();
        else if (driver.Gold < Define.ROCK_CLEAN_GOLD)
            _stgGem?.Show();
        else
            _stgGold?.Show();
    }

    public void ShowUnlockCost()
    {
        bool open = (BattleDriver.Instance?.WaveIndex ?? 0) >= Define.ROCK_UNLOCK_WAVE_INDEX;
        _objCost.SetActive(open);
        if (SpriteTouchController is { } touch)
            touch.Enabled = open;
        ShowCost();
    }

    public void HideUnlockCost()
    {
        _objCost.SetActive(false);
        if (SpriteTouchController is { } touch)
            touch.Enabled = false;
    }

    public override void OnStartWaveBattle()
    {
        base.OnStartWaveBattle();
        HideUnlockCost();
    }

    /// A rock never turns and shows no bubble; a tap pays for it when its cost panel shows.
    public override void OnTap()
    {
        RaiseTapEvent();
        if (!IsCostShown || BattleDriver.Instance is not { } driver)
            return;
        if (driver.FreeUnlockRock > 0)
        {
            if (!driver.SubFreeUnlockRock(1))
                return;
        }
        else if (driver.IsEnoughGold(Define.ROCK_CLEAN_GOLD))
        {
            if (!driver.SubGold(Define.ROCK_CLEAN_GOLD))
                return;
        }
        else if (PlayerDataManager.Instance?.Gem is not { } gem || !gem.Subtract(Define.ROCK_CLEAN_GEM, "RockClean"))
        {
            return;
        }
        QuestCenter.AddQuestPoint(nameof(QuestAction.DestroyBlock), 1);
        var cell = Block;
        var position = Transform.Position;
        Delete();
        cell?.PuzzleGrid?.NotifyLayoutCommitted(cell);
        if (ZkObjectManager.Instance?.CreateVisualEffect(VisualEffectId.StoneBreak) is { } effect)
        {
            effect.Transform.Position = position;
            effect.Play();
        }
    }

    public override void Delete()
    {
        Unsubscribe();
        base.Delete();
    }

    // The gem balance outlives every battle: a rock torn down with its scene, never deleted, must let go of it too.
    protected override void OnDispose() => Unsubscribe();

    void Unsubscribe()
    {
        if (_isInit && _driver is not null)
        {
            _driver.OnGoldChanged -= OnGoldChange;
            _driver.OnFreeUnlockRockChanged -= OnFreeUnlockRockChange;
            _driver.OnWavePrepare -= ShowUnlockCost;
            _driver.OnWaveStartBattle -= HideUnlockCost;
            if (_gem is not null)
                _gem.OnChangeValue -= OnGemChange;
            _isInit = false;
        }
    }

    public override void DisconnectLine() { }

    public override void ConnectLine(BlockSpawnerPath path, BlockDirection inSide) { }

    public override void OnTroopMovingTrigger(Component carrierController) { }
}
