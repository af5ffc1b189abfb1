using Orvo.Game.Battle.Flow;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The live model of the energy puzzle: a rows by columns board of pipe cells, the weapons and chips placed on
/// it, the edge sources, and a look-up from a pipe exit to the weapon ports waiting there. Every edit succeeds
/// whole or leaves the board as it was; flow results are written by <see cref="EnergyFlowSolver"/>, never by
/// the edits. Main thread only.
public sealed partial class EnergyPuzzleBoardRuntime
{
    public const int MaxEnergyWeaponStar = 3;

    const string LogTag = "[EnergyPuzzleV2] ";

    // Grids indexed by row * cols + col.
    EnergyPipeCellRuntime[] _pipes = [];
    bool[] _weaponOccupied = [];
    bool[] _chipOccupied = [];
    int _rows;
    int _cols;
    EnergyWeaponPortSetupDatabase? _portSetupDatabase;
    readonly Dictionary<int, List<EnergyWeaponPortRef>> _portLookup = new(128);
    // The same lists for exits of cells on the board, by cell index * 4 + side: the solver's one look-up per exit.
    List<EnergyWeaponPortRef>?[] _portRefsByExit = [];
    // The index of the cell across each side of each cell (cell index * 4 + side), -1 off the board.
    int[] _neighbourIndex = [];
    readonly Stack<List<EnergyWeaponPortRef>> _spareRefLists = new();
    readonly List<EnergySourceRuntime> _sources = new(4);
    readonly List<EnergyWeaponRuntime> _weapons = new(16);
    readonly List<EnergyChipRuntime> _chips = new(16);

    public int Rows => _rows;

    public int Cols => _cols;

    public List<EnergySourceRuntime> Sources => _sources;

    public List<EnergyWeaponRuntime> Weapons => _weapons;

    public List<EnergyChipRuntime> Chips => _chips;

    /// The solver's work space for this board, so that boards never share buffers.
    internal EnergyFlowSolverBuffers FlowBuffers { get; } = new();

    /// Packs a pipe cell and side into one key; the solver's state keys use the same packing.
    public static int EncodePortKey(int row, int col, EnergySide side) => (row << 16) ^ (col << 4) ^ (int)side;

    /// Builds the board from scratch: sources, pipes, weapons and chips of the model, each checked and skipped
    /// with a log when it does not fit. A missing model or database leaves the board as it was.
    public void Build(EnergyPuzzleStageRuntimeModel? config, EnergyWeaponPortSetupDatabase? portSetupDatabase)
    {
        if (config == null)
        {
            Log.Error("EnergyPuzzleV2 build failed: missing stage config.");
            return;
        }
        if (portSetupDatabase == null)
        {
            Log.Error("EnergyPuzzleV2 build failed: missing weapon port setup database.");
            return;
        }
        _portSetupDatabase = portSetupDatabase;
        EnergyWeaponPortSetupDatabase.Register(portSetupDatabase);

        _rows = Math.Max(1, config.Rows);
        _cols = Math.Max(1, config.Cols);
        int cells = _rows * _cols;
        _pipes = new EnergyPipeCellRuntime[cells];
        _weaponOccupied = new bool[cells];
        _chipOccupied = new bool[cells];
        _portRefsByExit = new List<EnergyWeaponPortRef>?[cells * 4];
        _neighbourIndex = BuildNeighbourIndex(_rows, _cols);
        _sources.Clear();
        _weapons.Clear();
        _chips.Clear();
        ClearPortLookup();
        for (int i = 0; i < cells; i++)
        {
            _pipes[i] = new EnergyPipeCellRuntime();
            _pipes[i].SetPipe(EnergyPipeShape.None, 0, false);
        }

        foreach (var pipe in config.Pipes)
        {
            if (pipe != null && !TrySetPipe(pipe.Cell, pipe.Shape, pipe.Rotation, pipe.IsLocked))
                Log.Warning($"Pipe at [{pipe.Cell.Row},{pipe.Cell.Col}] ignored.");
        }
        BuildWeapons(config.Weapons);
        BuildChips(config.Chips);
        BuildSources(config.Sources);
        RefreshChipContactsAndEffects();
    }

    void BuildWeapons(List<EnergyWeaponRuntimeModel> models)
    {
        int channelId = 1;
        var cells = ListCache<EnergyCellOffset>.Get();
        var ports = ListCache<EnergyWeaponPortTemplate>.Get();
        foreach (var model in models)
        {
            if (model == null)
                continue;
            // A refused weapon still uses up its channel number.
            var weapon = EnergyWeaponRuntime.FromModel(model, channelId++, clampHeroStats: false);
            EnergyShapeLibrary.GetRotatedWeaponCells(weapon.Shape, weapon.Rotation, cells);
            if (!CanPlaceAtBuild(weapon.OriginCell, cells))
            {
                Log.Warning("Weapon '" + weapon.WeaponId + "' ignored due to invalid placement.");
                continue;
            }
            if (!_portSetupDatabase!.TryGetRotatedPorts(weapon.PortSetupId, weapon.Shape, weapon.Rotation, ports))
            {
                Log.Error("Weapon '" + weapon.WeaponId + "' ignored due to invalid PortSetupId='" + weapon.PortSetupId + "'.");
                continue;
            }
            int configured = model.GetConfiguredPortElementCount();
            if (ports.Count != configured)
            {
                Log.Error(string.Format("Weapon '{0}' ignored because PortSetupId='{1}' has {2} ports, ", weapon.WeaponId, weapon.PortSetupId, ports.Count)
                    + string.Format("but weapon config expects {0}.", configured));
                continue;
            }
            PlaceCells(weapon.OriginCell, cells, weapon.OccupiedCells, _weaponOccupied);
            for (int i = 0; i < ports.Count; i++)
                weapon.Ports.Add(BuildPort(weapon.OriginCell, i, model.GetPortElement(i), ports[i]));
            _weapons.Add(weapon);
            AddPortRefs(weapon);
        }
        ListCache<EnergyCellOffset>.Release(cells);
        ListCache<EnergyWeaponPortTemplate>.Release(ports);
    }

    // Chips are placed after weapons, so only weapons and pipes can be in the way here.
    bool CanPlaceAtBuild(EnergyCell origin, List<EnergyCellOffset> offsets)
    {
        foreach (var offset in offsets)
        {
            var cell = origin + offset;
            if (!IsInside(cell) || _weaponOccupied[Index(cell)] || _pipes[Index(cell)].HasPipe)
                return false;
        }
        return true;
    }

    void BuildChips(List<EnergyChipRuntimeModel> models)
    {
        int chipRuntimeId = 1;
        foreach (var model in models)
        {
            if (model == null)
                continue;
            var chip = ChipFromModel(model, chipRuntimeId++);
            if (!TryRelayoutChipInternal(chip, chip.OriginCell, chip.Rotation, model.Ports, append: true))
                Log.Warning("Chip '" + chip.ChipId + "' ignored due to invalid placement.");
        }
    }

    void BuildSources(List<EnergySourceRuntimeModel> models)
    {
        foreach (var model in models)
        {
            if (model == null)
                continue;
            if (!IsInside(model.EntryCell))
            {
                Log.Warning("Energy source '" + model.Id + "' ignored. Entry cell out of board.");
                continue;
            }
            if (model.Element == EnergyElementType.None)
            {
                Log.Warning("Energy source '" + model.Id + "' ignored. Element is None.");
                continue;
            }
            _sources.Add(new EnergySourceRuntime
            {
                Id = model.Id,
                Element = model.Element,
                EntryCell = model.EntryCell,
                EntrySide = model.EntrySide,
                PulseCooldown = Math.Max(0.01f, model.PulseCooldown),
                EnergyPerPulse = Math.Max(0f, model.EnergyPerPulse),
                SpeedBoostMultiplier = 1f,
                SpeedBoostTimer = 0f,
            });
        }
    }

    public bool IsInside(int row, int col) => row >= 0 && row < _rows && col >= 0 && col < _cols;

    public bool IsInside(EnergyCell cell) => IsInside(cell.Row, cell.Col);

    int Index(EnergyCell cell) => cell.Row * _cols + cell.Col;

    /// The cell records by row * cols + col, for the solver.
    internal EnergyPipeCellRuntime[] PipeCells => _pipes;

    /// The index of the cell across each side of each cell, by cell index * 4 + side; -1 off the board.
    internal int[] NeighbourIndex => _neighbourIndex;

    static int[] BuildNeighbourIndex(int rows, int cols)
    {
        var neighbours = new int[rows * cols * 4];
        for (int row = 0; row < rows; row++)
        {
            for (int col = 0; col < cols; col++)
            {
                int index = row * cols + col;
                foreach (var side in Enum.GetValues<EnergySide>())
                {
                    var offset = EnergyDirectionUtil.ToOffset(side);
                    int r = row + offset.Row;
                    int c = col + offset.Col;
                    neighbours[(index << 2) | (int)side] = r >= 0 && r < rows && c >= 0 && c < cols ? r * cols + c : -1;
                }
            }
        }
        return neighbours;
    }

    /// <see cref="GetPortRefs"/> of the cells on the board, by cell index * 4 + exit side.
    internal List<EnergyWeaponPortRef>?[] PortRefsByExit => _portRefsByExit;

    public bool IsWeaponOccupied(EnergyCell cell) => IsInside(cell) && _weaponOccupied[Index(cell)];

    public bool IsChipOccupied(EnergyCell cell) => IsInside(cell) && _chipOccupied[Index(cell)];

    /// The cell's record, null outside the board.
    public EnergyPipeCellRuntime? GetPipe(EnergyCell cell) => IsInside(cell) ? _pipes[Index(cell)] : null;

    public bool HasPipeAt(EnergyCell cell) => IsInside(cell) && _pipes[Index(cell)].HasPipe;

    public bool TryGetWeaponAtCell(EnergyCell cell, out EnergyWeaponRuntime? weapon)
    {
        weapon = null;
        if (!IsInside(cell))
            return false;
        foreach (var candidate in _weapons)
        {
            if (candidate.OccupiedCells.Contains(cell))
            {
                weapon = candidate;
                return true;
            }
        }
        return false;
    }

    public EnergyWeaponRuntime? GetWeaponByChannel(int channelId)
    {
        foreach (var weapon in _weapons)
        {
            if (weapon.ChannelId == channelId)
                return weapon;
        }
        return null;
    }

    public bool TryGetWeaponByChannel(int channelId, out EnergyWeaponRuntime? weapon)
    {
        weapon = GetWeaponByChannel(channelId);
        return weapon != null;
    }

    public EnergyChipRuntime? GetChipByRuntimeId(int chipRuntimeId)
    {
        foreach (var chip in _chips)
        {
            if (chip.ChipRuntimeId == chipRuntimeId)
                return chip;
        }
        return null;
    }

    public bool TryGetChipByRuntimeId(int chipRuntimeId, out EnergyChipRuntime? chip)
    {
        chip = GetChipByRuntimeId(chipRuntimeId);
        return chip != null;
    }

    public bool TryGetWeaponPortElement(int channelId, int portIndex, out EnergyElementType element)
    {
        element = EnergyElementType.None;
        var weapon = GetWeaponByChannel(channelId);
        if (weapon == null || portIndex < 0 || portIndex >= weapon.Ports.Count)
            return false;
        element = weapon.Ports[portIndex].Element;
        return true;
    }

    public bool TryGetWeaponStar(int channelId, out int star)
    {
        star = 1;
        var weapon = GetWeaponByChannel(channelId);
        if (weapon == null)
            return false;
        star = Math.Max(1, weapon.Star);
        return true;
    }

    /// The ports waiting for energy that leaves this pipe cell through this side, or null.
    public List<EnergyWeaponPortRef>? GetPortRefs(EnergyCell pipeCell, EnergySide exitSide) =>
        _portLookup.GetValueOrDefault(EncodePortKey(pipeCell.Row, pipeCell.Col, exitSide));

    public void ResetPipeFlowState()
    {
        foreach (var pipe in _pipes)
            pipe.ResetFlowState();
    }

    /// One hero channel request per projectile weapon, in weapon list order. A missing list does nothing. The
    /// list's own requests are written over rather than made anew, so a wave's prepare builds none; the caller
    /// may reorder them, never keep one past the next build.
    public void BuildHeroChannels(List<HeroWeaponChannelDescriptor>? output)
    {
        if (output == null)
            return;
        int count = 0;
        foreach (var weapon in _weapons)
        {
            if (weapon.OutputType != EnergyWeaponOutputType.Projectile)
                continue;
            if (count == output.Count)
                output.Add(TakeSpareChannel());
            (output[count++] ??= new HeroWeaponChannelDescriptor()).Set(weapon.ChannelId, weapon.WeaponPrefabId,
                Math.Max(0f, weapon.AttackRange), Math.Max(0.01f, weapon.AttackSpeed), Math.Max(1, weapon.ReloadCount), Math.Max(0f, weapon.ReloadTime));
        }
        for (int i = count; i < output.Count; i++)
        {
            if (output[i] is { } spare)
                _spareHeroChannels.Add(spare);
        }
        output.RemoveRange(count, output.Count - count);
    }

    // Requests a smaller board gave up, for the next weapon bought.
    readonly List<HeroWeaponChannelDescriptor> _spareHeroChannels = [];

    HeroWeaponChannelDescriptor TakeSpareChannel()
    {
        if (_spareHeroChannels.Count == 0)
            return new HeroWeaponChannelDescriptor();
        var spare = _spareHeroChannels[^1];
        _spareHeroChannels.RemoveAt(_spareHeroChannels.Count - 1);
        return spare;
    }

    /// One above the highest channel in use, 1 on an empty board: the id of a weapon that left can come back.
    public int GetNextChannelId()
    {
        int highest = 0;
        foreach (var weapon in _weapons)
            highest = Math.Max(highest, weapon.ChannelId);
        return highest + 1;
    }

    public int GetNextChipRuntimeId()
    {
        int highest = 0;
        foreach (var chip in _chips)
            highest = Math.Max(highest, chip.ChipRuntimeId);
        return highest + 1;
    }

    void RebuildPortLookup()
    {
        ClearPortLookup();
        foreach (var weapon in _weapons)
            AddPortRefs(weapon);
    }

    void ClearPortLookup()
    {
        foreach (var refs in _portLookup.Values)
        {
            refs.Clear();
            _spareRefLists.Push(refs);
        }
        _portLookup.Clear();
        Array.Clear(_portRefsByExit);
    }

    void AddPortRefs(EnergyWeaponRuntime weapon)
    {
        foreach (var port in weapon.Ports)
        {
            var cell = port.RequiredPipeCell;
            int key = EncodePortKey(cell.Row, cell.Col, port.RequiredPipeExitSide);
            if (!_portLookup.TryGetValue(key, out var refs))
            {
                refs = _spareRefLists.Count > 0 ? _spareRefLists.Pop() : new List<EnergyWeaponPortRef>(2);
                _portLookup.Add(key, refs);
                if (IsInside(cell))
                    _portRefsByExit[(Index(cell) << 2) | (int)port.RequiredPipeExitSide] = refs;
            }
            refs.Add(new EnergyWeaponPortRef(weapon, port.PortIndex));
        }
    }

    static EnergyWeaponPortRuntime BuildPort(EnergyCell origin, int portIndex, EnergyElementType element, EnergyWeaponPortTemplate template) =>
        new(portIndex, element, origin + template.CellOffset, template.Side);

    void PlaceCells(EnergyCell origin, List<EnergyCellOffset> offsets, List<EnergyCell> occupied, bool[] grid)
    {
        occupied.Clear();
        foreach (var offset in offsets)
        {
            var cell = origin + offset;
            occupied.Add(cell);
            grid[Index(cell)] = true;
        }
    }

    void MarkCells(List<EnergyCell> cells, bool[] grid, bool value)
    {
        foreach (var cell in cells)
        {
            if (IsInside(cell))
                grid[Index(cell)] = value;
        }
    }
}
