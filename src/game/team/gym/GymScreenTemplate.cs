/*
 * Builds the gym page and joins its components. Team, Recruitment and GymScreen are created first,
 * because the widgets fill their fields and call their methods. A tab click goes to the screen,
 * which starts the slide through the animator and raises modeSwitched; the handler here then
 * selects the tab and swaps the headers. The animators come last, as they need the finished
 * entities.
 */
using Engine.Animation;
using Engine.Ui;
using Shell;

namespace Teams;

/// <summary>The gym's look: two tabs, which swap the header above them and slide the list below.</summary>
static class GymScreenTemplate
{
    [Template("Screens/GymScreen")]
    static Entity Build()
    {
        var team = new Team { entryTemplate = GymCyclistEntryTemplate.Build };
        var recruitment = RecruitmentTemplate.Build(out var recruitmentHeader);
        var screen = new GymScreen { team = team, recruitment = recruitment };
        // The recruitment header and list start hidden to match inRecruitment, which begins as
        // false. Its setter raises no event for that first state, so the page has to be built in
        // it.
        var page = Page(
            Stack(TeamHeader(screen).As(out Entity teamHeader), recruitmentHeader.Hidden()),
            Tabs(
                Tab("Team", () => screen.OnclickSwitchRecruitment(false)).Named("Team tab")
                    .As(out TabLook teamTab).As(out team.cyclistPoolValueText),
                Tab("Recruitment", () => screen.OnclickSwitchRecruitment(true)).Named("Recruitment tab")
                    .As(out TabLook recruitmentTab).With(Badge().As(out Entity newRecruitsTab))),
            Area(TeamList(team), recruitment.entity.Hidden()).With(new Mask { padding = -Theme.margin }).Flex());

        screen.modeSwitched += inRecruitment =>
        {
            (inRecruitment ? recruitmentTab : teamTab).Select();
            teamHeader.SetActive(!inRecruitment);
            recruitmentHeader.SetActive(inRecruitment);
        };
        // The name "Show" has to match GymScreen.showBoolParameter and showAnimationState, by
        // which the screen drives this animator.
        newRecruitsTab.With(screen.newRecruitsTabAnimator = Motions.Popping(newRecruitsTab, "Show"));
        return page.With(screen.listSwitchAnimator = ListSwitch(team.entity, recruitment.entity), new GymHintSystem(team))
            .AsScreen(screen, ScreenType.Gym);
    }

    static Entity TeamHeader(GymScreen screen)
    {
        var team = screen.team;
        return BuildingHeader(Sprite.Named("gym"), "Gym", out team.gymLevelChanger,
            Pill(Amount(Icons.upgrader, out team.upgradersValueText), InfoButton().OnClick(screen.OnClickTierUpgraders))
                .Padding(new Insets(Theme.padding, 2, 4, 2)),
            UpgradeButton(team.OnClickUpgradeGym, out team.upgradeButton).Named("Upgrade gym"));
    }

    static Entity TeamList(Team team)
    {
        // The Team component sits on the list itself, so team.entity is the very list that
        // ListSwitch slides and switches off.
        var list = ScrollList(out team.content).Named("Team").As(out team.scrollView).With(team);
        // Only possible after ScrollList has filled team.content.
        team.content.entity.As(out team.contentLayoutGroup);
        return list;
    }

    static Animator ListSwitch(Entity team, Entity recruitment)
    {
        // A list that is out of view is switched off, which is what makes the team sort itself again on its return.
        var slide = new Channel(Motions.Slide(team, recruitment));
        // The slide's value is 0 for the team and 1 for recruitment. A change of the bool fades
        // between the two states over slideSeconds, carrying the lists across, whereas GymScreen
        // can play the recruitment state directly to skip the movement.
        return new Animator()
            .State(new Clip("ToTeam").Hold(slide, 0))
            .State(new Clip(GymScreen.TO_RECRUITMENT_STATE).Hold(slide, 1))
            .OnBool(GymScreen.RECRUITMENT_BOOL, true, to: GymScreen.TO_RECRUITMENT_STATE, fade: Theme.slideSeconds)
            .OnBool(GymScreen.RECRUITMENT_BOOL, false, to: "ToTeam", fade: Theme.slideSeconds);
    }
}
