/*
 * Turns a board into text for comparing its state before and after an operation. Of writes the
 * size, then the occupancy, pipe and port references of the cells, then the sources, weapons and
 * chips. Describe does the writing of single values and calls itself for nested ones, adding to
 * the same StringBuilder. Numbers are written in the invariant culture, so the text does not
 * depend on the machine's settings.
 */
using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Text;
using Orvo.Game.Battle.Energy;
using Orvo.Game.Data;

namespace Orvo.Game.Tests.Battle.Energy;

/// Everything a board holds written out as text, so a test can show that an operation changed nothing.
public static class BoardDump
{
    public static string Of(EnergyPuzzleBoardRuntime board)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{board.Rows}x{board.Cols}\n");
        // Runs one cell past the board on each side. A port reference is looked up by the cell the
        // port faces, and for a weapon at the edge that cell can lie outside.
        for (int row = -1; row <= board.Rows; row++)
        {
            for (int col = -1; col <= board.Cols; col++)
            {
                var cell = new EnergyCell(row, col);
                text.Append(CultureInfo.InvariantCulture, $"{row},{col} w{board.IsWeaponOccupied(cell)} c{board.IsChipOccupied(cell)} ");
                var pipe = board.GetPipe(cell);
                if (pipe != null)
                    Describe(pipe, text);
                foreach (var side in Enum.GetValues<EnergySide>())
                {
                    var refs = board.GetPortRefs(cell, side);
                    // Names the weapon only by its channel and port index; its full state follows
                    // with the weapons below.
                    if (refs != null)
                        text.Append(CultureInfo.InvariantCulture, $" {side}:[{string.Join(",", refs.Select(r => r.Weapon.ChannelId + "/" + r.PortIndex))}]");
                }
                text.Append('\n');
            }
        }
        foreach (var item in board.Sources.Cast<object>().Concat(board.Weapons).Concat(board.Chips))
        {
            Describe(item, text);
            text.Append('\n');
        }
        return text.ToString();
    }

    /// <summary>
    /// Walks public instance fields and properties by reflection, so a new public member joins the
    /// dump by itself while private state does not show. Visited objects are not remembered, so
    /// members must not lead back to their owner. An indexer on a type that reaches the property
    /// loop would throw, as no index is passed.
    /// </summary>
    static void Describe(object? value, StringBuilder text)
    {
        switch (value)
        {
            case null:
                text.Append("null");
                return;
            // Has to come before the IEnumerable case, because a string is also a sequence of
            // characters.
            case string s:
                text.Append('"').Append(s).Append('"');
                return;
            case IFormattable formattable when value.GetType().IsPrimitive || value is Enum:
                text.Append(formattable.ToString(null, CultureInfo.InvariantCulture));
                return;
            // bool is primitive but not IFormattable, so the case above does not take it. The
            // other two types are written by their own ToString.
            case bool or EnergyCell or EnergyWeaponPortRuntime:
                text.Append(value);
                return;
            // Writes only the items. A list taken by its properties would show its Capacity, which
            // may differ after an add and a removal that leave the same content.
            case IEnumerable items:
                text.Append('[');
                foreach (object? item in items)
                {
                    Describe(item, text);
                    text.Append(' ');
                }
                text.Append(']');
                return;
        }
        var type = value.GetType();
        text.Append(type.Name).Append('{');
        foreach (var field in type.GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            text.Append(field.Name).Append('=');
            Describe(field.GetValue(value), text);
            text.Append(' ');
        }
        foreach (var property in type.GetProperties(BindingFlags.Instance | BindingFlags.Public))
        {
            text.Append(property.Name).Append('=');
            Describe(property.GetValue(value), text);
            text.Append(' ');
        }
        text.Append('}');
    }
}
