using Orvo.Engine.Hosting;
using Orvo.Engine.IO;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;
using Orvo.Game.Energy;
using Orvo.Game.Puzzle;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle scene of a stage from the shipped tables on a headless portrait host, with scripted purchases.
public sealed class BattleScene : IDisposable
{
    readonly string _folder;

    public BattleScene(string stage = "1-1", int seed = 5, string scene = GameplayScene.Name)
    {
        _folder = HeadlessHost.UseTemporaryUserData();
        ConfigManager.ResetForTests();
        Host = new HeadlessHost(540, 960, seed);
        GameSetup.Register(Host);
        Host.GetService<BattleLaunch>().StageText = stage;
        Assert.True(Host.Scenes.Load(scene));
        Host.RunUntil(() => GamePlayManager.Instance?.GameConfig is not null, maxFrames: 300);
        Host.StepSeconds(0.6f);
    }

    public HeadlessHost Host { get; }

    public GamePlayManager Driver => GamePlayManager.Instance!;

    public HeroController Hero => Driver.MainHero!;

    public PlayerProfile Profile => PlayerDataManager.Instance!.Profile!;

    /// Buys a straight pipe for the left source's entry cell, as the shop's drop would place it.
    public void BuyPipe(int row, int column, BlockDirection direction = BlockDirection.Left)
    {
        Assert.True(Driver.SubGold(2));
        var grid = Driver.PuzzleGrid!;
        Assert.NotNull(grid.DropStaticBlock(new StaticBlock
        {
            Data = new BlockUnitData(BlockUnitType.PathPipeStraight, 1),
            RowIndex = row,
            ColIndex = column,
            Direction = direction,
        }));
        grid.NotifyLayoutCommitted(grid.GetBlock(row, column));
        Host.StepFrame();
    }

    /// Buys a shipped energy weapon with its port setup and puts it on a cell.
    public int BuyWeapon(string weaponId, string portSetupId, int row, int column, int cost = 5)
    {
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(weaponId, 1);
        var model = EnergyWeaponShopDataBuilder.Build(record, 1, portSetupId)!.ToRuntimeModel();
        model.OriginCell = new EnergyCell(row, column);
        Assert.True(Driver.SubGold(cost));
        Assert.True(Driver.TryAddEnergyWeapon(model, out int channel));
        Host.StepFrame();
        return channel;
    }

    public void Play()
    {
        Driver.StartWaveBattle();
        Host.StepFrame();
    }

    public string[] Errors => [.. Host.LogLines.Errors.Select(e => e.Message)];

    public void Dispose()
    {
        Host.Dispose();
        ConfigManager.ResetForTests();
        Orvo.Engine.Logging.Log.MinimumLevel = Orvo.Engine.Logging.LogLevel.Info;
        AppPaths.OverrideUserDataFolder(null);
        Directory.Delete(_folder, recursive: true);
    }
}
