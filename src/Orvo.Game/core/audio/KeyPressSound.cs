using Orvo.Engine.Hosting;
using Orvo.Engine.Input;
using Orvo.Engine.Objects;

namespace Orvo.Game.Core.Audio;

/// Starts a music when it begins and plays a sound effect on every key press: a quick way to hear the sound
/// set in a scene. Makes an <see cref="AudioManager"/> on its own object when the scene has none.
public sealed class KeyPressSound : Component
{
    [SerializeField] string _musicName = CoreSoundBank.MenuMusic;
    [SerializeField] string _keySoundName = CoreSoundBank.Button;

    public string MusicName
    {
        get => _musicName;
        set => _musicName = value;
    }

    public string KeySoundName
    {
        get => _keySoundName;
        set => _keySoundName = value;
    }

    protected override void OnBegin()
    {
        var audio = AudioManager.Instance ?? SceneObject.AddComponent<AudioManager>();
        audio.PlayMusic(_musicName, 1f);
    }

    protected override void Tick()
    {
        if (GameHost.Current.GetService<InputState>().AnyKeyDown)
            AudioManager.Instance?.PlaySFX(_keySoundName);
    }
}
