namespace Engine.Tests;

public sealed class PrecompilerTests
{
    // The asynchronous side reaches into the framework by name: a framework that renamed those parts would quietly end the
    // head start.
    [Fact]
    public void The_asynchronous_methods_and_the_solver_are_compiled_ahead()
    {
        Assert.NotEqual(0, Precompiler.PrepareAsyncMethods(typeof(PrecompilerTests).Assembly));
        Assert.NotEqual(0, Precompiler.PrepareSolver());
    }
}
