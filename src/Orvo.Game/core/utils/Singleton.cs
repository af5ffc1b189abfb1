namespace Orvo.Game.Core.Utils;

/// Base of plain objects that exist once, made with their parameterless constructor on first read and
/// kept for the rest of the process.
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    static T? _instance;

    protected Singleton()
    {
    }

    public static T Instance => _instance ??= new T();
}
