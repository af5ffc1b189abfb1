namespace Orvo.Game.Data.Config;

/// What the loader needs of any table, whatever its record type.
public interface IVxConfigDataTable
{
    void LoadFromAssetPath(string path);

    void LoadFromAssetBundle(ConfigTextAsset? textAsset, string path);

    void LoadFromString(string? data);

    void LoadFromString(string? data, string tableName);

    void LoadFromFilePath(string path);

    bool HasData();
}
