/*
 * Plays one installation twice, first with the folder of an EmptyShaderCache in its setup and then
 * without. Both stories report the environment variable that names the cache, and the results are
 * compared once the cache has been disposed.
 */
using Playtesting;

namespace Game.Tests;

/// <summary>The benchmark's first run finds the graphics driver's shader cache empty, and leaves the sittings after it warm.</summary>
public sealed class FirstRunTests
{
    [Fact]
    public async Task Only_the_sittings_of_a_first_run_start_on_an_empty_shader_cache()
    {
        using var installation = new Installation();
        var setup = new Setup { startsGame = false, connects = false };
        var before = Environment.GetEnvironmentVariable(EmptyShaderCache.variable);

        (string? folder, bool isEmpty) cold;
        using (var cache = new EmptyShaderCache())
        {
            // The folder is inspected from within the story, since emptiness matters at that
            // moment and the folder is gone after the using block.
            cold = await installation.Play(_ => Task.FromResult<(string?, bool)>(
                Environment.GetEnvironmentVariable(EmptyShaderCache.variable) is { } folder
                    ? (folder, Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
                    : (null, false)), setup with { shaderCache = cache.folder });
        }
        var warm = await installation.Play(_ => Task.FromResult(Environment.GetEnvironmentVariable(EmptyShaderCache.variable)), setup);

        Assert.True(cold.isEmpty, $"The first run's cache, '{cold.folder}', is missing or has something in it.");
        Assert.NotEqual(before, cold.folder);
        // The variable must be back at its earlier value, or later sittings would start cold too.
        Assert.Equal(before, warm);
        Assert.False(Directory.Exists(cold.folder));
    }
}
