using System.Text;

namespace Orvo.Game.Core.Save;

/// Whole-file text helpers.
public static class FileSaving
{
    /// Writes the text, replacing any file, as UTF-16 little-endian with a byte-order mark.
    public static void Save(string path, string txt) => File.WriteAllText(path, txt, new UnicodeEncoding(bigEndian: false, byteOrderMark: true));

    /// The file's text, decoded by its byte-order mark (UTF-8 without one); null when there is no file.
    public static string? Load(string path) => File.Exists(path) ? File.ReadAllText(path, Encoding.UTF8) : null;
}
