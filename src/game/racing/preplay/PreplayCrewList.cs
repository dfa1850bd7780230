/*
 * Builds one card per cyclist and tracks which cards are hidden because their cyclist is seated
 * and which are too weak for the track. Initialize spawns the cards in the order given. After
 * that, SetMinPower regrades them as the team's minimum changes, and SetCyclistSelected hides or
 * shows one. A tap on a strong enough card only raises cyclistClicked; seating the cyclist is left
 * to the subscriber.
 */
using GraphQL.Data;
using Meta;
using Shell;
using Teams;

namespace Racing;

/// <summary>The cards of all the player's cyclists, from which the team is picked.</summary>
public sealed class PreplayCrewList : Component
{
    public Transform container = null!;
    public Func<Entity> crewCardTemplate = null!;

    /// <summary>Shown in place of the cards when everybody is seated.</summary>
    public Entity emptyNote = null!;

    int minPower;

    public event Action<PreplayCrewCard, CyclistEntry>? cyclistClicked;

    public List<PreplayCrewCard> crewCards { get; private set; } = [];

    public void Initialize(IEnumerable<CyclistEntry> cyclists, Func<CyclistEntry, bool> isCyclistSelected)
    {
        crewCards = [];
        foreach (var cyclist in cyclists)
        {
            var card = crewCardTemplate().Spawn(container).Require<PreplayCrewCard>();
            card.Initialize(cyclist, ShouldBeCyclistAvailable(cyclist), isCyclistSelected(cyclist));
            card.clicked += tapped => HandleCrewCardClick(tapped).Forget();
            crewCards.Add(card);
        }
        UpdateEmptyNote();
    }

    public void SetMinPower(int minPower)
    {
        // The cards were already graded against this value, at their creation or by the last
        // change, so there is nothing to redo.
        if (minPower == this.minPower)
            return;
        this.minPower = minPower;
        foreach (var card in crewCards)
            card.SetAvailable(ShouldBeCyclistAvailable(card.cyclist!));
    }

    public void SetCyclistSelected(CyclistEntry cyclist, bool selected)
    {
        if (GetCard(cyclist) is { } card)
            card.SetSelected(selected);
        else
            Log.Error($"Cyclist {cyclist.name} wasn't found in the crew list");
        UpdateEmptyNote();
    }

    /// <summary>
    /// Null for a cyclist without a card, which the callers have to expect.
    /// </summary>
    public PreplayCrewCard? GetCard(CyclistEntry cyclist) => crewCards.Find(card => card.cyclist == cyclist);

    public List<PreplayCrewCard> GetSelectableCrew() => crewCards.FindAll(card => card.available && !card.selected);

    public List<PreplayCrewCard> GetFreeCrew() => crewCards.FindAll(card => !card.selected);

    public bool IsCyclistAvailable(CyclistEntry cyclist) => GetCard(cyclist) is { available: true };

    public bool ShouldBeCyclistAvailable(CyclistEntry cyclist) => cyclist.power >= minPower;

    public async Task HandleCrewCardClick(PreplayCrewCard card)
    {
        // The local keeps the same cyclist across the wait for the dialog below.
        if (card.cyclist is not { } cyclist)
            return;
        if (card.available)
        {
            cyclistClicked?.Invoke(card, cyclist);
            return;
        }

        if (await Dialog.ShowAlert("Info", "Cyclist's power is too low", $"Go to Gym {TmpIcons.gym}").Confirmed())
            cyclist.OpenInGym();
    }

    /// <summary>
    /// TrueForAll is also true of an empty list, so a player without cyclists sees the note too.
    /// </summary>
    void UpdateEmptyNote() => emptyNote.SetActive(crewCards.TrueForAll(card => card.selected));
}
