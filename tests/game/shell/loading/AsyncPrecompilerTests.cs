using Minigame;
using Shell;

namespace Game.Tests;

public sealed class AsyncPrecompilerTests
{
    // It reaches into the framework by name, so a framework that renames those parts would quietly end the head start.
    [Fact]
    public async Task The_framework_side_of_the_race_flows_is_compiled_ahead()
    {
        var compiled = await AsyncPrecompiler.Start(typeof(Debriefing).Assembly);
        Assert.True(compiled > 1000, $"Only {compiled} methods were compiled ahead.");
    }
}
