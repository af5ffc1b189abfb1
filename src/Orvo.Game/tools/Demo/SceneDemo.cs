using Orvo.Engine.Input;
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Screens;

namespace Orvo.Game.Tools.Demo;

/// Starts a battle without player data for trying the energy puzzle: on a stage of the tables, or on a
/// hand-made battle input when the stage is 0. Keys: S and H show and hide the shop's showcase form, R and C
/// grow the grid by two rows or two columns, 1 to 4 drop the damage, heal, two-port and stun demo chips.
public sealed class SceneDemo : Component
{
    [SerializeField] internal int _stage = 1;
    [SerializeField] internal GameConfig? _gameConfig;
    [SerializeField] internal int _energyPuzzleConfigStageId;
    [SerializeField] internal GamePlayManager _gamePlayManager = null!;

    static readonly (Key Key, string ChipId)[] ChipKeys =
    [
        (Key.Digit1, DemoCommands.DamageChipId), (Key.Digit2, DemoCommands.HealChipId),
        (Key.Digit3, DemoCommands.TwoPortChipId), (Key.Digit4, DemoCommands.StunChipId),
    ];

    protected override void OnBegin()
    {
        ConfigManager.Init(isCPI: false);
        var config = _stage != 0 ? VelkorUtils.CreateGameConfig(_stage) : _gameConfig;
        if (_gamePlayManager is not { } driver || config is null || !driver.Setup(config, null))
            return;
        driver.ConfigureEnergyPuzzleV2(_energyPuzzleConfigStageId > 0 ? _energyPuzzleConfigStageId : config.Stage);
        UIManager.ShowPopup(nameof(PopupName.GamePlay));
    }

    protected override void Tick()
    {
        if (Input.GetKeyDown(Key.S))
            BattleDriver.Instance?.UIPanelUnitChoice?.ShowCPI();
        if (Input.GetKeyDown(Key.H))
            BattleDriver.Instance?.UIPanelUnitChoice?.HideCPI();
        if (Input.GetKeyDown(Key.R))
            ExpandPlusTwoRows();
        if (Input.GetKeyDown(Key.C))
            ExpandPlusTwoColumns();
        foreach (var (key, chipId) in ChipKeys)
        {
            if (Input.GetKeyDown(key))
                DemoCommands.AddDemoChipById(chipId);
        }
    }

    public void ExpandPlusTwoRows() => DemoCommands.RequestExpandByDelta(2, 0);

    public void ExpandPlusTwoColumns() => DemoCommands.RequestExpandByDelta(0, 2);

    public void AddDemoDamageChip() => DemoCommands.AddDemoChipById(DemoCommands.DamageChipId);

    public void AddDemoHealChip() => DemoCommands.AddDemoChipById(DemoCommands.HealChipId);

    public void AddDemoTwoPortChip() => DemoCommands.AddDemoChipById(DemoCommands.TwoPortChipId);

    public void AddDemoStunChip() => DemoCommands.AddDemoChipById(DemoCommands.StunChipId);
}
