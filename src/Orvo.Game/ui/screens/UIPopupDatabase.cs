namespace Orvo.Game.UI.Screens;

/// The rows of popup names and their templates. Names are expected to be unique; a look-up takes the first row
/// whose name equals the requested one exactly.
public sealed class UIPopupDatabase
{
    List<UIPopupLink> database = [];

    public List<UIPopupLink> Database => database;

    public void Reset() => database = [];

    /// Adds a row, or replaces the template of the row with the same name.
    public UIPopupDatabase Register(UIPopupLink link)
    {
        int i = database.FindIndex(l => string.Equals(l.name, link.name, StringComparison.Ordinal));
        if (i >= 0)
            database[i] = link;
        else
            database.Add(link);
        return this;
    }

    public UIPopupLink? Find(string name)
    {
        foreach (var link in database)
        {
            if (string.Equals(link.name, name, StringComparison.Ordinal))
                return link;
        }
        return null;
    }
}
