namespace Orvo.Game.Core.Audio;

/// The list of sound databases, loaded once from the resource "AudioDataManager".
public class AudioDataManager
{
    public const string AUDIO_DATA_MANAGER_FILE_NAME = "AudioDataManager";

    static AudioDataManager? _instance;
    static bool _isLoaded;

    public List<AudioDatabase> database = [];

    /// Answers a resource name with its sound databases; by default the game's own synthesised sounds.
    public static Func<string, AudioDataManager?> ResourceLoader { get; set; } = LoadBuiltIn;

    /// The resource, loaded on first read and kept; null when it cannot be loaded.
    public static AudioDataManager? Instance
    {
        get
        {
            if (_isLoaded)
                return _instance;
            _isLoaded = true;
            try
            {
                _instance = ResourceLoader(AUDIO_DATA_MANAGER_FILE_NAME);
            }
            catch (Exception e)
            {
                Log.Exception(e, "Loading " + AUDIO_DATA_MANAGER_FILE_NAME);
                _instance = null;
            }
            return _instance;
        }
    }

    /// Forgets the loaded resource so the next read loads it again (tests swap the loader).
    internal static void Unload()
    {
        _instance = null;
        _isLoaded = false;
    }

    static AudioDataManager? LoadBuiltIn(string name) => name == AUDIO_DATA_MANAGER_FILE_NAME ? CoreSoundBank.Build() : null;
}
