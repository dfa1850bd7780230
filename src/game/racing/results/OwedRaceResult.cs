using GraphQL;
using Meta;
using Modules;
using Shell;

namespace Racing;

/// <summary>
/// A race's result that the server may not have booked yet. The game shows the win, its gold and the finished track whatever the
/// line does, so the result is kept on the device until the server has answered, and is sent again under the same key: before
/// the next result and the next level, a little later, and at the next start before the player's state is loaded. The server
/// books a win only after the one before it, so the results go in the order that they were raced.
/// </summary>
[Stored("OwedRaceResult", nameof(id_user), nameof(key), nameof(id_track), nameof(place), nameof(gold), nameof(experience),
    nameof(power), nameof(simulation))]
sealed class OwedRaceResult
{
    const float secondsBeforeTryingAgain = 15;

    static readonly OwedNotes<OwedRaceResult> notes = new("owedRaceResults", owed => owed.id_user);

    // The results of this run of the game, which it shows already. One left by an earlier run is sent only before the player's
    // state is loaded: booked later, it would be on the server but not in the game.
    static readonly HashSet<string> shownHere = [];

    static Task sending = Task.CompletedTask;
    static bool isWaitingToTryAgain;

    /// <summary>Whose it is. It goes under that account's token only.</summary>
    public string id_user = "";
    public string key = "";
    public int id_track;

    /// <summary>-1 for a race not finished.</summary>
    public int place;
    public int gold;
    public int experience;
    public int power;
    public bool simulation;

    static string? signedIn => AccountManager.instance.localAccount?.id_user;

    /// <summary>Notes the result and sends it, after those owed before it. Nobody waits for it, and a failure is only logged.</summary>
    public static void Report(MinigameReward reward, int id_track, int place, int power, bool simulation)
    {
        var owed = new OwedRaceResult
        {
            id_user = signedIn ?? "",
            key = new ChangeKey().value,
            id_track = id_track,
            place = place,
            gold = reward.GetItemAmount(ResourceType.GOLD),
            experience = reward.GetItemAmount(ResourceType.EXPERIENCE),
            power = power,
            simulation = simulation,
        };
        notes.Add(owed);
        shownHere.Add(owed.key);
        SendOwed().Forget();
    }

    /// <summary>Sends, in order, what this run of the game owes the signed-in player's server, until the line fails.</summary>
    public static Task SendOwed()
    {
        if (sending.IsCompleted)
            sending = SendInOrder(ServerApi.instance, signedIn, owed => shownHere.Contains(owed.key));
        return sending;
    }

    /// <summary>For a start, before the player's state is loaded: sends all that the device owes the account.</summary>
    public static async Task SendAll(string id_user)
    {
        while (!sending.IsCompleted)
            await sending;
        await (sending = SendInOrder(ServerApi.instance, id_user, _ => true));

        // The state about to load lacks what is still owed, so it is no longer shown.
        shownHere.ExceptWith(notes.Of(id_user).Select(owed => owed.key));
    }

    static async Task SendInOrder(ServerApi api, string? id_user, Predicate<OwedRaceResult> due)
    {
        // Looked up afresh each time, since a result may be noted while another is on the line.
        while (!Application.isQuitting && notes.Of(id_user).Find(due) is { } owed)
        {
            if (!await owed.Send(api))
            {
                TryAgainLater().Forget();
                return;
            }
        }
    }

    static async Task TryAgainLater()
    {
        if (isWaitingToTryAgain)
            return;
        isWaitingToTryAgain = true;
        try
        {
            await Wait.RealSeconds(secondsBeforeTryingAgain);
        }
        finally
        {
            isWaitingToTryAgain = false;
        }
        await SendOwed();
    }

    /// <returns>Whether the server has answered it, so that it is settled.</returns>
    async Task<bool> Send(ServerApi api)
    {
        try
        {
            // The server answers every result that it books with the player's totals; an answer without them was not its own.
            if (await api.TrackCompletedAuthorizedAsync(new MinigameReward(gold, experience, null), id_track, (short)place, power,
                    simulation, tellsPlayer: false, new ChangeKey(key)) is null)
                return false;
        }
        catch (GraphQLException refusal) when (refusal.bookedBefore)
        {
            // An earlier send booked it, so the game shows it already, or the state loaded at the start holds it.
            Log.Info($"The server booked the result of track {id_track} before: {refusal.firstMessage}");
        }
        catch (Exception refusal) when (GraphQLException.IsServersRefusal(refusal))
        {
            // The server has seen it and will not book it: sent again, it would say the same.
            Log.Error(refusal);
        }
        // Only the server's own words settle it. Anything else, a lost line, a failure of the server's that it undid, or an
        // answer that cannot be read (a proxy's or a network's page, half an answer), leaves open whether the server has it.
        catch (Exception failure)
        {
            Log.Error(failure);
            return false;
        }
        notes.Remove(owed => owed.key == key);
        shownHere.Remove(key);
        return true;
    }
}
