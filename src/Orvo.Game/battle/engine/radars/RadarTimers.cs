using Orvo.Engine.Timing;

namespace Orvo.Game.Battle.Engine.Radars;

/// The radars of one battle that scan by themselves, in the order they were switched on, each with its next scan
/// time kept here, side by side: a frame reads one array of times instead of visiting every radar, and only a
/// radar whose time has come is touched. Stepped once a frame by the registry's late tick, so a scan sees the
/// positions the frame's battle pass left, paused or not.
internal sealed class RadarTimers
{
    // Waits end a hair early, as the engine's timed waits do: float deltas summed into the clock fall short.
    const double WakeSlack = 1e-5;

    RadarScannerBase?[] _radars = new RadarScannerBase?[64];
    double[] _nextScanTimes = new double[64];
    int _count;
    int _holes;
    bool _isRunning;

    /// Radars switched on, holes not counted.
    public int Count => _count - _holes;

    /// Makes room for <paramref name="radars"/> radars at once, so switching that many on allocates nothing.
    public void Reserve(int radars)
    {
        if (_radars.Length < radars)
            Grow(radars);
    }

    /// Appends the radar, to scan first at <paramref name="nextScanTime"/>; one added while the timers run waits
    /// for the next frame, as a component switched on during a frame phase does.
    public void Add(RadarScannerBase radar, double nextScanTime)
    {
        if (radar.TimerSlot >= 0)
            Remove(radar);
        if (_count == _radars.Length)
        {
            if (!_isRunning && _holes > 0)
                Compact();
            if (_count == _radars.Length)
                Grow(_radars.Length * 2);
        }
        radar.TimerSlot = _count;
        radar.Timers = this;
        _radars[_count] = radar;
        _nextScanTimes[_count++] = nextScanTime;
    }

    /// Takes the radar off; its slot stays empty until the list is next closed up, so order is kept and a running
    /// step never shifts under its reader.
    public void Remove(RadarScannerBase radar)
    {
        if (!ReferenceEquals(radar.Timers, this) || radar.TimerSlot < 0)
            return;
        _radars[radar.TimerSlot] = null;
        radar.TimerSlot = -1;
        radar.Timers = null;
        _holes++;
    }

    /// Scans every radar whose time has come, in the order they were switched on; its next scan is a period later.
    public void Step()
    {
        if (_isRunning)
            return;
        if (_holes > 16 && _holes > _count / 4)
            Compact();
        double now = Time.NowAsDouble;
        int count = _count;
        _isRunning = true;
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (now + WakeSlack < _nextScanTimes[i] || _radars[i] is not { } radar)
                    continue;
                _nextScanTimes[i] = now + radar.ScanPeriod;
                ScanGuarded(radar);
            }
        }
        finally
        {
            _isRunning = false;
        }
    }

    // One radar's fault must not stop the others' scans.
    static void ScanGuarded(RadarScannerBase radar)
    {
        try
        {
            radar.Scan();
        }
        catch (Exception e)
        {
            Log.Exception(e, $"{radar.GetType().Name}.Scan on '{radar.SceneObject.Name}'");
        }
    }

    void Compact()
    {
        int kept = 0;
        for (int i = 0; i < _count; i++)
        {
            if (_radars[i] is not { } radar)
                continue;
            radar.TimerSlot = kept;
            _nextScanTimes[kept] = _nextScanTimes[i];
            _radars[kept++] = radar;
        }
        Array.Clear(_radars, kept, _count - kept);
        _count = kept;
        _holes = 0;
    }

    void Grow(int capacity)
    {
        Array.Resize(ref _radars, capacity);
        Array.Resize(ref _nextScanTimes, capacity);
    }
}
