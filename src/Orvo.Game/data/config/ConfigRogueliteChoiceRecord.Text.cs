using System.Globalization;

namespace Orvo.Game.Data.Config;

public sealed partial class ConfigRogueliteChoiceRecord
{
    /// The description with the star's value: whole gold and rock counts, percentages for the rest.
    public string GetDescription(int star)
    {
        float value = star switch { 1 => Star1, 2 => Star2, 3 => Star3, _ => 0f };
        bool isCount = Id is >= RogueliteChoiceId.GoldRecieveCommon and <= RogueliteChoiceId.RockUnlockFreeLegendary;
        float shown = isCount ? MathF.Truncate(value) : MathF.Round(value * 100f, MidpointRounding.ToEven);
        return string.Format(CultureInfo.InvariantCulture, Description, shown);
    }
}
