using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One board cell, with or without a path pipe, and the flow results the solver last wrote into it.
public sealed class EnergyPipeCellRuntime
{
    bool _hasPipe;
    EnergyPipeShape _shape;
    int _rotation;
    bool _isLocked;
    byte _openMask;
    bool _isEnergized;
    EnergyElementType _energizedElement;
    EnergyElementType _laneElement0;
    EnergyElementType _laneElement1;

    public bool HasPipe => _hasPipe;

    public EnergyPipeShape Shape => _shape;

    /// Clockwise quarter turns, 0 to 3.
    public int Rotation => _rotation;

    public bool IsLocked => _isLocked;

    /// Bit 1 shifted left by the side's value is set for every open side.
    public byte OpenMask => _openMask;

    public bool IsEnergized => _isEnergized;

    /// The element of the first source that reached the cell, on either lane.
    public EnergyElementType EnergizedElement => _energizedElement;

    public EnergyElementType LaneElement0 => _laneElement0;

    public EnergyElementType LaneElement1 => _laneElement1;

    /// Shape None removes the pipe. The flow results are cleared: they described another pipe.
    public void SetPipe(EnergyPipeShape shape, int rotationQuarterTurnsCW, bool isLocked)
    {
        _shape = shape;
        _rotation = EnergyDirectionUtil.NormalizeQuarterTurns(rotationQuarterTurnsCW);
        _isLocked = isLocked;
        _hasPipe = shape != EnergyPipeShape.None;
        RebuildOpenMask();
        ResetFlowState();
    }

    /// False without a pipe or when it is locked. The flow results stay until the solver runs again.
    public bool TryRotate(int deltaQuarterTurnsCW)
    {
        if (!_hasPipe || _isLocked)
            return false;
        _rotation = EnergyDirectionUtil.NormalizeQuarterTurns(_rotation + deltaQuarterTurnsCW);
        RebuildOpenMask();
        return true;
    }

    public bool HasOpenSide(EnergySide side) => (_openMask & (1 << ((int)side & 3))) != 0;

    public void ResetFlowState()
    {
        _isEnergized = false;
        _energizedElement = EnergyElementType.None;
        _laneElement0 = EnergyElementType.None;
        _laneElement1 = EnergyElementType.None;
    }

    /// Marks the flow of one source entering through a side; the first element to reach a pipe, or each
    /// lane of a dual-lane pipe, keeps it. None changes nothing.
    public bool TrySetElementByInSide(EnergySide inSide, EnergyElementType element)
    {
        if (element == EnergyElementType.None)
            return false;
        if (!EnergyShapeLibrary.IsDualLanePipe(_shape))
            return TrySetFirstElement(element);
        EnergyShapeLibrary.TryGetPipeLaneIndex(_shape, _rotation, inSide, out int lane);
        if ((lane == 0 ? _laneElement0 : _laneElement1) != EnergyElementType.None)
            return false;
        if (lane == 0)
            _laneElement0 = element;
        else
            _laneElement1 = element;
        _isEnergized = true;
        if (_energizedElement == EnergyElementType.None)
            _energizedElement = element;
        return true;
    }

    public bool TrySetFirstElement(EnergyElementType element)
    {
        if (element == EnergyElementType.None || _isEnergized)
            return false;
        _isEnergized = true;
        _energizedElement = element;
        return true;
    }

    public EnergyElementType GetLaneElement(int laneIndex) => laneIndex == 0 ? _laneElement0 : _laneElement1;

    void RebuildOpenMask()
    {
        var sides = ListCache<EnergySide>.Get();
        EnergyShapeLibrary.GetPipeExits(_shape, _rotation, sides);
        byte mask = 0;
        foreach (var side in sides)
            mask |= (byte)(1 << (int)side);
        ListCache<EnergySide>.Release(sides);
        _openMask = mask;
    }
}
