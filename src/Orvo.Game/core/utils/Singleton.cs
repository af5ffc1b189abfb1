namespace Orvo.Game.Core.Utils;

/// Base of plain objects that exist once per running game, made with their parameterless constructor on
/// first read and kept until the host is disposed.
public abstract class Singleton<T>
    where T : Singleton<T>, new()
{
    protected Singleton()
    {
    }

    public static T Instance => GameContext.Current.Singletons.GetOrCreate<T>();
}
