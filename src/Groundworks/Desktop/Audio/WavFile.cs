using System.Buffers.Binary;

namespace Groundworks.Desktop.Audio;

/// <summary>A clip as the bytes of a 16-bit mono WAV file, the form raylib reads from memory.</summary>
internal static class WavFile
{
    const int HeaderSize = 44;

    /// <param name="pinned">Kept where it is for a native reader that holds on to it (a music stream).</param>
    public static byte[] Encode(ReadOnlySpan<float> samples, int sampleRate, bool pinned = false)
    {
        int dataSize = samples.Length * 2;
        var bytes = GC.AllocateUninitializedArray<byte>(HeaderSize + dataSize, pinned);
        var span = bytes.AsSpan();
        "RIFF"u8.CopyTo(span);
        BinaryPrimitives.WriteInt32LittleEndian(span[4..], HeaderSize - 8 + dataSize);
        "WAVE"u8.CopyTo(span[8..]);
        "fmt "u8.CopyTo(span[12..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[16..], 16);
        BinaryPrimitives.WriteInt16LittleEndian(span[20..], 1); // PCM
        BinaryPrimitives.WriteInt16LittleEndian(span[22..], 1); // mono
        BinaryPrimitives.WriteInt32LittleEndian(span[24..], sampleRate);
        BinaryPrimitives.WriteInt32LittleEndian(span[28..], sampleRate * 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[32..], 2);
        BinaryPrimitives.WriteInt16LittleEndian(span[34..], 16);
        "data"u8.CopyTo(span[36..]);
        BinaryPrimitives.WriteInt32LittleEndian(span[40..], dataSize);
        for (int i = 0; i < samples.Length; i++)
            BinaryPrimitives.WriteInt16LittleEndian(span[(HeaderSize + 2 * i)..], ToPcm16(samples[i]));
        return bytes;
    }

    /// <summary>A float sample as a 16-bit one, rounded, and held at full scale rather than wrapped.</summary>
    public static short ToPcm16(float sample) => (short)Math.Clamp(MathF.Round(sample * short.MaxValue), short.MinValue, short.MaxValue);
}
