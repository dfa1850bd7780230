using Backend;
using Engine.Text;
using Engine.Ui;
using Engine.Video;
using GraphQL;
using GraphQL.Data;
using Modules;

namespace Shell;

/// <summary>The way in: intro, version check, consent, services, and sign-in or registration.</summary>
public sealed class SplashScreen : ScreenBase
{
    public VideoPlayer videoPlayer = null!;
    public Entity gdpr = null!;
    public Button acceptButton = null!;
    public Label versionText = null!;
    public Entity loadingBar = null!;

    readonly ServiceStart services = new();

    protected override void OnCreate()
    {
        Application.targetFrameRate = 60;
        AppLocalStorage.LoadOrCreate();
        versionText.text = $"v{Application.version}";
        gdpr.SetActive(false);
    }

    protected override void OnStart()
    {
        var settings = AppLocalStorage.LoadOrCreate();
        AudioPlayer.soundsOn = settings.soundsOn;
        AudioPlayer.soundsVolume = settings.soundsVolume;
        AudioPlayer.musicOn = settings.musicOn;
        AudioPlayer.musicVolume = settings.musicVolume;

        videoPlayer.audioOutput = AudioPlayer.instance?.sfx2DAudioSource;
        videoPlayer.entity.SetActive(true);
        videoPlayer.ended += _ => OnIntroEnded().Forget();
        videoPlayer.targetCamera = ScreenManager.instance?.cameraManager.canvasCamera;
        videoPlayer.Play();

        // On threads of their own from the intro's first frame. Begun as it ended, they were still at work when a newcomer who
        // taps Accept as soon as it shows got to the loading, and the tutorial race's first frames had the runtime optimising
        // its busiest code while they ran: one frame in two or three went over 33 ms.
        Precompiler.Start(typeof(SplashScreen).Assembly).Forget();
        WireJson.Prepare().Forget();
        PersistentStorage.Prepare().Forget();
        ServiceStart.Prepare().Forget();
    }

    public void OnClickAccept()
    {
        Consent.GiveConsent();
        gdpr.SetActive(false);
        RegisterOrLogin().Forget();
    }

    async Task OnIntroEnded()
    {
        // From here on the game mostly waits for the server, and for a newcomer, for the consent.
        ScreenPreparation.Begin();
        var minimum = await ConnectionLost.Try(() => ServerApi.instance.GetGameVersionsAsync());
        DataManager.instance.gameVersion = minimum;
        if (IsOlderThan(minimum))
        {
            ScreenManager.instance?.ActivateScreen(ScreenType.ForcedUpdate);
            return;
        }

        videoPlayer.entity.SetActive(false);
        loadingBar.SetActive(true);
        if (Consent.haveConsent)
        {
            await RegisterOrLogin();
        }
        else
        {
            gdpr.SetActive(true);
            acceptButton.Select();
        }
    }

    static bool IsOlderThan(GameVersion? minimum)
    {
        try
        {
            return Version.Parse(Application.version)
                < (minimum?.id_version ?? throw new FormatException("The server named no minimum version."));
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException or OverflowException)
        {
            Log.Error($"Could not parse version. Exception: {exception.Message}");
            Dialog.ShowAlert("Info", "Could not parse version").Forget();
            return false;
        }
    }

    /// <summary>Goes on until a session has started; each attempt that stops waits for the player's tap.</summary>
    async Task RegisterOrLogin()
    {
        await services.InitializeServices();
        while (true)
        {
            try
            {
                if (await SignIn())
                    return;
            }
            catch (Exception exception)
            {
                if (await ConnectionLost.HandleException(exception))
                    continue;
            }

            await Dialog.ShowAlert("Info", "The game could not sign you in.", "Try again", closeButtonIsOn: false);
        }
    }

    static async Task<bool> SignIn()
    {
        if (AccountManager.instance.localAccount is not { } account)
            return await Register();

        var response = await ServerApi.instance.LoginDeviceAsync(account.secret);
        if (response is not { isValid: true, access_token: { } token })
        {
            Log.Error("Login with stored account failed");
            return await Register();
        }

        Log.Info("Login with stored account successful");
        ServerApi.instance.SetAuthorization(token);
        return await Login.StartSession(account);
    }

    static async Task<bool> Register()
    {
        Log.Info("No local account found - starting anonymous registration");
        var response = await ServerApi.instance.RegisterDeviceAsync(Application.deviceModel);
        if (response is not { isValid: true, access_token: { } token })
        {
            Log.Error("Anonymous registration failed");
            return false;
        }

        Log.Info("Anonymous registration successful");
        ServerApi.instance.SetAuthorization(token);
        if (!await ServerApi.instance.CreatePlayerAuthorizedAsync())
        {
            Log.Error("Player creation failed");
            return false;
        }

        Log.Info("Player creation successful");
        return await Login.StartSession(new Account(response));
    }
}
