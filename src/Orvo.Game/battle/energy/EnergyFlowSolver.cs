using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// Decides which weapon ports the edge sources reach through the path pipes: a breadth-first search from each
/// source over (cell, entry side) states, following each pipe's forward exits in table order and matching the
/// exits against the board's port look-up. Energy of any element passes any pipe; only a port's element must
/// match its source's. The work space belongs to the board, so the solver allocates nothing once it has warmed
/// up and two boards never share buffers; calls on one board must not overlap.
public static class EnergyFlowSolver
{
    /// Recomputes the pipe marks, every port's count of reaching sources and every weapon's on state. Sources
    /// without energy per pulse or element reach nothing; the first source (in list order) to reach a pipe or
    /// lane decides its element. A missing board does nothing.
    public static void EvaluatePortFlow(EnergyPuzzleBoardRuntime? board)
    {
        if (board == null)
            return;
        board.ResetPipeFlowState();
        foreach (var weapon in board.Weapons)
            Array.Clear(weapon.PortFlow);
        board.FlowBuffers.CaptureLayout(board.PipeCells);
        foreach (var source in board.Sources)
        {
            if (source != null && source.EnergyPerPulse > 0f && source.Element != EnergyElementType.None)
                Traverse(board, source, markAndCount: true, routes: null, ports: null);
        }
        foreach (var weapon in board.Weapons)
            weapon.RefreshOnState();
    }

    /// Refills <paramref name="output"/> with a shortest route to every port the source reaches, each port once,
    /// and gives the count. The routes already in the list are taken back for reuse, so pass the same list each
    /// time and read it only until the next call. A missing board, source or list, or a source without element,
    /// gives 0 and leaves the list alone.
    public static int CollectConnectedPortRoutes(EnergyPuzzleBoardRuntime? board, EnergySourceRuntime? source, List<EnergyPulseRoute>? output)
    {
        if (board == null || source == null || output == null || source.Element == EnergyElementType.None)
            return 0;
        var spare = board.FlowBuffers.SpareRoutes;
        foreach (var route in output)
        {
            route.Reset();
            spare.Push(route);
        }
        output.Clear();
        board.FlowBuffers.CaptureLayout(board.PipeCells);
        Traverse(board, source, markAndCount: false, routes: output, ports: null);
        return output.Count;
    }

    /// Refills <paramref name="output"/> with the ports the source reaches, in the order found, and gives the
    /// count; unlike the evaluation it does not skip a source without energy per pulse.
    public static int CollectConnectedPorts(EnergyPuzzleBoardRuntime? board, EnergySourceRuntime? source, List<EnergyWeaponPortRef>? output)
    {
        if (board == null || source == null || output == null || source.Element == EnergyElementType.None)
            return 0;
        output.Clear();
        board.FlowBuffers.CaptureLayout(board.PipeCells);
        Traverse(board, source, markAndCount: false, routes: null, ports: output);
        return output.Count;
    }

    /// The packed key of a state; the search itself addresses states by board index.
    public static int EncodeStateKey(FlowState state) => EnergyPuzzleBoardRuntime.EncodePortKey(state.Cell.Row, state.Cell.Col, state.InSide);

    /// In-side from bits 0 to 3, column from bits 4 to 15 (signed), row from bits 16 to 31.
    public static FlowState DecodeStateKey(int key) => new(new EnergyCell(key >> 16, (key << 16) >> 20), (EnergySide)(key & 0xF));

    static void Traverse(EnergyPuzzleBoardRuntime board, EnergySourceRuntime source, bool markAndCount, List<EnergyPulseRoute>? routes, List<EnergyWeaponPortRef>? ports)
    {
        int cols = board.Cols;
        var buffers = board.FlowBuffers;
        buffers.Begin(board.Rows * cols * 4);
        var element = source.Element;

        foreach (var weapon in board.Weapons)
        {
            foreach (var port in weapon.Ports)
            {
                if (port.Element == element && port.WeaponCell == source.EntryCell && port.WeaponSide == source.EntrySide)
                    RegisterPortHit(board, weapon, port.PortIndex, markAndCount, routes, ports, -1, source.EntryCell, source.EntrySide);
            }
        }

        var entryCell = source.EntryCell;
        if (!board.IsInside(entryCell))
            return;
        int entryState = ((entryCell.Row * cols + entryCell.Col) << 2) | ((int)source.EntrySide & 3);
        var stateExits = buffers.StateExits;
        if ((stateExits[entryState] & 1) == 0)
            return;

        // The search runs on every battle step and drag preview: everything it touches is held in locals.
        var queue = buffers.Queue;
        var visited = buffers.VisitStamp;
        var parents = buffers.ParentState;
        int stamp = buffers.Stamp;
        var neighbours = board.NeighbourIndex;
        var portRefs = board.PortRefsByExit;
        var pipes = board.PipeCells;
        int head = 0;
        int tail = 0;
        visited[entryState] = stamp;
        parents[entryState] = -1;
        queue[tail++] = entryState;

        while (head < tail)
        {
            int state = queue[head++];
            int code = stateExits[state];
            if ((code & 1) == 0)
                continue;
            int cellIndex = state >> 2;
            if (markAndCount)
                pipes[cellIndex].TrySetElementByInSide((EnergySide)(state & 3), element);
            int exitCount = (code >> 1) & 3;
            for (int k = 0; k < exitCount; k++)
            {
                int exit = (code >> (3 + 2 * k)) & 3;
                int exitIndex = (cellIndex << 2) | exit;
                var refs = portRefs[exitIndex];
                if (refs != null)
                {
                    foreach (var portRef in refs)
                    {
                        var weapon = portRef.Weapon;
                        if (weapon != null && portRef.PortIndex >= 0 && portRef.PortIndex < weapon.Ports.Count && weapon.Ports[portRef.PortIndex].Element == element)
                            RegisterPortHit(board, weapon, portRef.PortIndex, markAndCount, routes, ports, state, new EnergyCell(cellIndex / cols, cellIndex % cols), (EnergySide)exit);
                    }
                }
                int next = neighbours[exitIndex];
                if (next < 0)
                    continue;
                int nextState = (next << 2) | (exit ^ 2);
                if ((stateExits[nextState] & 1) == 0 || visited[nextState] == stamp)
                    continue;
                visited[nextState] = stamp;
                parents[nextState] = state;
                queue[tail++] = nextState;
            }
        }
    }

    // A port counts once per source: its first hit is its shortest way.
    static void RegisterPortHit(EnergyPuzzleBoardRuntime board, EnergyWeaponRuntime weapon, int portIndex, bool count,
        List<EnergyPulseRoute>? routes, List<EnergyWeaponPortRef>? ports, int state, EnergyCell lastCell, EnergySide exitSide)
    {
        var buffers = board.FlowBuffers;
        if (!buffers.PortHits.Add(portIndex ^ (weapon.ChannelId << 3)))
            return;
        if (count)
            weapon.PortFlow[portIndex] += 1f;
        ports?.Add(new EnergyWeaponPortRef(weapon, portIndex));
        if (routes == null)
            return;
        var route = buffers.SpareRoutes.Count > 0 ? buffers.SpareRoutes.Pop() : new EnergyPulseRoute();
        route.Reset();
        route.Weapon = weapon;
        route.PortIndex = portIndex;
        route.LastPipeCell = lastCell;
        route.ExitSide = exitSide;
        route.IsDirectAtSourceCell = state < 0;
        if (state >= 0)
            AppendPath(buffers, state, board.Cols, route.PipePathCells);
        routes.Add(route);
    }

    // Follows the parents back to the entry state, then lays the cells out from the entry onward.
    static void AppendPath(EnergyFlowSolverBuffers buffers, int state, int cols, List<EnergyCell> output)
    {
        var path = buffers.PathCells;
        path.Clear();
        for (int s = state; s >= 0; s = buffers.ParentState[s])
        {
            int cellIndex = s >> 2;
            path.Add(new EnergyCell(cellIndex / cols, cellIndex % cols));
        }
        for (int i = path.Count - 1; i >= 0; i--)
            output.Add(path[i]);
    }
}
