using System.Globalization;
using Groundworks.Engine;
using Groundworks.Engine.Storage;

namespace Groundworks.Desktop;

/// <summary>
/// The screenshot key's pictures: each a new file in the player's pictures folder, named by when it was taken
/// (a second one within the same second gets a number, and no file already there is ever written over), and
/// the player told where in one notice, or in plain words why it could not be saved.
/// </summary>
internal static class PlayerScreenshots
{
    /// <summary>Saves <paramref name="png"/> (null: the window could not be read) in <paramref name="folder"/>; the file's path, or null when nothing was saved.</summary>
    public static string? Save(string folder, DateTime takenAt, byte[]? png)
    {
        if (png is null) return Failed("The screenshot could not be taken: the window's picture could not be read.");
        if (DataDirectory.FileInTheWay(folder) is { } file)
            return Failed($"The screenshot could not be saved: {file} is a file, where the folder {folder} should be.");
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return Failed($"The screenshot could not be saved: the folder {folder} could not be made ({FileFailure.FolderReason(e)}).");
        }

        string stem = "Groundworks " + takenAt.ToString("yyyy-MM-dd HH-mm-ss", CultureInfo.InvariantCulture);
        for (int number = 1; ; number++)
        {
            string path = Path.Combine(folder, number == 1 ? stem + ".png" : $"{stem} ({number}).png");
            FileStream created;
            try
            {
                created = new FileStream(path, FileMode.CreateNew, FileAccess.Write);
            }
            catch (IOException) when (File.Exists(path) || Directory.Exists(path))
            {
                continue;
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                return Failed($"The screenshot could not be saved in {folder}: {FileFailure.Reason(e, path)}.");
            }
            try
            {
                using (created) created.Write(png);
            }
            catch (IOException e)
            {
                // Half a picture is no picture: a full disk leaves nothing behind.
                File.Delete(path);
                return Failed($"The screenshot could not be saved in {folder}: {FileFailure.Reason(e, path)}.");
            }
            Log.Debug("screenshot saved to " + path);
            PlayerNotices.Post($"Screenshot saved to {path}");
            return path;
        }
    }

    static string? Failed(string notice)
    {
        PlayerNotices.Warn(notice);
        return null;
    }
}
