namespace Playtesting;

/// <summary>Runs code on a frame loop with untouched single instances and an empty data folder, but no game or server.</summary>
public static class Sandbox
{
    static readonly Setup bare = new() { startsGame = false, connects = false };

    public static Task Run(Action story) => Sit(story);

    public static Task Run(Func<Task> story) => Sit(story);

    public static Task Run(Func<Player, Task> story) => Sit(story);

    static async Task Sit(Delegate story)
    {
        using var installation = new Installation();
        await installation.Sit(story, bare);
    }
}
