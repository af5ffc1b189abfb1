namespace Orvo.Game.Data.Config;

/// The loader's way in: a load that knows the asset it reads, so the table's errors can name it.
interface IConfigTable : IVxConfigDataTable
{
    void LoadFromString(string? data, string source);
}
