/*
 * Checks which folder DataDirectory.For picks, handing it the platform, the environment lookup,
 * the special-folder lookup and the folder-exists check as arguments, so the result does not hang
 * on the machine's own settings or disk. The table runs one call per row with at most one existing
 * folder; the last test covers the case where several exist.
 */
using System.Runtime.InteropServices;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>Where each system keeps the game's data, whatever system the tests run on.</summary>
public sealed class DataDirectoryTests
{
    const string Home = "/home/ann";
    const string Roaming = "/users/ann/appdata/roaming";
    const string Legacy = Home + "/.local/share/groundworks";

    /// <summary>
    /// On linux and freebsd an absolute XDG_DATA_HOME gets "/groundworks" added, while null, empty
    /// or relative values fall back to Legacy. On windows and osx the variable counts only when its
    /// folder already exists: osx with "/data/xdg" gives the Library folder until
    /// "/data/xdg/groundworks" is there.
    /// </summary>
    public static TheoryData<string, string?, string?, string> Cases => new()
    {
        // system, XDG_DATA_HOME, folder that already exists, the data directory
        { "linux", null, null, Legacy },
        { "linux", "", null, Legacy },
        { "linux", "/data/xdg", null, "/data/xdg/groundworks" },
        { "linux", "relative/xdg", null, Legacy },
        { "freebsd", "/data/xdg", null, "/data/xdg/groundworks" },
        { "windows", null, null, Roaming + "/Groundworks" },
        { "windows", "/data/xdg", null, Roaming + "/Groundworks" },
        { "osx", null, null, Home + "/Library/Application Support/Groundworks" },
        { "osx", "/data/xdg", null, Home + "/Library/Application Support/Groundworks" },
        // A player of an earlier build keeps the progress in the folder it used on every system.
        { "windows", null, Legacy, Legacy },
        { "osx", "/data/xdg", "/data/xdg/groundworks", "/data/xdg/groundworks" },
        { "windows", null, Roaming + "/Groundworks", Roaming + "/Groundworks" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_data_where_its_applications_do(string system, string? xdgDataHome, string? existing, string expected)
    {
        string? Variable(string name) => name == "XDG_DATA_HOME" ? xdgDataHome : null;
        // Asking for a special folder other than these two fails the test instead of passing
        // unnoticed.
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.ApplicationData => Roaming,
            _ => throw new ArgumentException($"no {folder} on this fixture"),
        };

        // A null existing equals no path, so those rows stand for a first start.
        string chosen = DataDirectory.For(OSPlatform.Create(system.ToUpperInvariant()), Variable, Folder, path => path == existing);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void When_both_folders_exist_the_systems_own_wins()
    {
        // Here the exists check says yes to Legacy as well, so the order of preference alone
        // decides.
        string chosen = DataDirectory.For(OSPlatform.Windows, _ => null, folder => folder == Environment.SpecialFolder.ApplicationData ? Roaming : Home, _ => true);

        Assert.Equal(Roaming + "/Groundworks", chosen);
    }
}
