using Orvo.Engine.Hosting;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Data.Player;

namespace Orvo.Game.Tests.Battle.Flow;

/// The battle scene of a stage from the shipped tables on a headless portrait host, with scripted purchases.
public sealed class BattleScene : IDisposable
{
    readonly TestGame _game;

    public BattleScene(string stage = "1-1", int seed = 5, string scene = GameplayScene.Name)
    {
        _game = new TestGame();
        // The shop's draws and the enemies' landing spots follow the seed, so a scenario plays the same way.
        Orvo.Engine.Mathematics.Rng.Seed(seed);
        Host.GetService<BattleLaunch>().StageText = stage;
        Assert.True(Host.Scenes.Load(scene));
        _game.RunUntil(() => GamePlayManager.Instance?.GameConfig is not null, maxFrames: 300);
        Host.StepSeconds(0.6f);
    }

    public HeadlessHost Host => _game.Host;

    /// Steps frames until <paramref name="done"/> holds, waiting for the disk rather than stepping while a save
    /// is read or written; fails, naming the condition, after <paramref name="maxFrames"/> frames.
    public void RunUntil(Func<bool> done, int maxFrames = 600, [System.Runtime.CompilerServices.CallerArgumentExpression(nameof(done))] string? what = null) =>
        _game.RunUntil(done, maxFrames, what);

    public GamePlayManager Driver => GamePlayManager.Instance!;

    public HeroController Hero => Driver.MainHero!;

    public PlayerProfile Profile => PlayerDataManager.Instance!.Profile!;

    /// Buys a path pipe (straight by default) onto a cell, as the shop's drop would place it.
    public void BuyPipe(int row, int column, BlockDirection direction = BlockDirection.Left, BlockUnitType kind = BlockUnitType.PathPipeStraight)
    {
        Assert.True(Driver.SubGold(2));
        var grid = Driver.PuzzleGrid!;
        Assert.NotNull(grid.DropStaticBlock(new StaticBlock
        {
            Data = new BlockUnitData(kind, 1),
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
        var model = EnergyWeaponShopData.FromRecord(record, 1, portSetupId)!.ToRuntimeModel();
        model.OriginCell = new EnergyCell(row, column);
        Assert.True(Driver.SubGold(cost));
        Assert.True(Driver.TryAddEnergyWeapon(model, out int channel));
        Host.StepFrame();
        return channel;
    }

    /// Buys a second copy of a placed weapon's offer and merges it in, raising its star.
    public void BuyMerge(string weaponId, string portSetupId, int channel, int cost = 5)
    {
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar(weaponId, 1);
        var model = EnergyWeaponShopData.FromRecord(record, 1, portSetupId)!.ToRuntimeModel();
        Assert.True(Driver.SubGold(cost));
        Assert.True(Driver.TryMergeEnergyWeaponWithConfig(model, channel));
        Host.StepFrame();
    }

    /// Grows the grid to 9x9 with bought expansions and lays a Water weapon in every row's second column, pipes
    /// of one kind in every other cell: straight pipes feed only the rows by the source, crosses all nine.
    public void FillNineByNineBoard(BlockUnitType pipe)
    {
        Driver.AddGold(10_000);
        while (Driver.TryExpandGrid()) { }
        var grid = Driver.PuzzleGrid!;
        var record = ConfigManager.EnergyPuzzleWeapon!.GetByWeaponIdAndStar("IceBullet", 1);
        for (int row = 0; row < grid.Row; row++)
        {
            var model = EnergyWeaponShopData.FromRecord(record, 1, "Single1_1L")!.ToRuntimeModel();
            model.OriginCell = new EnergyCell(row, 1);
            Assert.True(Driver.TryAddEnergyWeapon(model, out _));
            for (int col = 0; col < grid.Column; col++)
            {
                if (col != 1)
                    grid.DropStaticBlock(new StaticBlock { Data = new BlockUnitData(pipe, 1), RowIndex = row, ColIndex = col, Direction = BlockDirection.Left });
            }
        }
        grid.NotifyLayoutCommitted(null);
    }

    public void Play()
    {
        Driver.StartWaveBattle();
        Host.StepFrame();
    }

    public string[] Errors => [.. Host.LogLines.Errors.Select(e => e.Message)];

    public void Dispose() => _game.Dispose();
}
