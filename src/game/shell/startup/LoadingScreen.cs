using Backend;
using Engine.Rendering;
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Minigame;
using Racing;

namespace Shell;

/// <summary>Downloads the game's definitions, then opens the camp or, for a newcomer, the tutorial race.</summary>
public sealed class LoadingScreen : ScreenBase
{
    const float longestWaitForPrecompiling = 5;

    // A renderer whose rehearsal stands still, such as one whose frames are no longer drawn, holds the game no longer than
    // this. The window stops waiting for a driver that hangs well before.
    internal const float longestStandstill = 10;

    // The downloads and the renderer's rehearsal fill the bar together. On an empty shader cache the rehearsal takes seconds
    // after the downloads are done, and a bar that stood at its end all that time would look hung.
    const float downloadsShare = 0.5f;

    public Slider progressBar = null!;
    public Label progressText = null!;
    public Label loadErrorsText = null!;
    public Toggle gdTestToggle = null!;

    protected override void OnCreate()
    {
        var isTesting = Login.IsTestingDefinitions(AccountManager.player);
        gdTestToggle.entity.SetActive(isTesting);
        gdTestToggle.SetQuietly(isTesting);
    }

    protected override void OnStart()
    {
        // While the bar shows, the renderer readies each way of drawing that the screens and the races use.
        DrawRehearsal.Request();
        Load(AccountManager.instance.localAccount!).Forget();
    }

    public void OnCheckGDTest(bool on) => AppLocalStorage.LoadOrCreate().gdTest = on;

    float downloaded;
    int shownPercent = -1;

    public void DownloadProgressUpdated(float progress) => SetProgress(progress);

    /// <summary>How far the downloads have come.</summary>
    public void SetProgress(float progress)
    {
        downloaded = progress;
        ShowProgress();
    }

    protected override void OnUpdate() => ShowProgress();

    void ShowProgress()
    {
        var progress = downloadsShare * downloaded + (1 - downloadsShare) * DrawRehearsal.progress;
        progressBar.value = progress;
        if (Maths.RoundToInt(progress * 100) is var percent && percent != shownPercent)
            progressText.SetText($"{shownPercent = percent}%");
    }

    async Task Load(Account account)
    {
        while (!await Download())
        {
            // A first login that failed half-way has cyclists that the server never got: only a new session drops them.
            do
                await ConnectionLost.Show().WaitForInputAndClose();
            while (!await RestartSession(account));
        }

        // On other threads, while the screens are prepared and, for a returning player, while the camp shows.
        var precompiling = Precompiler.Start(typeof(LoadingScreen).Assembly);
        precompiling.Forget();

        await ScreenPreparation.Finish();
        // The rest of the rehearsal would take a large part of each frame that shows the next screen.
        await Wait.While(() => DrawRehearsal.isUnderway && DrawRehearsal.secondsStill < longestStandstill);
        if (DrawRehearsal.isUnderway)
            Log.Warning($"The renderer's rehearsal stood still for {longestStandstill} s; the next screens draw the rest");
        if (AccountManager.player.IsTutorialComplete(PlayerData.TutorialState.MinigameTutorialFinished))
        {
            ScreenManager.instance?.ActivateScreen(ScreenType.Camp);
        }
        else
        {
            // A newcomer's first race would otherwise be ridden while it still compiles, and then compile the rest itself. On
            // a machine so slow that it is still busy after a while, riding goes first.
            await Task.WhenAny(precompiling, Wait.RealSeconds(longestWaitForPrecompiling).AsTask());
            await StartTutorialRace(account);
        }
    }

    async Task<bool> Download()
    {
        SetProgress(0);
        try
        {
            await DataManager.instance.DownloadAllData(DownloadProgressUpdated);
            await Wait.nextFrame;
            return true;
        }
        catch (AggregateException failure)
        {
            Log.Error($"Data downloading failed with {failure.InnerExceptions.Count} errors!");
            foreach (var error in failure.InnerExceptions)
                Report(error);
        }
        catch (Exception error)
        {
            Log.Error("Data downloading failed with a single errors!");
            Report(error);
        }

        return false;
    }

    async Task<bool> RestartSession(Account account)
    {
        try
        {
            // A newcomer's first merge items are given only once, and reach the server only with the board.
            var mergeItems = AccountManager.player.merge_items;
            var started = await Login.StartSession(account);
            AccountManager.player.merge_items = mergeItems;
            return started;
        }
        catch (Exception error)
        {
            Report(error);
            return false;
        }
    }

    void Report(Exception error)
    {
        Log.Error(error);
        if (!Login.IsTestingDefinitions(AccountManager.player))
            return;
        loadErrorsText.text += Markup.Escape(error.Message) + "\n";
        loadErrorsText.entity.SetActive(true);
    }

    static async Task StartTutorialRace(Account account)
    {
        var track = DataManager.instance.tracks.Find(track => track.isTutorial);
        if (track is null || account.currentTeam is not [var cyclist, ..])
        {
            Log.Error("The tutorial race lacks its track or its cyclist; opening the camp instead");
            ScreenManager.instance?.ActivateScreen(ScreenType.Camp);
            return;
        }

        List<CyclistEntry> team = [cyclist];
        var minPower = track.min_power;
        var totalPower = 0f;
        PreplayTeam.GetCyclistsPowerContribution(cyclist, isMainCyclist: true, ref minPower, ref totalPower);

        DataManager.instance.roster?.SaveTeam(team, track.id_track);
        await new RaceStart(track, team, (int)MathF.Floor(totalPower), minPower).Load();
    }
}
