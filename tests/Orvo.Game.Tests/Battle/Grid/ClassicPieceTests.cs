/*
 * Drives the classic pieces by hand: they are built on bare scene objects, set up from block data,
 * then stepped with UpdateDt or fed a stub carrier. The battle is already playing when a test
 * begins, because fired units land in the shared object manager and perks go through the driver's
 * buff manager. Valves and spawners must be told the wave has started before they are charged or
 * stepped. Several tests rewrite rows of the loaded config first, so that times are round numbers
 * rather than table values. Gates, the vault, path lines and the drag selection are checked at the
 * end in the same direct way.
 */
using Orvo.Engine.Objects;
using Orvo.Game.Battle.Engine;
using Orvo.Game.Battle.Flow;
using Orvo.Game.Battle.Grid;
using Orvo.Game.Battle.Grid.Pieces;
using Orvo.Game.Data;
using Orvo.Game.Data.Config;
using Orvo.Game.Tests.Battle.Flow;

namespace Orvo.Game.Tests.Battle.Grid;

/// The classic piece kinds: the valve that fires power-ups, the spawner, and the arithmetic pipes.
public sealed class ClassicPieceTests : IDisposable
{
    readonly BattleScene _scene = new();

    public ClassicPieceTests() => _scene.Play();

    public void Dispose() => _scene.Dispose();

    /// <summary>
    /// Stands in for a troop on the path, holding just the numbers that pieces read and change. Its
    /// castle tech value of 1 is enough to fire a castle tech valve in one pass, whereas its
    /// power-up value starts at 0 and must be set by the test.
    /// </summary>
    sealed class Carrier : Component, ITroopCarrier
    {
        public int TotalTroops { get; set; } = 1;
        public float PowerupValue { get; set; }
        public float CastleTechValue { get; set; } = 1f;
    }

    /// <summary>
    /// Valves and spawners get their slider before Setup runs, so the order here matters. A new
    /// piece kind that needs a wired field should have it set at the same point.
    /// </summary>
    static T Piece<T>(BlockUnitData data) where T : BlockUnit, new()
    {
        var obj = new SceneObject(typeof(T).Name);
        var piece = obj.AddComponent<T>();
        if (piece is BlockPowerup valve)
            valve._slider = obj.AddComponent<BlockSpawnerSlider>();
        if (piece is BlockSpawner spawner)
            spawner._slider = obj.AddComponent<BlockSpawnerSlider>();
        piece.Setup(data);
        return piece;
    }

    /// <summary>
    /// The reload time is written into the loaded table's row, not into the piece, and before the
    /// piece is set up. It is therefore shared by valves of the same id that read that row.
    /// </summary>
    static BlockPowerup Valve(PowerupId id, float reload)
    {
        ConfigManager.Powerup!.GetPowerup(id, 1)!.ReloadTime = reload;
        return Piece<BlockPowerup>(new BlockUnitData(BlockUnitType.PipeStraightPowerup, 1) { Powerup = new BlockPowerupData { Id = id } });
    }

    /// <summary>
    /// Matches units by the enum's name and leaves out deleted ones, so the count is of units alive
    /// now, not of shots fired so far.
    /// </summary>
    int UnitsOf(PowerupId id) => ZkObjectManager.Instance!.Objects.Count(o => o is Orvo.Game.Battle.Engine.Units.Unit { ID: var u, IsDeleted: false } && u == id.ToString());

    [Fact]
    public void A_valve_without_reload_fires_as_often_as_the_charge_holds_and_keeps_the_rest()
    {
        var valve = Valve(PowerupId.Thunder, reload: 0f);
        valve.StartWaveBattle(0f);
        // Two whole charges of the 2.5 are spent on two units, and the remaining 0.5 stays as both
        // the charge and the bar's fill.
        valve.AddCharge(2.5f);
        Assert.Equal(2, UnitsOf(PowerupId.Thunder));
        Assert.Equal((0.5f, 0.5f), (valve.CurValue, valve.BarValue));
    }

    [Fact]
    public void A_valve_with_reload_fires_once_ignores_carriers_while_reloading_and_reloads_faster_with_the_perk()
    {
        var valve = Valve(PowerupId.Thunder, reload: 10f);
        valve.StartWaveBattle(0f);
        var carrier = new SceneObject("Carrier").AddComponent<Carrier>();
        carrier.PowerupValue = 1f;
        valve.OnTroopMovingTrigger(carrier);
        Assert.Equal((BlockPowerup.State.Reload, 1), (valve.CurState, UnitsOf(PowerupId.Thunder)));
        // The second pass brings another full charge, yet the value stays 0: a reloading valve
        // drops it instead of banking it.
        valve.OnTroopMovingTrigger(carrier);
        Assert.Equal(0f, valve.CurValue);
        // The perk arrives after the reload has begun and still counts. It halves 10 s to 5 s: 49
        // steps make 4.9 s, still reloading, and two more pass 5 s, leaving a step to spare for
        // float rounding.
        _scene.Driver.BuffManager!.SetPerk(new PerkBuff { Id = RogueliteChoiceId.PowerupReloadCommon, Star = 1, Value = 0.5f, MaxStar = 3 });
        for (int i = 0; i < 49; i++)
            valve.UpdateDt(0.1f);
        Assert.Equal(BlockPowerup.State.Reload, valve.CurState);
        valve.UpdateDt(0.1f);
        valve.UpdateDt(0.1f);
        Assert.Equal(BlockPowerup.State.Running, valve.CurState);
    }

    [Fact]
    public void A_castle_tech_valve_fires_its_unit_and_ignores_the_power_up_reload_bonus()
    {
        var valve = Piece<BlockPowerup>(new BlockUnitData(BlockUnitType.PipeStraightCastleTech, 1) { CastleTech = new BlockCastleTechData { Id = CastleTechId.FrostMine } });
        Assert.True(valve.IsCastleTech);
        valve.StartWaveBattle(0f);
        valve.OnTroopMovingTrigger(new SceneObject("Carrier").AddComponent<Carrier>());
        Assert.Equal(BlockPowerup.State.Reload, valve.CurState);
        Assert.Contains(ZkObjectManager.Instance!.Objects, o => o is Orvo.Game.Battle.Engine.Units.Unit { ID: "FrostMine", IsDeleted: false });
        // The same perk would end a reload at half its time if it applied here. Stepping to nine
        // tenths of the table's reload and still finding Reload shows that it doesn't.
        _scene.Driver.BuffManager!.SetPerk(new PerkBuff { Id = RogueliteChoiceId.PowerupReloadCommon, Star = 1, Value = 0.5f, MaxStar = 3 });
        float reload = ConfigManager.CastleTech!.GetCastleTech(CastleTechId.FrostMine, 1)!.ReloadTime;
        for (float t = 0f; t < reload * 0.9f; t += 0.1f)
            valve.UpdateDt(0.1f);
        Assert.Equal(BlockPowerup.State.Reload, valve.CurState);
    }

    [Fact]
    public void A_valve_fires_a_volley_one_interval_apart_through_its_async_shoot()
    {
        var row = ConfigManager.Powerup!.GetPowerup(PowerupId.Thunder, 1)!;
        row.ShootInterval = 0.5f;
        var valve = Valve(PowerupId.Thunder, reload: 0f);
        valve.StartWaveBattle(0f);
        // The first unit leaves before Shoot returns; the others wait for the interval. With 0.5 s
        // between shots the third is due at 1.0 s, so at 0.6 s the volley can't be complete.
        var volley = valve.Shoot(3);
        Assert.Equal(1, UnitsOf(PowerupId.Thunder));
        _scene.Host.StepSeconds(0.6f);
        Assert.False(volley.IsCompleted);
        _scene.Host.RunUntil(() => volley.IsCompleted, maxFrames: 120);
        Assert.Empty(_scene.Errors);
    }

    [Theory]
    [InlineData(PowerupId.None, "Powerup unit prefab not found: None")]
    [InlineData(PowerupId.Bomb, "Powerup unit prefab not found: Bomb")]
    public void A_valve_logs_a_unit_it_cannot_fire_and_skips_it(PowerupId id, string error)
    {
        var valve = Piece<BlockPowerup>(new BlockUnitData(BlockUnitType.PipeStraightPowerup, 1) { Powerup = new BlockPowerupData { Id = id } });
        valve.StartWaveBattle(0f);
        // The returned task is dropped because the error is logged before the call comes back,
        // with no frame stepped in between.
        _ = valve.Shoot(1);
        Assert.Contains(error, _scene.Errors);
    }

    [Fact]
    public void A_spawner_first_spawns_once_its_delay_and_its_half_second_short_timer_have_run()
    {
        var role = ConfigManager.RoleStat!.GetRoleStat(TroopRole.Shooter, 1)!;
        // Equal bounds take the chance out of the delay. The first spawn is due at 1.2 s plus 0.5
        // s, so 1.7 s, and not after the full 3 s spawn time.
        role.SpawnDelayMin = role.SpawnDelayMax = 1.2f;
        role.SpawnTime = 3f;
        var spawner = Piece<BlockSpawner>(new BlockUnitData(BlockUnitType.Spawner, 1));
        spawner.AddPath(new BlockSpawnerPath(spawner, null));
        spawner.StartWaveBattle(0f);
        // Attempts are counted by the error they log, since no carrier can be made in this bare
        // set-up. Rewording that message would make the count stay at 0.
        int Spawns() => _scene.Errors.Count(e => e.StartsWith("Spawner failed to spawn carrier", StringComparison.Ordinal));
        // Sixteen steps reach 1.6 s, short of the 1.7 s due time, and two more reach 1.8 s. The
        // gap on either side absorbs rounding in the summed steps.
        for (int i = 0; i < 16; i++)
            spawner.UpdateDt(0.1f);
        Assert.Equal(0, Spawns());
        spawner.UpdateDt(0.1f);
        spawner.UpdateDt(0.1f);
        Assert.Equal(1, Spawns());
    }

    [Fact]
    public void Spawners_take_channels_one_upward_and_keep_theirs_on_a_second_set_up()
    {
        var first = Piece<BlockSpawner>(new BlockUnitData(BlockUnitType.Spawner, 1));
        var second = Piece<BlockSpawner>(new BlockUnitData(BlockUnitType.Spawner, 1));
        // Setting up the first spawner again must not draw a new number: it keeps channel 1
        // instead of moving on to 3.
        first.Setup(new BlockUnitData(BlockUnitType.Spawner, 2));
        Assert.Equal((1, 2), (first.WeaponChannelId, second.WeaponChannelId));
    }

    [Fact]
    public void Speed_up_bonuses_add_up_and_expire_by_their_own_timers()
    {
        var spawner = Piece<BlockSpawner>(new BlockUnitData(BlockUnitType.Spawner, 1));
        spawner.StartWaveBattle(0f);
        spawner.AddPowerupBuff(new PowerupBuff { Duration = 0.3f, AddSpawnerSpeedPercent = 0.5f });
        spawner.AddPowerupBuff(new PowerupBuff { Duration = 10f, AddSpawnerSpeedPercent = 0.25f });
        Assert.Equal(0.75f, spawner.SpeedUpPercent);
        // Three seconds outlast the 0.3 s bonus but not the 10 s one, so 0.75 falls to 0.25. The
        // comparison allows for float error left by adding and removing bonuses.
        for (int i = 0; i < 30; i++)
            spawner.UpdateDt(0.1f);
        Assert.Equal(0.25f, spawner.SpeedUpPercent, 4);
        // Preparing the next wave clears the bonus that still had about 7 s to run.
        spawner.OnWavePrepare();
        Assert.Equal((0f, 0), (spawner.SpeedUpPercent, spawner.PowerupBuffs.Count));
    }

    /// <summary>
    /// The carrier starts with one troop, so the expected number shows the sum directly: plus at
    /// star 2 gives 1 + 2 = 3, subtract at star 1 gives 1 - 1 = 0, and multiply gives 4 at star 2
    /// and 8 at star 3.
    /// </summary>
    [Theory]
    [InlineData(BlockUnitType.PipeStraightPlus, 2, true, 3)]
    [InlineData(BlockUnitType.PipeStraightPlus, 2, false, 1)]
    [InlineData(BlockUnitType.PipeStraightSubtract, 1, true, 0)]
    [InlineData(BlockUnitType.PipeStraightX, 2, false, 4)]
    [InlineData(BlockUnitType.PipeStraightX, 3, true, 8)]
    public void Arithmetic_pipes_change_the_troops_and_only_the_multiply_pipe_acts_off_its_path(BlockUnitType type, int star, bool onPath, int troops)
    {
        BlockUnit pipe = type switch
        {
            BlockUnitType.PipeStraightPlus => Piece<BlockPipePlus>(new BlockUnitData(type, star)),
            BlockUnitType.PipeStraightSubtract => Piece<BlockPipeSubtract>(new BlockUnitData(type, star)),
            _ => Piece<BlockPipeX>(new BlockUnitData(type, star)),
        };
        // Being on a path takes both a connected line and a started wave. The off-path cases get
        // neither, and there plus leaves the single troop alone while multiply still acts.
        if (onPath)
        {
            pipe.ConnectLine(new BlockSpawnerPath(null, null), BlockDirection.Left);
            pipe.StartWaveBattle(0f);
        }
        var carrier = new SceneObject("Carrier").AddComponent<Carrier>();
        pipe.OnTroopMovingTrigger(carrier);
        Assert.Equal(troops, carrier.TotalTroops);
    }

    [Fact]
    public void The_vault_turns_to_its_value_over_a_quarter_second_and_ignores_a_turn_asked_midway()
    {
        var vault = new SceneObject("Vault").AddComponent<BlockPowerupVault>();
        vault.Rotate(0.5f, instant: false);
        // A value of 0.5 means a turn to -180 degrees, a full value being -360. Half of the
        // quarter second therefore gives -90.
        vault.Step(0.125f);
        Assert.Equal(-90f, vault.AngleDegrees, 3);
        // Asked while the first turn is running, this is dropped and not queued: the next step
        // ends at -180 with the turning over.
        vault.Rotate(1f, instant: false);
        vault.Step(0.125f);
        Assert.Equal((-180f, false), (vault.AngleDegrees, vault.IsRotating));
        vault.Rotate(1f, instant: true);
        Assert.Equal(-360f, vault.AngleDegrees, 3);
    }

    [Fact]
    public void A_path_takes_each_castle_tech_once_and_never_a_troop_buff_power_up_or_weapon_upgrade()
    {
        var path = new BlockSpawnerPath(null, null);
        Assert.False(path.AddCastleTech(CastleTechId.None));
        Assert.True(path.AddCastleTech(CastleTechId.FrostMine));
        Assert.False(path.AddCastleTech(CastleTechId.FrostMine));

        var upgrade = new ConfigWeaponUpgradeRecord { Id = WeaponUpgradeId.HP, Star = 1 };
        // The checks and the adds are refused alike, and the dictionaries asserted below stay
        // empty, so a refused add leaves no trace on the path.
        Assert.Equal([false, false, false, false, false, false],
            new[]
            {
                path.IsCanAddTroopBuff(TroopBuffId.HPShield), path.AddTroopBuff(TroopBuffId.HPShield),
                path.IsCanAddPowerup(PowerupId.Meteor), path.AddPowerup(PowerupId.Meteor),
                path.IsCanAddWeaponUpgrade(upgrade), path.AddWeaponUpgrade(upgrade),
            });
        Assert.Empty(path.DctTroopBuffId);
        Assert.Empty(path.DctPowerupId);
        Assert.Empty(path.DctWeaponUpgradeId);
        Assert.Equal(1, path.TroopCount);
    }

    [Fact]
    public void The_plain_pieces_are_turnable_pipe_shapes_that_leave_a_passing_carrier_unchanged()
    {
        BlockUnit[] pieces =
        [
            Piece<BlockEmpty>(new BlockUnitData(BlockUnitType.Empty, 1)), Piece<BlockWeaponStation>(new BlockUnitData(BlockUnitType.Empty, 1)),
            Piece<BlockHero>(new BlockUnitData(BlockUnitType.Hero, 1) { Hero = new BlockHeroData { Id = HeroId.HumanKing } }),
        ];
        var carrier = new SceneObject("Carrier").AddComponent<Carrier>();
        carrier.TotalTroops = 7;
        var trigger = pieces[0].SceneObject.AddComponent<BlockPipeTrigger>();
        // The trigger is given its piece by hand and passes the entering carrier on to it, so the
        // first piece is exercised both directly and through the trigger.
        trigger._blockUnit = pieces[0];
        foreach (var piece in pieces)
            piece.OnTroopMovingTrigger(carrier);
        trigger.OnTriggerEnter(carrier);
        Assert.Equal((7, 0f, 1f), (carrier.TotalTroops, carrier.PowerupValue, carrier.CastleTechValue));
        Assert.All(pieces, p => Assert.Equal((PuzzleObjectKind.PipeShape, true), (p.Kind, p.SupportsTapRotate)));
        Assert.All(pieces, p => Assert.IsAssignableFrom<PipeShapeObject>(p));
        Assert.Same(pieces[0], trigger.BlockUnit);
    }

    /// <summary>
    /// Fields and scale are set while the object is inactive and it is activated last, so the gate
    /// never becomes active half wired. The scale of 2 is deliberately not 1: it shows that pulses
    /// multiply the gate's own size and return to it.
    /// </summary>
    static BlockGate Gate(GateType type)
    {
        var obj = new SceneObject("Gate");
        obj.SetActive(false);
        var gate = obj.AddComponent<BlockGate>();
        gate._type = type;
        gate._spr = obj.AddComponent<Orvo.Engine.Rendering.SpriteRenderer>();
        gate._objSpeedUpEffect = new SceneObject("SpeedUp", obj.Transform);
        obj.Transform.LocalScale = new Vector3(2f, 2f, 1f);
        obj.SetActive(true);
        return gate;
    }

    // A normal gate pulses to 1.6 times its size in 0.1 s and back; a spawner gate stretches to twice its
    // width in 0.13 s and back in about 0.07 s.
    [Theory]
    [InlineData(GateType.Normal, 0.1f, 3.2f, 3.2f)]
    [InlineData(GateType.Normal, 0.25f, 2f, 2f)]
    [InlineData(GateType.Spawner, 0.13f, 4f, 2f)]
    [InlineData(GateType.Spawner, 0.25f, 2f, 2f)]
    public void A_gate_pulses_by_its_kind_and_comes_back_to_its_size(GateType type, float seconds, float x, float y)
    {
        var gate = Gate(type);
        gate.PlayAnimation();
        // The small margin keeps rounding in the summed steps from adding a frame: 0.1 s must be
        // ten frames of 0.01 s, which is the peak, and an eleventh would already be on the way
        // back.
        for (float t = 0f; t < seconds - 1e-4f; t += 0.01f)
            _scene.Host.StepFrame(0.01f);
        Assert.Equal(x, gate.Transform.LocalScale.X, 1);
        Assert.Equal(y, gate.Transform.LocalScale.Y, 1);
    }

    [Fact]
    public void A_disabled_gate_hides_its_mark_and_its_speed_up_effect()
    {
        var gate = Gate(GateType.Normal);
        gate.ShowSpeedUpEffect(true);
        Assert.True(gate._objSpeedUpEffect!.ActiveSelf);
        gate.IsEnabled = false;
        // Asking for the effect again on a disabled gate must not bring it back, and it also ends
        // up off although it was showing before.
        gate.ShowSpeedUpEffect(true);
        Assert.Equal((false, false), (gate._spr!.Enabled, gate._objSpeedUpEffect.ActiveSelf));
        gate.PlayAnimation();
        // Switching the object off straight after asking for a pulse must leave the resting scale,
        // not one caught midway.
        gate.SceneObject.SetActive(false);
        Assert.Equal(new Vector3(2f, 2f, 1f), gate.Transform.LocalScale);
    }

    [Fact]
    public void A_path_line_keeps_the_path_it_plays_and_hides_on_request()
    {
        var line = new SceneObject("Line").AddComponent<BlockPathLine>();
        line.SceneObject.SetActive(false);
        // The nodes carry no block, so this covers only the stored path and the object's
        // visibility, with Play waking an object that was switched off.
        List<BlockPathNode> path = [new(null, BlockDirection.Left, BlockDirection.Right), new(null, BlockDirection.Left, BlockDirection.Up)];
        line.Play(path);
        Assert.True(line.SceneObject.ActiveSelf);
        Assert.Equal(path, line.Path);
        line.Hide();
        Assert.False(line.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_drag_selection_names_the_hovered_cell_and_whether_a_release_there_would_land()
    {
        _scene.BuyPipe(0, 0);
        _scene.BuyPipe(0, 1);
        var grid = _scene.Driver.PuzzleGrid!;
        var dragged = grid.GetBlock(0, 0)!.BlockUnit!;
        // Taken once and read after both hovers, so it relies on the grid updating this same
        // object instead of replacing it.
        SelectingBlockData selection = grid.CurrentSelectingBlock;

        // Collects cells that exist, hold no piece and aren't taken by the energy board. The nine
        // by nine range is only a search bound, as cells the grid lacks come back null and are
        // filtered out. The test needs at least two of them.
        var cells = Enumerable.Range(0, 9).SelectMany(r => Enumerable.Range(0, 9).Select(c => grid.GetBlock(r, c)))
            .Where(b => b is { BlockUnit: null } && !_scene.Driver.IsEnergyPuzzleV2CellBlocked(b.Index.Row, b.Index.Col)).ToList();
        var free = cells[0]!;
        // The first stage's board starts locked for its lesson; this drag is none of the lesson's steps.
        grid.UnlockAllTutorial();
        grid.Selecting(free.Transform.Position.X, free.Transform.Position.Y, dragged);
        Assert.Equal((free, true, (BlockUnit?)null), (selection.CurrentBlock, selection.IsCanDrop, selection.MergePreviewBlockUnit));

        var locked = cells[1]!;
        // Locked after the general unlock above, which would otherwise clear it. The locked cell
        // is still named as hovered, but neither the hover nor the drop accepts it.
        locked.TutorialLock = true;
        grid.Selecting(locked.Transform.Position.X, locked.Transform.Position.Y, dragged);
        Assert.Equal((locked, false), (selection.CurrentBlock, selection.IsCanDrop));
        Assert.False(grid.Drop(dragged));
    }
}
