using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The flow solver's work space, owned by one board so that boards on different threads never share it.
/// Everything is emptied, never reallocated, between searches once it has grown to the board's size.
/// States are addressed by index: cell index (row * cols + col) * 4 + in-side. The arrays are fields so the
/// search loop can hold them in locals.
internal sealed class EnergyFlowSolverBuffers
{
    /// States in the order they were first reached; each is queued at most once, so it needs no wrap-around.
    public int[] Queue = [];

    /// A state was visited in this search when its stamp equals <see cref="Stamp"/>, which empties the visited
    /// set without touching every entry.
    public int[] VisitStamp = [];

    /// The state each state was reached from, -1 for the entry state.
    public int[] ParentState = [];

    public int Stamp;

    /// What each state does, as the search began: bit 0 is set when the cell's pipe opens on the in-side, bits 1
    /// and 2 count the forward exits and each following pair of bits names one exit side, in table order.
    public int[] StateExits = [];

    public readonly HashSet<int> PortHits = new(16);
    public readonly List<EnergyCell> PathCells = new(16);
    public readonly Stack<EnergyPulseRoute> SpareRoutes = new(32);

    /// Packs each state's openness and forward exits into <see cref="StateExits"/>, so the search never visits
    /// a cell record to find its way on. Once per evaluation or collection.
    public void CaptureLayout(EnergyPipeCellRuntime[] pipes)
    {
        if (StateExits.Length != pipes.Length * 4)
            StateExits = new int[pipes.Length * 4];
        for (int i = 0; i < pipes.Length; i++)
        {
            var pipe = pipes[i];
            var table = EnergyShapeLibrary.GetPipeForwardExitTable(pipe.Shape, pipe.Rotation);
            for (int inSide = 0; inSide < 4; inSide++)
            {
                int code = 0;
                if (pipe.HasOpenSide((EnergySide)inSide))
                {
                    var exits = table[inSide];
                    code = 1 | (exits.Length << 1);
                    for (int k = 0; k < exits.Length; k++)
                        code |= (int)exits[k] << (3 + 2 * k);
                }
                StateExits[(i << 2) | inSide] = code;
            }
        }
    }

    /// Starts a new search over that many states: an empty queue, no state visited, no port hit.
    public void Begin(int stateCount)
    {
        if (Queue.Length < stateCount)
        {
            Queue = new int[stateCount];
            VisitStamp = new int[stateCount];
            ParentState = new int[stateCount];
        }
        PortHits.Clear();
        if (++Stamp == int.MaxValue)
        {
            Array.Clear(VisitStamp);
            Stamp = 1;
        }
    }
}
