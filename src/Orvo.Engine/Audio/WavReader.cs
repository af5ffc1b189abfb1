/*
 * Walks the chunks of an in-memory WAVE file and scales its integer PCM to -1..1, passing 32-bit
 * floats through unchanged. TryRead holds the format from the fmt chunk until it meets the data
 * chunk, checks it there, and returns what Decode makes of those bytes. AudioClip.Load tries this
 * before OggInfo.
 */
using System.Buffers.Binary;

namespace Orvo.Engine.Audio;

/// Reads RIFF WAVE files into interleaved float samples.
internal static class WavReader
{
    public static bool TryRead(byte[] data, out float[] samples, out int channels, out int sampleRate, out string? error)
    {
        samples = [];
        channels = sampleRate = 0;
        error = null;
        // The error stays null here, so Load can go on to the Ogg reader and, if that fails too,
        // log its general message.
        if (data.Length < 12 || !Tag(data, 0, "RIFF") || !Tag(data, 8, "WAVE"))
            return false;
        int format = 0, bits = 0;
        int pos = 12;
        while (pos + 8 <= data.Length)
        {
            int size = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(pos + 4));
            int body = pos + 8;
            // A size of 0xFFFFFFFF reads as -1 and becomes the rest of the file.
            if (size < 0 || body + size > data.Length)
                size = data.Length - body;
            if (Tag(data, pos, "fmt ") && size >= 16)
            {
                format = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body));
                channels = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 2));
                sampleRate = BinaryPrimitives.ReadInt32LittleEndian(data.AsSpan(body + 4));
                bits = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 14));
                // The extensible format keeps the real code in the first two bytes of its
                // subformat GUID, 24 bytes in.
                if (format == 0xFFFE && size >= 26)
                    format = BinaryPrimitives.ReadUInt16LittleEndian(data.AsSpan(body + 24));
            }
            else if (Tag(data, pos, "data"))
            {
                // Both are still 0 when no usable fmt chunk came before the data.
                if (channels is < 1 or > 2 || sampleRate <= 0)
                {
                    error = $"unsupported layout: {channels} channels at {sampleRate} Hz";
                    return false;
                }
                if (!(format == 1 && bits is 8 or 16 or 24 or 32) && !(format == 3 && bits == 32))
                {
                    error = $"unsupported sample format {format} with {bits} bits";
                    return false;
                }
                samples = Decode(data.AsSpan(body, size), format, bits);
                return true;
            }
            // Chunks are padded to even lengths: a size of 5 skips 6.
            pos = body + size + (size & 1);
        }
        error = "no data chunk";
        return false;
    }

    static float[] Decode(ReadOnlySpan<byte> raw, int format, int bits)
    {
        int step = bits / 8;
        // Integer division drops a trailing partial sample: 7 bytes at 16 bits give 3 floats.
        var result = new float[raw.Length / step];
        for (int i = 0; i < result.Length; i++)
        {
            var s = raw.Slice(i * step, step);
            // 8-bit samples are unsigned around 128, so 0 gives -1; in 24-bit ones the sbyte cast
            // carries the sign, so FF FF FF is -1 before scaling.
            result[i] = (format, bits) switch
            {
                (3, _) => BinaryPrimitives.ReadSingleLittleEndian(s),
                (_, 8) => (s[0] - 128) / 128f,
                (_, 16) => BinaryPrimitives.ReadInt16LittleEndian(s) / 32768f,
                (_, 24) => ((s[0] | (s[1] << 8) | ((sbyte)s[2] << 16))) / 8388608f,
                _ => BinaryPrimitives.ReadInt32LittleEndian(s) / 2147483648f,
            };
        }
        return result;
    }

    static bool Tag(byte[] data, int at, string tag) =>
        data[at] == tag[0] && data[at + 1] == tag[1] && data[at + 2] == tag[2] && data[at + 3] == tag[3];
}
