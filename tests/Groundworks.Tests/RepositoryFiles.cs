namespace Groundworks.Tests;

/// <summary>Files of the repository the tests check against the code, found above the test assembly.</summary>
internal static class RepositoryFiles
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Groundworks.slnx"))) return dir.FullName;
        throw new DirectoryNotFoundException("Groundworks.slnx is not above the test assembly.");
    }

    public static string Readme() => Read("README.md");

    /// <summary>A file of the repository by its path from the root, with / between folders.</summary>
    public static string Read(string path) => File.ReadAllText(Path.Combine([Root(), .. path.Split('/')]));
}
