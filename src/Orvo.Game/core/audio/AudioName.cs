namespace Orvo.Game.Core.Audio;

/// Framework sound names; a value is played by passing its name.
public enum AudioName
{
    TapButton = 50,
}
