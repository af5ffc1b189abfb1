using System.Text.Json;
using System.Text.Json.Serialization.Metadata;
using Orvo.Engine.Hosting;
using Orvo.Engine.IO;

namespace Orvo.Game.Core.Save;

/// The running game's save store and preferences, made on first use under the user data folder and
/// flushed when the host is disposed, so no change made before quitting is lost.
public sealed class LocalStorage : IHostService
{
    SaveStore? _store;
    Preferences? _preferences;
    IJsonTypeInfoResolver? _records;
    JsonSerializerOptions? _recordOptions;

    /// The storage of the running host.
    public static LocalStorage Current => GameHost.Current.GetService<LocalStorage>();

    /// The folder of the records inside the user data folder.
    public const string FolderName = "save";

    public SaveStore Store => _store ??= new SaveStore(Path.Combine(AppPaths.UserDataFolder, FolderName), Records);

    /// The generated serialisers of every saved model; the models live above this folder, so the composition
    /// hands them in before the first record is read.
    public IJsonTypeInfoResolver Records
    {
        get => _records ?? throw new InvalidOperationException("The saved models' serialisers are not set: GameSetup.Register sets them");
        set
        {
            if (_store is not null)
                throw new InvalidOperationException("The saved models' serialisers are set after the store was opened");
            _records = value;
            _recordOptions = null;
        }
    }

    /// The record format over <see cref="Records"/>, for copying models the way the store writes them.
    public JsonSerializerOptions RecordOptions => _recordOptions ??= SaveStore.RecordOptions(Records);

    public Preferences Preferences => _preferences ??= new Preferences();

    // Waiting at the very end lets the writes reach the disk while the scenes are torn down and the window closes,
    // and covers the saves that tearing the scenes down makes.
    public void Attach(GameHost host) => host.Closed += () => _store?.Flush();
}
