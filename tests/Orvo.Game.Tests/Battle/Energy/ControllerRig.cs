/*
 * Gives the controller tests a real controller surrounded by fakes that feed it input and record
 * its output. The rig composes a game, loads the stage table, connects the fakes through the
 * driver and then configures the controller. Tests change the fake grid and raise its drop event,
 * or add weapons directly, and then read the board or the records. The orb and carrier pools are
 * not attached by the rig; a test that needs them sets them and configures again.
 */
using System.Numerics;
using Orvo.Engine.IO;
using Orvo.Engine.Logging;
using Orvo.Engine.Mathematics;
using Orvo.Engine.Objects;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Energy;

/// A controller on a fake grid, hero, bag and driver, with the stage table loaded:
/// stage 1 is 5x5 with a Water source on the left only, stage 2 is 5x5 with Water, Fire, Earth and Electric
/// sources up, down, left and right, stage 3 is 9x9 with a Water source on the left.
/// The rig runs in its own composed game; <paramref name="seed"/> seeds its random generator.
public sealed class ControllerRig : IDisposable
{
    public TestGame Game { get; }

    /// What the rig's game logged.
    public RecordingLogSink Log => Game.Host.LogLines;

    public FakeGrid Grid { get; }
    public FakeHero Hero { get; } = new();
    public FakeBag Bag { get; } = new();
    public FakeDriver Driver { get; } = new();
    public EnergyPuzzleV2Controller Controller { get; }

    public ControllerRig(int rows = 5, int cols = 5, int stage = 1, int seed = 12345)
    {
        Game = new TestGame(started: _ => Rng.Seed(seed));
        // The table must be added before Init, which loads it; without a row for the stage the
        // controller cannot build its board.
        ConfigManager.Assets.Add(new ConfigTextAsset("ConfigStage", EnergyStageTable.Of(
            EnergyStageTable.Row(1, 5, 5, "None", "None", "Water", "None"),
            EnergyStageTable.Row(2, 5, 5, "Water", "Fire", "Earth", "Electric"),
            EnergyStageTable.Row(3, 9, 9, "None", "None", "Water", "None"))));
        Assert.True(ConfigManager.Init());
        Grid = new FakeGrid(rows, cols);
        Driver.Hero = Hero;
        Driver.Bag = Bag;
        Driver.Grid = Grid;
        // The component belongs to a scene object, so the game above has to be running first.
        Controller = new SceneObject("Energy").AddComponent<EnergyPuzzleV2Controller>();
        Controller.Driver = Driver;
        Controller.WeaponPortSetupDatabase = TestBoard.Setups;
        // Configure comes last because it builds the board from the driver's grid, the port setups
        // and the stage table.
        Controller.Configure(stage, true);
    }

    /// <summary>
    /// Read through the controller on each access, so a test sees the current board after a
    /// rebuild.
    /// </summary>
    public EnergyPuzzleBoardRuntime Board => Controller.Board;

    /// A grid path pipe, with the board following as after a drop.
    public ControllerRig Pipe(int row, int col, BlockUnitType type, BlockDirection direction = BlockDirection.Left, bool locked = false)
    {
        // An existing piece in the cell is replaced. The last argument is true for the two pipe
        // types that carry two lanes.
        Grid.Pieces[(row, col)] = new EnergyGridPiece(type, direction, locked, type is BlockUnitType.PathPipeCrossover or BlockUnitType.PathPipeElbowCross);
        // The piece must be stored before the event is raised, because the listener reads the grid
        // during it.
        Grid.Drop();
        return this;
    }

    public int AddWeapon(string portSetupId, int row, int col, EnergyElementType port1, EnergyElementType port2 = EnergyElementType.None,
        float maxEnergy = 10f, EnergyWeaponOutputType output = EnergyWeaponOutputType.Projectile, string id = "W")
    {
        // Energy and output type are set on the model before it is handed over. A refused
        // placement fails the test here, so callers can rely on the returned channel.
        var model = TestBoard.WeaponModel(portSetupId, row, col, port1, port2, id: id);
        model.MaxEnergy = maxEnergy;
        model.OutputType = output;
        Assert.True(Controller.TryAddWeapon(model, out int channel));
        return channel;
    }

    /// A straight grid pipe at the left source's entry (2,0) and a one-port Water weapon at (2,1) fed by it.
    public int FedWeapon(float maxEnergy = 10f, EnergyWeaponOutputType output = EnergyWeaponOutputType.Projectile)
    {
        // Energy runs from the left source through (2,0) into the weapon's left-facing port at
        // (2,1).
        Pipe(2, 0, BlockUnitType.PathPipeStraight);
        return AddWeapon("Single1_1L", 2, 1, EnergyElementType.Water, maxEnergy: maxEnergy, output: output);
    }

    public void Dispose() => Game.Dispose();
}

/// <summary>
/// Stands in for the puzzle grid: Pieces is what the controller reads, while Looks and DualLooks
/// hold the last state it wrote for each cell.
/// </summary>
public sealed class FakeGrid(int rows, int cols) : IEnergyPuzzleGrid
{
    /// <summary>
    /// Can be changed after the board is built, which lets a test place a piece beyond the board.
    /// </summary>
    public int Rows { get; set; } = rows;
    public int Columns { get; set; } = cols;
    public float BlockSize { get; set; } = 1f;
    public Dictionary<(int Row, int Col), EnergyGridPiece> Pieces { get; } = [];
    public Dictionary<(int Row, int Col), (bool IsOn, EnergyElementType Element)> Looks { get; } = [];
    public Dictionary<(int Row, int Col), (EnergyElementType Lane0, EnergyElementType Lane1)> DualLooks { get; } = [];

    public event Action? OnDropBlock;

    /// <summary>
    /// An event without listeners is null, so that case counts as 0.
    /// </summary>
    public int DropListeners => OnDropBlock?.GetInvocationList().Length ?? 0;

    public void Drop() => OnDropBlock?.Invoke();

    public bool TryGetPiece(int row, int col, out EnergyGridPiece piece) => Pieces.TryGetValue((row, col), out piece);

    // Cells one unit apart around the origin, rows along y.
    public Vector3 GetCellCenterWorld(int row, int col) => new(col * BlockSize, row * BlockSize, 0f);

    public void ApplyEnergyState(int row, int col, bool isOn, EnergyElementType element) => Looks[(row, col)] = (isOn, element);

    public void ApplyEnergyStateDual(int row, int col, EnergyElementType lane0Element, EnergyElementType lane1Element) =>
        DualLooks[(row, col)] = (lane0Element, lane1Element);
}

public sealed class FakeHero : IEnergyHero
{
    public bool IsAlive { get; set; } = true;
    public Vector3 WorldPosition { get; set; } = new(-5f, 0f, 0f);
    /// <summary>
    /// Counts calls, including those that deliver an unchanged list.
    /// </summary>
    public int ChannelSyncs { get; private set; }
    public List<int> Channels { get; } = [];
    /// <summary>
    /// A negative value means that the full shield is applied. Zero or more replaces the amount:
    /// with 3, a shield of 10 reports 3 and succeeds, and with 0 it is refused.
    /// </summary>
    public double ShieldApplied { get; set; } = -1;
    public List<string> Calls { get; } = [];

    public void SyncWeaponsFromExternalChannels(List<HeroWeaponChannelDescriptor> descriptors)
    {
        ChannelSyncs++;
        // Each sync replaces the whole list, so a removed weapon's channel disappears.
        Channels.Clear();
        Channels.AddRange(descriptors.Select(d => d.ChannelId));
    }

    public bool TryApplyEnergyShieldValue(float shieldValue, float duration, out double appliedAmount)
    {
        Calls.Add($"shield {shieldValue} {duration}");
        appliedAmount = ShieldApplied >= 0 ? ShieldApplied : shieldValue;
        return appliedAmount > 0;
    }

    public void TryApplyEnergyReflectPercent(float reflectPercent, float duration) => Calls.Add($"reflect {reflectPercent} {duration}");

    public void StartEnergyHotAndBoost(float healPerTick, float healDuration, float attackBoostPercent, float attackBoostDuration) =>
        Calls.Add($"hot {healPerTick} {healDuration} {attackBoostPercent} {attackBoostDuration}");

    public bool TryApplyEnergyHealValue(float healValue, out double appliedAmount)
    {
        Calls.Add($"heal {healValue}");
        appliedAmount = healValue;
        // A heal of zero or less is still recorded in Calls but reports failure.
        return healValue > 0;
    }
}

public sealed class FakeBag : IEnergyAmmoBag
{
    public List<ProjectileAmmoRuntime> Items { get; } = [];

    /// <summary>
    /// Stores a clone, so the list does not hold the caller's own object.
    /// </summary>
    public void AddProjectileAmmo(ProjectileAmmoRuntime ammo) => Items.Add(ammo.GetClone());
}

/// <summary>
/// Links the controller to the fakes. Map and camera are null, so tests run without a battle map or
/// a view.
/// </summary>
public sealed class FakeDriver : IEnergyBattleDriver
{
    public IEnergyHero? Hero { get; set; }
    public IEnergyAmmoBag? Bag { get; set; }
    public IEnergyPuzzleGrid? Grid { get; set; }
    public List<string> Texts { get; } = [];

    public IEnergyBattleMap? Map => null;
    public IEnergyPuzzleGrid? PuzzleGrid => Grid;
    public IEnergyHero? MainHero => Hero;
    public Camera? WorldCamera => null;
    public IEnergyAmmoBag? CurrentProjectileBag => Bag;
    public bool IsCPI { get; set; }

    /// <summary>
    /// Keeps only the text; position and colour are dropped.
    /// </summary>
    public void ShowWorldText(string text, Vector3 worldPosition, Vector4 color) => Texts.Add(text);
}

/// Orbs that stay in flight until the test lands them.
public sealed class FakeOrbPool : IEnergyPulseOrbPool
{
    Action<int, int, float>? _onArrived;

    public List<(int Channel, int Port, float Energy, int PathPoints)> InFlight { get; } = [];

    public void Setup(Action<int, int, float> onArrived) => _onArrived = onArrived;

    public bool TrySpawn(EnergyElementType element, List<Vector3> worldPath, int channelId, int portIndex, float energyAmount)
    {
        // Keeps the number of path points instead of the path itself.
        InFlight.Add((channelId, portIndex, energyAmount, worldPath.Count));
        return true;
    }

    /// <summary>
    /// Reports the orbs in spawn order and then empties the list. Setup must have run if any are in
    /// flight, and the callback must not spawn another, since changing the list during the loop
    /// throws.
    /// </summary>
    public void LandAll()
    {
        foreach (var (channel, port, energy, _) in InFlight)
            _onArrived!(channel, port, energy);
        InFlight.Clear();
    }

    /// <summary>
    /// Drops the orbs without calling back, so their energy does not arrive.
    /// </summary>
    public void ForceClearActive() => InFlight.Clear();
}

public sealed class FakeCarrierPool : IEnergyCarrierPool
{
    public List<EnergyProjectileCarrierPayload> InFlight { get; } = [];
    /// <summary>
    /// When true, a spawn returns false and records nothing, like a pool that cannot supply a
    /// carrier.
    /// </summary>
    public bool Refuse { get; set; }

    /// <summary>
    /// Map and bag are ignored, so a carrier here does not deliver ammo by itself.
    /// </summary>
    public void Setup(IEnergyBattleMap? map, IEnergyAmmoBag? bag) { }

    public bool TrySpawn(Vector3 start, EnergyProjectileCarrierPayload payload)
    {
        if (Refuse)
            return false;
        InFlight.Add(payload);
        return true;
    }

    public void ForceClearActive() => InFlight.Clear();
}
