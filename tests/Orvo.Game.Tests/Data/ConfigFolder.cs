/*
 * Gives a test its own data folder, whose Root is handed to GameOptions.TableFolder. The
 * constructor copies the shipped tables unless told not to, Write and Delete then change single
 * files by their path below Tables, and Dispose removes the whole tree.
 */
namespace Orvo.Game.Tests.Data;

/// A temporary data folder holding a copy of the shipped tables, to break or shadow on purpose.
public sealed class ConfigFolder : IDisposable
{
    public string Root { get; } = Path.Combine(Path.GetTempPath(), "orvo-config-" + Guid.NewGuid().ToString("N"));

    public string Tables => Path.Combine(Root, "_Velkor", "_GameResources", "ConfigCsv");

    public static string ShippedTables => Path.Combine(AppContext.BaseDirectory, "_Velkor", "_GameResources", "ConfigCsv");

    public ConfigFolder(bool copyShipped = true)
    {
        Directory.CreateDirectory(Tables);
        if (!copyShipped)
            return;
        foreach (string file in Directory.GetFiles(ShippedTables, "*.csv", SearchOption.AllDirectories))
        {
            // The relative path keeps subfolders such as CPI, on which the choice between tables
            // of the same name depends.
            string target = Path.Combine(Tables, Path.GetRelativePath(ShippedTables, file));
            Directory.CreateDirectory(Path.GetDirectoryName(target)!);
            File.Copy(file, target);
        }
    }

    public void Write(string relativePath, string text)
    {
        string path = Path.Combine(Tables, relativePath);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // Replaces a copied table of the same name.
        File.WriteAllText(path, text);
    }

    public void Delete(string relativePath) => File.Delete(Path.Combine(Tables, relativePath));

    public void Dispose()
    {
        // Directory.Delete throws when the folder is missing, hence the check.
        if (Directory.Exists(Root))
            Directory.Delete(Root, recursive: true);
    }
}
