namespace Groundworks.Tests;

/// <summary>Files of the repository the tests check against the code, found above the test assembly.</summary>
internal static class RepositoryFiles
{
    public static string Root()
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Groundworks.sln"))) return dir.FullName;
        throw new DirectoryNotFoundException("Groundworks.sln is not above the test assembly.");
    }

    public static string Readme() => File.ReadAllText(Path.Combine(Root(), "README.md"));
}
