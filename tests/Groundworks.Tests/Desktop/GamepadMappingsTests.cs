/*
 * Feeds GamepadMappings.Read real files under the test's data directory and checks both what it
 * returns and what was warned about, since a null result alone does not tell a missing file from a
 * refused one.
 */
using Groundworks.Desktop;
using Groundworks.Tests.Startup;
using Groundworks.Tests.Storage;

namespace Groundworks.Tests.Desktop;

/// <summary>The player's mapping file: its mapping lines counted and kept, the rest skipped, a file too big to be one refused in plain words.</summary>
public sealed class GamepadMappingsTests : StorageTest
{
    string MappingPath => Path.Combine(DataDir, GamepadMappings.FileName);

    [Fact]
    public void Mapping_lines_are_kept_and_comments_blanks_and_junk_skipped()
    {
        Directory.CreateDirectory(DataDir);
        // Two lines count: the indented one comes back trimmed, and each kept line ends in a bare
        // line feed although the file uses CRLF.
        File.WriteAllText(MappingPath, $"# Game controller mappings\r\n\r\n{WindowStartTests.Mapping}\r\nnot a mapping\r\n  {WindowStartTests.Mapping.Replace("Test Pad", "Other Pad")}  \r\nabc,Short id,a:b0\r\n");

        var read = GamepadMappings.Read(MappingPath);

        Assert.NotNull(read);
        Assert.Equal(2, read.Value.Count);
        Assert.Equal($"{WindowStartTests.Mapping}\n{WindowStartTests.Mapping.Replace("Test Pad", "Other Pad")}\n", read.Value.Text);
        Assert.Empty(Warnings());
    }

    [Fact]
    public void No_file_is_nothing_to_say_and_a_huge_one_is_refused_with_a_notice()
    {
        Assert.Null(GamepadMappings.Read(MappingPath));
        Assert.Empty(Warnings());

        Directory.CreateDirectory(DataDir);
        // Setting the length makes the file one byte too big without writing contents; it must be
        // closed before Read opens it.
        using (var file = File.Create(MappingPath)) file.SetLength(GamepadMappings.MaxBytes + 1);
        Assert.Null(GamepadMappings.Read(MappingPath));
        Assert.Contains(Warnings(), w => w.Contains("larger than 4 MB", StringComparison.Ordinal));
    }
}
