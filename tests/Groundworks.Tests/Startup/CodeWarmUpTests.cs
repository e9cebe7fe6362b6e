using Groundworks.Startup;

namespace Groundworks.Tests.Startup;

public sealed class CodeWarmUpTests
{
    /// <summary>Every type of the game's assemblies is looked at: one that the runtime cannot compile ahead must not end the warm-up thread with an error.</summary>
    [Fact]
    public async Task The_warm_up_compiles_the_whole_game_and_ends()
    {
        await CodeWarmUp.Start().WaitAsync(TimeSpan.FromMinutes(2), TestContext.Current.CancellationToken);
    }
}
