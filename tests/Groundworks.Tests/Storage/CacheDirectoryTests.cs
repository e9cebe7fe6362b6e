/*
 * Checks the cache directory chosen for Linux, FreeBSD, Windows and macOS from a single machine.
 * Each row of Cases names a system, a value for XDG_CACHE_HOME and the exact path expected. The
 * test passes CacheDirectory.For that platform and two local lookups, which answer from the row
 * and the constants instead of the machine's environment and folders.
 */
using System.Runtime.InteropServices;
using Groundworks.Engine.Storage;

namespace Groundworks.Tests.Storage;

/// <summary>Where each system keeps the game's start-up cache, whatever system the tests run on.</summary>
public sealed class CacheDirectoryTests
{
    const string Home = "/home/ann";
    const string Local = "/users/ann/appdata/local";

    /// <summary>
    /// A null, empty or relative XDG_CACHE_HOME falls back to .cache under the home folder; the
    /// Windows and macOS rows set it to prove it is ignored there.
    /// </summary>
    public static TheoryData<string, string?, string> Cases => new()
    {
        // system, XDG_CACHE_HOME, the cache directory
        { "linux", null, Home + "/.cache/groundworks" },
        { "linux", "", Home + "/.cache/groundworks" },
        { "linux", "/var/cache/ann", "/var/cache/ann/groundworks" },
        { "linux", "relative/cache", Home + "/.cache/groundworks" },
        { "freebsd", "/var/cache/ann", "/var/cache/ann/groundworks" },
        { "windows", null, Local + "/Groundworks/Cache" },
        { "windows", "/var/cache/ann", Local + "/Groundworks/Cache" },
        { "osx", null, Home + "/Library/Caches/Groundworks" },
        { "osx", "/var/cache/ann", Home + "/Library/Caches/Groundworks" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Each_system_keeps_the_cache_where_its_applications_do(string system, string? xdgCacheHome, string expected)
    {
        string? Variable(string name) => name == "XDG_CACHE_HOME" ? xdgCacheHome : null;
        // Asking for another special folder throws, so the test fails instead of comparing a
        // made-up path.
        string Folder(Environment.SpecialFolder folder) => folder switch
        {
            Environment.SpecialFolder.UserProfile => Home,
            Environment.SpecialFolder.LocalApplicationData => Local,
            _ => throw new ArgumentException($"no {folder} on this fixture"),
        };

        Assert.Equal(expected, CacheDirectory.For(OSPlatform.Create(system.ToUpperInvariant()), Variable, Folder));
    }
}
