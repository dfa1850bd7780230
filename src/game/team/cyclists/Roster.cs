using GraphQL;
using GraphQL.Data;
using Modules;
using Shell;

namespace Teams;

/// <summary>Remembers who sat in which slot for each track: in memory, on disk and on the server.</summary>
public class Roster
{
    public const string LOCAL_ROSTER_STORAGE = "localRoster";

    /// <summary>None until <see cref="LoadTrackTeams"/> has run.</summary>
    public List<TrackTeam>? trackTeams;

    Account? localAccount;

    public async Task LoadTrackTeams()
    {
        trackTeams = LoadLocal();
        localAccount = AccountManager.instance.localAccount;
        if (await ServerApi.instance.GetTrackTeamAuthorizedAsync(forceDownload: trackTeams is null) is { Count: > 0 } downloaded)
        {
            trackTeams = downloaded;
            PersistentStorage.Save(trackTeams, LOCAL_ROSTER_STORAGE);
        }
        trackTeams ??= [];
    }

    /// <summary>One entry for each slot; null is an empty one.</summary>
    public void SaveTeam(IEnumerable<CyclistEntry?> newTeam, int id_track) =>
        Save([.. newTeam.Select(cyclist => cyclist?.id_cyclist ?? TrackTeam.emptySlot)], id_track).Forget();

    public TrackTeam? GetTeam(TrackData track)
    {
        var team = trackTeams?.Find(team => team.id_track == track.id_track);
        if (trackTeams is not null && team is null && track.id_track > 2)
            Log.Info($"Using previous track team is turned off (track id {track.id_track})");
        return team;
    }

    public List<CyclistEntry?>? GetTrackCyclists(TrackData track) => GetTrackCyclists(GetTeam(track));

    /// <summary>In slot order, with null for an empty slot and for a cyclist who has been sold since.</summary>
    public List<CyclistEntry?>? GetTrackCyclists(TrackTeam? trackTeam)
    {
        if (trackTeam?.team is not { } ids)
            return null;
        var members = localAccount?.currentTeam;
        return [.. ids.Select(id => members?.Find(member => member.id_cyclist == id))];
    }

    public void EraseLocalData() => PersistentStorage.DeleteFile(LOCAL_ROSTER_STORAGE);

    static List<TrackTeam>? LoadLocal() => PersistentStorage.TryLoad<List<TrackTeam>>(
        LOCAL_ROSTER_STORAGE, remedy: ", but will try to correct it by downloading from DB");

    async Task Save(int[] ids, int id_track)
    {
        var teams = trackTeams ?? throw new InvalidOperationException("The roster is not loaded yet.");
        if (teams.Find(team => team.id_track == id_track) is not { } trackTeam)
            teams.Add(trackTeam = new TrackTeam { id_track = id_track });
        if (trackTeam.TeamEquals(ids))
            return;

        trackTeam.team = ids;
        PersistentStorage.Save(teams, LOCAL_ROSTER_STORAGE);
        await ServerApi.instance.UpdateTrackTeamAuthorizedAsync(ids, id_track);
    }
}
