using GraphQL.Data;
using Shell;

namespace Teams;

/// <summary>The badge on the bottom bar's gym button: "!" while new prospects are ready and have not been looked at.</summary>
public sealed class GymButton : Component
{
    public const string NEW_PROSPECTS_AVAILABLE_SEEN = "new_prosp_avlb_seen";

    PlayerData? playerData;
    BottomPanelButton button = null!;
    GymScreen? gymScreen;
    CyclistsManager? listenedTo;
    bool newProspectsAvailable;
    bool newProspectsAvailableSeen;

    /// <summary>The one that this scene began with, since logging out replaces it before the scene goes.</summary>
    public AccountManager accountManager { get; } = AccountManager.instance;

    bool everGeneratedProspects => playerData?.recruitRefresher > 0;

    public void SetPlayerData(PlayerData? playerData)
    {
        this.playerData = playerData;
        if (playerData is not null)
        {
            listenedTo?.newProspectsAvailabilityChanged -= UpdateNewProspectsAvailability;
            listenedTo = CyclistsManager.instance;
            listenedTo.newProspectsAvailabilityChanged += UpdateNewProspectsAvailability;
            newProspectsAvailable = listenedTo.AreNewProspectsAvailable();
        }

        UpdateBadge();
    }

    public void UpdateBadge()
    {
        // Looking is not enough for a player who has never drawn: the badge stays until they have found the button.
        if (newProspectsAvailable && !(newProspectsAvailableSeen && everGeneratedProspects) && playerData?.level > 1)
            button.SetBadgeExclamation();
        else
            button.SetBadgeNumber(0);
    }

    public void UpdateNewProspectsAvailability(bool newProspectsAvailable)
    {
        this.newProspectsAvailable = newProspectsAvailable;
        SetSeen(newProspectsAvailable && gymScreen is { inRecruitment: true });
    }

    public void CheckIfInGymScreen(ScreenBase? newScreen)
    {
        gymScreen?.modeSwitched -= GymModeSwitchedHandler;
        gymScreen = newScreen as GymScreen;
        gymScreen?.modeSwitched += GymModeSwitchedHandler;

        // The player may have reached the badge's level since it was last decided.
        UpdateBadge();
    }

    public void GymModeSwitchedHandler(bool inRecruitment)
    {
        if (inRecruitment && newProspectsAvailable)
            SetSeen(true);
    }

    protected override void OnStart()
    {
        button = Require<BottomPanelButton>();
        newProspectsAvailableSeen = Preferences.GetInt(NEW_PROSPECTS_AVAILABLE_SEEN) != 0;
        SetPlayerData(AppManager.playerData);
        accountManager.playerDataSet += SetPlayerData;
        accountManager.accountSet += OnAccountSet;
        ScreenManager.onScreenChange += CheckIfInGymScreen;
    }

    protected override void OnDestroy()
    {
        accountManager.playerDataSet -= SetPlayerData;
        accountManager.accountSet -= OnAccountSet;
        listenedTo?.newProspectsAvailabilityChanged -= UpdateNewProspectsAvailability;
        ScreenManager.onScreenChange -= CheckIfInGymScreen;
    }

    // A new account has its player data before the manager takes it, so nobody hears of that being set.
    void OnAccountSet(Account? account) => SetPlayerData(account?.playerData);

    void SetSeen(bool seen)
    {
        newProspectsAvailableSeen = seen;
        Preferences.SetInt(NEW_PROSPECTS_AVAILABLE_SEEN, seen ? 1 : 0);
        UpdateBadge();
    }
}
