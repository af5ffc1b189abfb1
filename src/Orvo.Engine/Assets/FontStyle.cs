namespace Orvo.Engine.Assets;

/// The face of a typeface a run of text is drawn in; bold and italic combine.
[Flags]
public enum FontStyle
{
    Normal = 0,
    Bold = 1,
    Italic = 2,
    BoldItalic = Bold | Italic,
}
