using Orvo.Game.Data.Config;

namespace Orvo.Game.Tests.Data;

static class TableText
{
    /// A table of type <typeparamref name="T"/> loaded from one tab-separated text, header first.
    public static T Load<T>(string text) where T : IVxConfigDataTable, new()
    {
        var table = new T();
        table.LoadFromString(text);
        return table;
    }
}
