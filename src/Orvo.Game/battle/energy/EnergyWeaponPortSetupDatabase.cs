/*
 * Answers which ports a weapon has by matching a setup id and an expected shape against a list of
 * definitions. Register publishes one database on the running game, and Current reads it back. The
 * count and rotated-port queries go through TryGetSetup, which rebuilds the id lookup from the
 * list first, so edits to a definition show at the next query.
 */
using Orvo.Game.Core;
using Orvo.Game.Data;

namespace Orvo.Game.Battle.Energy;

/// The authored port setups of the energy weapons, looked up by id and shape.
public sealed class EnergyWeaponPortSetupDatabase
{
    /// <summary>
    /// Also sizes each weapon's PortFlow array; a definition has just two port fields, so raising
    /// this alone adds no port.
    /// </summary>
    public const int MaxPortCount = 2;

    readonly List<EnergyWeaponPortSetupDefinition> _setups;
    readonly Dictionary<string, EnergyWeaponPortSetupDefinition> _lookup = new(StringComparer.Ordinal);

    public EnergyWeaponPortSetupDatabase(IEnumerable<EnergyWeaponPortSetupDefinition> setups)
    {
        _setups = [.. setups];
    }

    /// The database registered last on the running game, or null.
    public static EnergyWeaponPortSetupDatabase? Current => GameContext.CurrentOrNull?.Get<Registered>().Database;

    public IReadOnlyList<EnergyWeaponPortSetupDefinition> Setups => _setups;

    /// <summary>
    /// Null leaves the earlier registration in place.
    /// </summary>
    public static void Register(EnergyWeaponPortSetupDatabase? database)
    {
        if (database == null)
            return;
        GameContext.Current.Get<Registered>().Database = database;
        database.RebuildLookup();
    }

    public void RebuildLookup()
    {
        _lookup.Clear();
        foreach (var setup in _setups)
        {
            if (setup == null || string.IsNullOrWhiteSpace(setup.PortSetupId))
                continue;
            // Written back into the definition itself: 0 or -1 becomes 1, and 5 becomes 2.
            setup.PortCount = setup.PortCount < 2 ? 1 : 2;
            // Of two setups with the same trimmed id, the later one in the list wins; case
            // matters.
            _lookup[setup.PortSetupId.Trim()] = setup;
        }
    }

    public bool TryGetSetup(string? portSetupId, EnergyWeaponShape expectedShape, out EnergyWeaponPortSetupDefinition? setup)
    {
        setup = null;
        if (string.IsNullOrWhiteSpace(portSetupId))
            return false;
        RebuildLookup();
        if (!_lookup.TryGetValue(portSetupId.Trim(), out var found))
            return false;
        // A known id asked for with another shape counts as not found.
        if (found.Shape != expectedShape || found.PortCount < 1 || found.PortCount > MaxPortCount)
            return false;
        setup = found;
        return true;
    }

    public bool TryGetPortCount(string? portSetupId, EnergyWeaponShape expectedShape, out int portCount)
    {
        portCount = 0;
        if (!TryGetSetup(portSetupId, expectedShape, out var setup) || setup == null)
            return false;
        portCount = setup.PortCount < 2 ? 1 : 2;
        return true;
    }

    /// <summary>
    /// Refills the caller's list in port index order, turning offset and side by the same quarter
    /// turns so they still belong together. An unknown setup leaves the list empty.
    /// </summary>
    public bool TryGetRotatedPorts(string? portSetupId, EnergyWeaponShape expectedShape, int quarterTurnsCW, List<EnergyWeaponPortTemplate>? output)
    {
        if (output == null)
            return false;
        output.Clear();
        if (!TryGetSetup(portSetupId, expectedShape, out var setup) || setup == null)
            return false;
        for (int i = 0; i < setup.PortCount; i++)
        {
            if (!setup.TryGetPort(i, out var port))
                continue;
            output.Add(new EnergyWeaponPortTemplate(
                EnergyDirectionUtil.RotateOffset(port.CellOffset, quarterTurnsCW),
                EnergyDirectionUtil.Rotate(port.Side, quarterTurnsCW)));
        }
        return output.Count == setup.PortCount;
    }

    sealed class Registered
    {
        public EnergyWeaponPortSetupDatabase? Database;
    }
}
