using System.Reflection;
using Orvo.Engine.Objects;
using Orvo.Engine.UI.Typography;

namespace Orvo.Game.Core.Scene;

/// A label with the build kind and the application's version, for example "prod_1.4.2".
public class UIAppVersion : Component
{
    public Text _txt = null!;

    protected override void OnBegin()
    {
        _txt.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}_{1}", "prod", VersionText);
    }

    /// The game's version as major.minor.build.
    public static string VersionText => typeof(UIAppVersion).Assembly.GetName().Version is { } v ? $"{v.Major}.{v.Minor}.{Math.Max(0, v.Build)}" : "0.0.0";
}
