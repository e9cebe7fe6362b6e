using Groundworks.Scripting;

namespace Groundworks.Tests.Scripting;

/// <summary>The runner's commands are how tests are written: the runner's doc documents every one, as it is written.</summary>
public sealed class CommandTableTests
{
    [Fact]
    public void The_runner_doc_has_a_row_for_every_command()
    {
        string doc = RepositoryFiles.Read("docs/scenario-runner.md");

        // A bar inside a table cell is written \|.
        var missing = CommandTable.All.Where(c => !doc.Contains($"| `{c.Usage.Replace("|", "\\|")}` |")).Select(c => c.Usage);
        Assert.Empty(missing);
    }

    [Fact]
    public void Every_usage_starts_with_its_command_name_and_names_are_unique()
    {
        Assert.All(CommandTable.All, c => Assert.StartsWith(c.Name + " ", c.Usage + " "));
        Assert.Equal(CommandTable.All.Count, CommandTable.All.Select(c => c.Name).Distinct().Count());
    }
}
