using System.Numerics;
using Orvo.Engine.IO;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Battle.Energy;

/// The board of <see cref="NineByNineBoard"/> in a battle: a controller on a 9x9 grid of cross pipes with a
/// source on every edge and the twelve weapons, in its Battle phase, without orb or carrier pools. Shared by
/// the allocation test and the benchmark.
public static class NineByNineBattle
{
    sealed class CrossGrid : IEnergyPuzzleGrid
    {
        public int Rows => 9;
        public int Columns => 9;
        public float BlockSize => 1f;

        public event Action? OnDropBlock { add { } remove { } }

        // A cross on every cell but the weapons'.
        public bool TryGetPiece(int row, int col, out EnergyGridPiece piece)
        {
            piece = new EnergyGridPiece(BlockUnitType.PathPipeCross, BlockDirection.Left, false);
            foreach (var weapon in NineByNineBoard.Weapons)
            {
                if (weapon.Row == row && weapon.Col == col)
                    return false;
            }
            return true;
        }

        public Vector3 GetCellCenterWorld(int row, int col) => new(col, row, 0f);

        public void ApplyEnergyState(int row, int col, bool isOn, EnergyElementType element) { }

        public void ApplyEnergyStateDual(int row, int col, EnergyElementType lane0Element, EnergyElementType lane1Element) { }
    }

    sealed class CountingBag : IEnergyAmmoBag
    {
        public int Count;

        public void AddProjectileAmmo(ProjectileAmmoRuntime ammo) => Count++;
    }

    /// Loads the tables of the running game with its stage: a 9x9 stage 1 with a source on every edge. Call it
    /// once, on a composed game whose tables have not loaded yet.
    public static void LoadTables()
    {
        if (ConfigManager.IsLoaded)
            throw new InvalidOperationException("The game's tables are loaded already: load the nine-by-nine stage on a new game");
        ConfigManager.Assets.Add(new ConfigTextAsset("ConfigStage", EnergyStageTable.Of(EnergyStageTable.Row(1, 9, 9, "Water", "Fire", "Earth", "Electric"))));
        if (!ConfigManager.Init())
            throw new InvalidOperationException(ConfigManager.LoadError);
    }

    /// A controller in its Battle phase on the running game, whose tables <see cref="LoadTables"/> loaded.
    public static EnergyPuzzleV2Controller Create(float maxEnergy)
    {
        var controller = new SceneObject("Energy").AddComponent<EnergyPuzzleV2Controller>();
        controller.WeaponPortSetupDatabase = ShippedEnergyWeaponPortSetups.Create();
        controller.PuzzleGrid = new CrossGrid();
        controller.ProjectileBag = new CountingBag();
        controller.Configure(1, true);
        foreach (var weapon in NineByNineBoard.Weapons)
            controller.TryAddWeapon(NineByNineBoard.WeaponModel(weapon, maxEnergy), out _);
        controller.HandleStartBattle();
        return controller;
    }
}
