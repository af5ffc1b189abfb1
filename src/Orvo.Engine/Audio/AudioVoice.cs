namespace Orvo.Engine.Audio;

/// One playback of a clip, timed by the mixer.
internal sealed class AudioVoice
{
    public required AudioClip Clip;
    public required AudioSource Source;
    public float Scale = 1f;
    public bool Loop;
    public bool IsOneShot;
    public bool IsPaused;
    public double Position;
    public int Handle;
}
