namespace Orvo.Game.Core.Audio;

/// A list of sound records.
public class AudioDatabase
{
    public string name = "AudioDatabase";
    public List<AudioData> database = [new AudioData()];
}
