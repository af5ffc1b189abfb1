/*
 * Formats a price, with the balance in front when _isShowBalance is set: cost 50 and balance 120
 * read "120/50".
 */
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;
using Color = Orvo.Engine.Rendering.Color;

namespace Orvo.Game.Meta.Widgets;

/// A price, or balance and price, coloured by whether the balance covers it.
public sealed class UITextCost : Component
{
    public Text _txtCost = null!;
    public List<Color> _lstColors = [];
    public bool _isShowBalance;

    public void Setup(double cost, double balance)
    {
        var culture = System.Globalization.CultureInfo.GetCultureInfo("en-US");
        _txtCost.Value = _isShowBalance
            ? string.Format(culture, "{0}/{1}", balance, cost)
            : cost.ToString(culture);
        // Colour 0 means affordable, an exact balance included, and 1 means too dear; a list too
        // short for the index leaves the colour alone.
        int index = balance >= cost ? 0 : 1;
        if (index < _lstColors.Count)
            _txtCost.Color = _lstColors[index];
    }
}
