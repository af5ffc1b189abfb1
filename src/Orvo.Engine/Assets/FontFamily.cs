using Orvo.Engine.IO;

namespace Orvo.Engine.Assets;

/// The faces of one typeface, each a <see cref="Font"/> with its own metrics and glyph page, so a bold or italic
/// run of text is laid out and drawn from the face made for it. A missing face stands in with the nearest one
/// present: bold italic falls back to bold, then italic; bold and italic fall back to regular.
public sealed class FontFamily
{
    public const string DefaultRegularPath = "assets/fonts/DejaVuSans.ttf";
    public const string DefaultItalicPath = "assets/fonts/DejaVuSans-Oblique.ttf";
    public const string DefaultBoldItalicPath = "assets/fonts/DejaVuSans-BoldOblique.ttf";

    static readonly Lock DefaultGate = new();
    static FontFamily? _default;
    static bool _defaultTried;

    readonly Font[] _faces = new Font[4];

    public FontFamily(Font regular, Font? bold = null, Font? italic = null, Font? boldItalic = null)
    {
        _faces[(int)FontStyle.Normal] = regular;
        _faces[(int)FontStyle.Bold] = bold ?? regular;
        _faces[(int)FontStyle.Italic] = italic ?? regular;
        _faces[(int)FontStyle.BoldItalic] = boldItalic ?? bold ?? italic ?? regular;
    }

    public string Name => Regular.Name;

    /// The face whose line height and ascent the family's lines use.
    public Font Regular => _faces[(int)FontStyle.Normal];

    public Font Bold => _faces[(int)FontStyle.Bold];

    public Font Italic => _faces[(int)FontStyle.Italic];

    public Font BoldItalic => _faces[(int)FontStyle.BoldItalic];

    /// The face a run of <paramref name="style"/> is drawn in.
    public Font Face(FontStyle style) => _faces[(int)style & 3];

    /// The shipped family, loaded on first use from the game's data folder; its bold face is
    /// <see cref="Font.Default"/>. Missing faces log an error once and fall back as the class says; null when
    /// no face loads at all.
    public static FontFamily? Default
    {
        get
        {
            // Hosts on several threads may ask at once; the faces are read once and nobody sees a half answer.
            if (Volatile.Read(ref _default) is { } loaded)
                return loaded;
            lock (DefaultGate)
            {
                if (_default is null && !_defaultTried)
                {
                    _defaultTried = true;
                    var regular = Font.Load(Path.Combine(AppPaths.DataFolder, DefaultRegularPath));
                    var bold = Font.Default;
                    var italic = Font.Load(Path.Combine(AppPaths.DataFolder, DefaultItalicPath));
                    var boldItalic = Font.Load(Path.Combine(AppPaths.DataFolder, DefaultBoldItalicPath));
                    if ((regular ?? bold ?? italic ?? boldItalic) is { } first)
                        _default = new FontFamily(regular ?? first, bold, italic, boldItalic);
                }
                return _default;
            }
        }
    }
}
