using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// One named port setup: the shape it fits and where its one or two ports sit.
public sealed class EnergyWeaponPortSetupDefinition
{
    public string PortSetupId = "";
    public EnergyWeaponShape Shape = EnergyWeaponShape.Single1;
    public int PortCount = 1;
    public EnergyWeaponPortDefinition Port1;
    public EnergyWeaponPortDefinition Port2;

    public bool TryGetPort(int portIndex, out EnergyWeaponPortTemplate template)
    {
        template = default;
        if (portIndex < 0 || portIndex > 1 || portIndex >= PortCount)
            return false;
        var port = portIndex == 0 ? Port1 : Port2;
        template = new EnergyWeaponPortTemplate(port.CellOffset, port.Side);
        return true;
    }
}
