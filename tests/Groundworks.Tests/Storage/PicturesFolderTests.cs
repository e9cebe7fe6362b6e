/*
 * Checks which folder is chosen for screenshots on each system, with the environment, the special
 * folders and the user-dirs.dirs file all supplied by the test. The theory runs each row of Cases
 * through PicturesFolder.For with three local lookups and compares the path as exact text. A
 * separate fact covers Windows when the system names no pictures folder.
 */
using System.Runtime.InteropServices;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>Where each system's player finds the screenshots, whatever system the tests run on.</summary>
public sealed class PicturesFolderTests
{
    const string Home = "/home/ann";
    const string KnownPictures = "/users/ann/onedrive/pictures";

    /// <summary>
    /// On Linux an absolute XDG_PICTURES_DIR wins over user-dirs.dirs, as /media/shots does over
    /// $HOME/Bilder. When it is empty or null the file decides, with $HOME expanded, and a relative
    /// path in either place is passed over for Pictures under the home folder. The Windows and
    /// macOS rows set the variable to show that it has no effect there.
    /// </summary>
    public static TheoryData<string, string?, string?, string?, string> Cases => new()
    {
        // system, XDG_PICTURES_DIR, XDG_CONFIG_HOME, user-dirs.dirs there, the folder
        { "linux", null, null, null, Home + "/Pictures/Groundworks" },
        { "linux", "/media/shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", "/media/shots/Groundworks" },
        { "linux", "relative/shots", null, null, Home + "/Pictures/Groundworks" },
        { "linux", null, null, "# written by xdg-user-dirs-update\nXDG_DESKTOP_DIR=\"$HOME/Schreibtisch\"\nXDG_PICTURES_DIR=\"$HOME/Bilder\"\n", Home + "/Bilder/Groundworks" },
        { "linux", "", "/etc/ann", "XDG_PICTURES_DIR=\"/srv/pictures\"", "/srv/pictures/Groundworks" },
        // The home folder itself is how the desktop says it has no pictures folder.
        { "linux", null, null, "XDG_PICTURES_DIR=\"$HOME/\"", Home + "/Pictures/Groundworks" },
        { "linux", null, null, "XDG_PICTURES_DIR=\"Bilder\"", Home + "/Pictures/Groundworks" },
        { "freebsd", "/media/shots", null, null, "/media/shots/Groundworks" },
        { "windows", "/media/shots", null, null, KnownPictures + "/Groundworks" },
        { "osx", "/media/shots", null, "XDG_PICTURES_DIR=\"$HOME/Bilder\"", Home + "/Pictures/Groundworks" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_screenshots_in_its_players_pictures_folder(string system, string? picturesDir, string? configHome, string? userDirs, string expected)
    {
        string? Variable(string name) => name switch
        {
            "XDG_PICTURES_DIR" => picturesDir,
            "XDG_CONFIG_HOME" => configHome,
            _ => null,
        };
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.MyPictures => KnownPictures,
            _ => throw new ArgumentException($"no {folder} on this fixture"),
        };
        // Answers for one path only: /home/ann/.config/user-dirs.dirs when configHome is null,
        // /etc/ann/user-dirs.dirs in the row that sets it. Looking elsewhere yields null, so the
        // rows that expect a folder from the file would then fail.
        string? Read(string path) => path == (configHome ?? Home + "/.config") + "/user-dirs.dirs" ? userDirs : null;

        string chosen = PicturesFolder.For(OSPlatform.Create(system.ToUpperInvariant()), Variable, Folder, Read);

        Assert.Equal(expected, chosen);
    }

    [Fact]
    public void A_windows_account_without_a_pictures_folder_gets_one_in_its_profile()
    {
        // Environment.GetFolderPath returns an empty string for a folder that does not exist,
        // which this lookup imitates for everything but the profile.
        string chosen = PicturesFolder.For(OSPlatform.Windows, _ => null, folder => folder == Environment.SpecialFolder.UserProfile ? Home : "", _ => null);

        Assert.Equal(Home + "/Pictures/Groundworks", chosen);
    }
}
