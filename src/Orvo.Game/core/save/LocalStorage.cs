using Orvo.Engine.Hosting;
using Orvo.Engine.IO;

namespace Orvo.Game.Core.Save;

/// The running game's save store and preferences, made on first use under the user data folder and
/// flushed when the host is disposed, so no change made before quitting is lost.
public sealed class LocalStorage : IHostService
{
    SaveStore? _store;
    Preferences? _preferences;

    /// The storage of the running host.
    public static LocalStorage Current => GameHost.Current.GetService<LocalStorage>();

    public SaveStore Store => _store ??= new SaveStore(Path.Combine(AppPaths.UserDataFolder, "save"), SaveRecordContext.Default);

    public Preferences Preferences => _preferences ??= new Preferences();

    // Waiting at the very end lets the writes reach the disk while the scenes are torn down and the window closes,
    // and covers the saves that tearing the scenes down makes.
    public void Attach(GameHost host) => host.Closed += () => _store?.Flush();
}
