namespace Orvo.Game.Data.Config;

/// What the loader needs of any table, whatever its record type.
public interface IVxConfigDataTable
{
    void LoadFromAssetPath(string path);

    void LoadFromAssetBundle(ConfigTextAsset? textAsset, string path);

    void LoadFromString(string? data);

    void LoadFromString(string? data, string tableName);

    /// Reads the rows alone, without the indexes and checks that may read other tables; false when there was
    /// nothing to read.
    bool ReadRows(string? data, string tableName);

    /// Builds the indexes and runs the checks, once every table has read its rows.
    void BuildIndexes();

    void LoadFromFilePath(string path);

    bool HasData();
}
