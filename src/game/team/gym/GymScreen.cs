/*
 * Holds the gym's mode, team or recruitment, and opens the screen in the state that a payload asks
 * for. The mode changes through OnclickSwitchRecruitment, which sets the animator's bool and then
 * inRecruitment, whose setter raises modeSwitched for the tabs, headers and other listeners.
 * Initialize follows the payload and shows prospects that are already waiting. From OnStart until
 * OnDestroy, an event of CyclistsManager keeps the recruits tab up to date.
 */
using Engine.Animation;
using Meta;
using Shell;

namespace Teams;

/// <summary>Where the player manages cyclists: it slides between the team list and the recruitment office.</summary>
public sealed class GymScreen : ScreenBase
{
    /// <summary>
    /// The template builds its animator from this name and the next, and this class drives it by
    /// them, so both sides must use the constants.
    /// </summary>
    public const string RECRUITMENT_BOOL = "Recruitment";
    public const string TO_RECRUITMENT_STATE = "ToRecruitment";

    public static readonly AnimationId showBoolParameter = "Show";
    public static readonly AnimationId showAnimationState = "Show";

    public Animator listSwitchAnimator = null!;
    public Animator newRecruitsTabAnimator = null!;
    public Team team = null!;
    public Recruitment recruitment = null!;

    public delegate void GymModeSwitched(bool inRecruitment);

    public event GymModeSwitched? modeSwitched;

    public bool inRecruitment
    {
        get;
        private set
        {
            // Tapping the tab that is already open raises no event.
            if (field == value)
                return;
            field = value;
            modeSwitched?.Invoke(value);
        }
    }

    public override void Initialize(Dictionary<string, object?>? payload)
    {
        base.Initialize(payload);
        if (payload is not null)
            Follow(payload);
        SetNewRecruitsTab();
    }

    public override void OnAndroidBackButton()
    {
        // From recruitment the back button first returns to the team list; a second press gets the
        // base behaviour.
        if (inRecruitment)
            OnclickSwitchRecruitment(false);
        else
            base.OnAndroidBackButton();
    }

    public void OnclickSwitchRecruitment(bool showRecruitment)
    {
        listSwitchAnimator.SetBool(RECRUITMENT_BOOL, showRecruitment);
        inRecruitment = showRecruitment;
    }

    public Task OnClickTierUpgraders()
    {
        var upgraders = ResourceType.TIER_UPGRADERS.GlyphNamed();
        return Dialog.ShowFull(
            upgraders,
            $"{upgraders} are used to increase the {TmpIcons.tierLearned} tier of cyclist",
            $"Max possible tier of cyclist is shown as number of empty tiers: {TmpIcons.tierEmpty}",
            picture: Medallion(Icons.upgrader));
    }

    /// <summary>Announces prospects that are ready already, without the animation of their arrival.</summary>
    public void SetNewRecruitsTab()
    {
        var ready = CyclistsManager.instance.AreNewProspectsAvailable();
        newRecruitsTabAnimator.SetBool(showBoolParameter, ready);
        // Time 1 is the end of the state, so the badge stands there fully shown.
        if (ready)
            newRecruitsTabAnimator.Play(showAnimationState, normalizedTime: 1);
    }

    /// <summary>
    /// Sets only the bool and leaves the animator to play the change, unlike SetNewRecruitsTab.
    /// </summary>
    public void ShowNewRecruitsTabAnimated(bool recruitsAvailable) =>
        newRecruitsTabAnimator.SetBool(showBoolParameter, recruitsAvailable);

    protected override void OnStart()
    {
        CyclistsManager.instance.newProspectsAvailabilityChanged += ShowNewRecruitsTabAnimated;
        AudioPlayer.PlayOneShotSfx2D(AudioPlayer.library.gymScreen);
    }

    protected override void OnDestroy() => CyclistsManager.instance.newProspectsAvailabilityChanged -= ShowNewRecruitsTabAnimated;

    void Follow(Dictionary<string, object?> payload)
    {
        // Only the key's presence counts, whatever its value, and it wins over a request to open
        // on a cyclist.
        if (payload.ContainsKey(PayloadKeys.GYM_OPEN_RECRUITMENT))
        {
            OnclickSwitchRecruitment(true);
            // Jumps to the end of the slide, so the screen opens on recruitment instead of sliding
            // there.
            listSwitchAnimator.Play(TO_RECRUITMENT_STATE, normalizedTime: 1);
        }
        else if (payload.GetValueOrDefault(PayloadKeys.GYM_OPEN_ON_CYCLIST) is int id_cyclist)
        {
            // Reached only with an int; a missing key or a value of another type leaves the list
            // where it is.
            team.OpenCyclist(id_cyclist);
        }

        // Independent of the choice above, so one payload can open recruitment and generate
        // prospects. The work is not awaited, and Initialize goes on at once.
        if (payload.ContainsKey(PayloadKeys.GYM_GENERATE_PROSPECTS))
            recruitment.GenerateProspects(gem: true).Forget();
    }
}
