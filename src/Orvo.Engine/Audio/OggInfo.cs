using System.Buffers.Binary;

namespace Orvo.Engine.Audio;

/// Reads an Ogg Vorbis file's channels, rate and length (the last page's granule position) without decoding it.
internal static class OggInfo
{
    public static bool TryRead(byte[] data, out int channels, out int sampleRate, out long frames)
    {
        channels = sampleRate = 0;
        frames = 0;
        if (data.Length < 58 || data[0] != 'O' || data[1] != 'g' || data[2] != 'g' || data[3] != 'S')
            return false;
        int segments = data[26];
        int header = 27 + segments;
        // The first packet is the Vorbis identification header: type 1, "vorbis", version, channels, rate.
        if (header + 16 > data.Length || data[header] != 1 || data[header + 1] != 'v' || data[header + 6] != 's')
            return false;
        channels = data[header + 11];
        sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(header + 12));
        for (int i = data.Length - 27; i >= 0; i--)
        {
            if (data[i] == 'O' && data[i + 1] == 'g' && data[i + 2] == 'g' && data[i + 3] == 'S')
            {
                frames = BinaryPrimitives.ReadInt64LittleEndian(data.AsSpan(i + 6));
                break;
            }
        }
        return channels > 0 && sampleRate > 0 && frames >= 0;
    }
}
