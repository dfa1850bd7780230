using GraphQL.Data;
using Shell;

namespace Minigame;

/// <summary>What a ridden race begins with. It reaches the race scene through <see cref="RuntimeStorage"/>.</summary>
/// <param name="minPower">The track's minimum, less what the cyclists' skills spare.</param>
public sealed record RaceStart(TrackData track, List<CyclistEntry> cyclists, int teamPower, int minPower)
{
    public Task Load(bool showLoading = true)
    {
        RuntimeStorage.SetValue(RuntimeStorageKeys.MINIGAME_TRACK_DATA, track);
        RuntimeStorage.SetValue(RuntimeStorageKeys.MINIGAME_SELECTED_CYCLISTS, cyclists);
        RuntimeStorage.SetValue(RuntimeStorageKeys.MINIGAME_TEAM_POWER, teamPower);
        RuntimeStorage.SetValue(RuntimeStorageKeys.MINIGAME_TRACK_MINPOWER, minPower);
        return SceneLoader.Load(track.unity_scene_name, SceneLoadMode.Single, showLoading);
    }
}
