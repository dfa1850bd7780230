namespace Playtesting;

/// <summary>Plays one sitting on a new <see cref="Installation"/>.</summary>
public static class Playtest
{
    public static async Task Run(Func<Player, Task> story, Setup? setup = null)
    {
        using var installation = new Installation();
        await installation.Play(story, setup);
    }

    /// <summary>For a story that listens to the game's connection, or meddles with it.</summary>
    public static async Task Run(Func<Player, Line, Task> story)
    {
        using var installation = new Installation();
        await installation.Sit(story, new Setup { tapsLine = true });
    }

    public static async Task<T> Run<T>(Func<Player, Task<T>> story, Setup? setup = null)
    {
        using var installation = new Installation();
        return await installation.Play(story, setup);
    }
}
