/*
 * Checks WavFile.Encode field by field on five chosen samples, then encodes the whole sound bank
 * to disk and checks each file's size. Both rest on the same layout: a 44-byte header followed by
 * two bytes a sample.
 */
using System.Buffers.Binary;
using Groundworks.Desktop.Audio;
using Groundworks.Engine.Audio;

namespace Groundworks.Tests.Audio;

public class WavFileTests
{
    [Fact]
    public void Encodes_a_mono_16_bit_file_and_holds_overloud_samples_at_full_scale()
    {
        byte[] file = WavFile.Encode([0f, 0.5f, -0.5f, 1.5f, -1.5f], 44100);

        Assert.Equal(44 + 10, file.Length);
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(file, 0, 4));
        // The RIFF size leaves out the first eight bytes: 54 - 8 = 46. The offsets read below hold
        // channels (22), sample rate (24), bits a sample (34) and data bytes (40).
        Assert.Equal(file.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(4)));
        Assert.Equal(1, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(22)));
        Assert.Equal(44100, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(24)));
        Assert.Equal(16, BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(34)));
        Assert.Equal(10, BinaryPrimitives.ReadInt32LittleEndian(file.AsSpan(40)));
        short[] samples = Enumerable.Range(0, 5).Select(i => BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(44 + 2 * i))).ToArray();
        // 1.5 and -1.5 stop at 32767 and -32768; a plain cast could wrap and turn a loud peak into
        // its opposite.
        Assert.Equal([0, 16384, -16384, short.MaxValue, short.MinValue], samples);
    }

    /// <summary>
    /// Writes the whole bank as WAV files. Set GROUNDWORKS_SOUND_DIR to keep them there
    /// (to listen, or to measure with "sox FILE -n stat"); otherwise they go to a temporary folder.
    /// </summary>
    [Fact]
    public void The_bank_writes_out_as_files_of_the_right_size()
    {
        string? keep = Environment.GetEnvironmentVariable("GROUNDWORKS_SOUND_DIR");
        string dir = keep ?? Directory.CreateTempSubdirectory("groundworks-sounds").FullName;
        try
        {
            Directory.CreateDirectory(dir);
            foreach (var clip in Enum.GetValues<AudioClip>())
            {
                string path = Path.Combine(dir, clip + ".wav");
                File.WriteAllBytes(path, WavFile.Encode(SoundBank.Render(clip), AudioClips.SampleRate));
                Assert.Equal(44 + 2 * AudioClips.SampleCount(clip), new FileInfo(path).Length);
            }
        }
        finally
        {
            // A folder named by the caller is kept, even when an assertion fails; only the
            // temporary one is deleted.
            if (keep is null) Directory.Delete(dir, recursive: true);
        }
    }
}
