using System.Globalization;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Graphics;
using Orvo.Engine.UI.Typography;
using Orvo.Game.Data.Config;
using Orvo.Game.UI.Widgets;

namespace Orvo.Game.Meta.Checkin;

/// One day cell of a static rewards board: the day's name, an icon and a quantity, on a normal, claimable or
/// claimed face.
public sealed class UIDailyRewardsPopupItem : Component
{
    public Text _txtDay = null!;
    public Image _icon = null!;
    public Text _txtQuantity = null!;
    public VxToggle _stgClaimed = null!;
    public VxToggle _stgClaimable = null!;
    public VxToggle _stgNormal = null!;

    [NonSerialized] ConfigDailyCheckinRecord? _record;

    public ConfigDailyCheckinRecord? Record => _record;

    public VxToggle StgClaimed => _stgClaimed;

    public VxToggle StgClaimable => _stgClaimable;

    /// Names the day and shows the normal face; the icon and quantity stay as the board was made.
    public void Setup(ConfigDailyCheckinRecord record)
    {
        _record = record;
        _txtDay.Value = string.Format(CultureInfo.GetCultureInfo("en-US"), "Day {0}", record.Day);
        _stgNormal.Show();
    }
}
