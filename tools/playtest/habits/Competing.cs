using GraphQL;
using Racing;

namespace Playtesting;

/// <summary>Other people on the same server.</summary>
public static class Competing
{
    /// <summary>Registers another account, which then wins the first tracks with a team of that power.</summary>
    public static async Task MeetRival(this Player player, string name, int tracksWon, int power)
    {
        var rival = new ServerApi(BackendSettings.instance!);
        var credentials = await rival.RegisterDeviceAsync(name);
        rival.SetAuthorization(credentials!.access_token!);
        await rival.CreatePlayerAuthorizedAsync();
        if (await rival.UpdateUserNameAuthorizedAsync(name) is { HasError: true } refusal)
            throw new PlaytestException($"The name '{name}' was refused: {refusal.error}");
        for (var track = 1; track <= tracksWon; track++)
            await rival.TrackCompletedAuthorizedAsync(new MinigameReward(0, 0, null), track, place: 1, power, simulation: true);
        await player.WaitForQuiet();
    }
}
