using System.Runtime.InteropServices;

namespace Groundworks.Engine.Storage;

/// <summary>The system the game runs on, as the folder choices take it: their tests hand them any other.</summary>
internal static class ThisSystem
{
    public static OSPlatform Platform =>
        OperatingSystem.IsWindows() ? OSPlatform.Windows : OperatingSystem.IsMacOS() ? OSPlatform.OSX : OSPlatform.Linux;

    public static string Folder(Environment.SpecialFolder folder) => Environment.GetFolderPath(folder);
}
