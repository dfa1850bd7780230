using Shell;

namespace Teams;

/// <summary>Points a young player at the strongest cyclist whose next level they can afford.</summary>
public sealed class GymHintSystem(Team team) : Component
{
    /// <summary>The highest player level that gets the hint.</summary>
    public int maxLevelTrainHint = 4;

    GymCyclistEntry? trainMeDisplayer;

    public void ShowHints() => DisplayTrainMeHint();

    public void DisplayTrainMeHint()
    {
        // The player has come for one cyclist, and the list must not scroll to another.
        if (team.openCyclistPending)
            return;

        var entry = GetTrainMeDisplayer();
        if (entry != trainMeDisplayer)
        {
            Dismiss();
            entry?.cyclistUpgraded += CyclistUpgradeEventHandler;
            trainMeDisplayer = entry;
        }

        if (entry is null)
            return;
        entry.Show("Train me");
        team.OpenCyclist(entry.cyclist.id_cyclist);
    }

    public GymCyclistEntry? GetTrainMeDisplayer()
    {
        var player = AccountManager.player;
        return player.level > maxLevelTrainHint ? null : team.gymCyclistEntries.Find(entry =>
            entry.cyclist.level < entry.cyclist.maxLevel
            && CyclistsManager.GetUpgradeLevelCost(entry.cyclist.tier) <= player.gold);
    }

    public void CyclistUpgradeEventHandler(GymCyclistEntry gymCyclist)
    {
        if (gymCyclist == trainMeDisplayer)
            Dismiss();
    }

    protected override void OnStart()
    {
        if (team.isInitialized)
            DisplayTrainMeHint();
        team.initialized += ShowHints;
    }

    void Dismiss()
    {
        trainMeDisplayer?.Hide();
        trainMeDisplayer?.cyclistUpgraded -= CyclistUpgradeEventHandler;
        trainMeDisplayer = null;
    }
}
