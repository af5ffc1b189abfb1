namespace Orvo.Game.Core.Audio;

/// The list of sound databases, loaded once from the resource "AudioDataManager".
public class AudioDataManager
{
    public const string AUDIO_DATA_MANAGER_FILE_NAME = "AudioDataManager";

    public List<AudioDatabase> database = [];

    /// Answers a resource name with its sound databases; the game's own synthesised sounds unless the
    /// composition was handed another loader. Set by the game's composition only.
    public static Func<string, AudioDataManager?> ResourceLoader
    {
        get => GameContext.Current.Get<Loaded>().Loader;
        internal set => GameContext.Current.Get<Loaded>().Loader = value;
    }

    /// The resource, loaded on first read and kept for the running game; null when it cannot be loaded.
    public static AudioDataManager? Instance
    {
        get
        {
            var loaded = GameContext.Current.Get<Loaded>();
            if (loaded.IsLoaded)
                return loaded.Instance;
            loaded.IsLoaded = true;
            try
            {
                loaded.Instance = loaded.Loader(AUDIO_DATA_MANAGER_FILE_NAME);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Loading " + AUDIO_DATA_MANAGER_FILE_NAME);
                loaded.Instance = null;
            }
            return loaded.Instance;
        }
    }

    internal static AudioDataManager? LoadBuiltIn(string name) => name == AUDIO_DATA_MANAGER_FILE_NAME ? CoreSoundBank.Build() : null;

    // The resource of one running game and the loader it came from.
    sealed class Loaded
    {
        public Func<string, AudioDataManager?> Loader = LoadBuiltIn;
        public AudioDataManager? Instance;
        public bool IsLoaded;
    }
}
