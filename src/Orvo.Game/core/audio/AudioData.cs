using Orvo.Engine.Audio;

namespace Orvo.Game.Core.Audio;

/// Whether a sound is an effect or a music.
public enum AudioType
{
    SFX = 0,
    BGM = 1,
}

/// One sound of a database, found by its name. Its source is made on the manager's object on first use.
public class AudioData
{
    public string? audioName;
    public AudioType type = AudioType.SFX;
    public AudioClip? audioClip;
    public float volume = 1f;
    public int priority = 128;
    public float spatialBlend;
    public AudioSource? source;
    public bool isLooping;
    public bool playOnAwake;
}
