using System.Globalization;
using Orvo.Engine.Tweening;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Meta.Widgets;

/// The count shared by the currency and inventory bars: a value written as "N0", set at once or counted over
/// half a second from where the last count ended.
internal sealed class CounterText
{
    const float CountSeconds = 0.5f;
    static readonly CultureInfo Culture = CultureInfo.GetCultureInfo("en-US");

    public double Value;

    public static string Format(double value) => value.ToString("N0", Culture);

    public void Set(Text? text, double value, bool tween)
    {
        if (!tween)
        {
            Value = value;
            if (text is not null)
                text.Value = Format(value);
            return;
        }
        int start = (int)Math.Truncate(Value), end = (int)Math.Truncate(value);
        int shown = start;
        // A count still running is left to finish: both write the text until they end.
        Func<int> getter = () => shown;
        Action<int> setter = v =>
        {
            shown = v;
            if (text is not null)
                text.Value = Format(v);
        };
        Tween.To(getter, setter, end, CountSeconds);
        Value = value;
    }
}
