/*
 * Extends the health bar with a "current/max" text, rewritten on each Set.
 */
using Orvo.Engine.Objects;
using System.Globalization;
using Orvo.Engine.Rendering;
using Orvo.Game.Battle.Presentation;

namespace Orvo.Game.Battle.Flow;

/// The castle's bar with its HP written out.
public sealed class HealthBarCastle : HealthBar
{
    [SerializeField] internal WorldText _txtHP = null!;

    public string Label => _txtHP.Text ?? "";

    public override void Set(double current, double max)
    {
        base.Set(current, max);
        // Halves round to the even number, so 2.5 of 10 reads "2/10"; only the text is rounded,
        // the bar gets the exact values.
        _txtHP.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Round(current, MidpointRounding.ToEven), Math.Round(max, MidpointRounding.ToEven));
    }
}
