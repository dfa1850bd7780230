/*
 * Runs the recruitment office: a card for each prospect, a countdown to the next free set, and the
 * office's upgrade. Draws and recruitments go through ProspectDeals, whose drawn and recruited
 * events come back here: a new set rebuilds the cards, a recruitment refreshes those already
 * shown. Each prospect keeps one message, remembered by cyclist id and saved, so that it is the
 * same on the next visit. OnStart must load those messages before it builds cards, and
 * UpdateTimerText then runs on every update.
 */
using Backend;
using Engine.Text;
using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Meta;
using Modules;
using Shell;

namespace Teams;

/// <summary>The gym's recruitment office: the prospects on offer, the wait for the next set, and its own upgrade.</summary>
public sealed class Recruitment : Component
{
    public const string MESSAGES_STORAGE = "recruitedMessages";

    public Func<Entity> cardTemplate = null!;
    public Func<Entity> premiumCardTemplate = null!;
    public UiTransform contentParent = null!;
    public StringList messageCollection = null!;
    public ChangingNumber levelNumberChanger = null!;
    public Button upgradeButton = null!;
    public Label recruitsPopulationValueText = null!;
    public NewProspectsCard newProspectsCard = null!;
    public Label timerText = null!;
    public Button gemRecruitButton = null!;
    public Label gemButtonText = null!;
    public Button coinRecruitButton = null!;

    /// <summary>
    /// Null until the first UpdateTimerText, which therefore sets the buttons whatever the time.
    /// Until then the offer card goes last.
    /// </summary>
    bool? prospectsReady;
    Dictionary<int, string> messages = [];
    bool messagesChanged;

    public List<RecruitmentCyclistEntry> recruitmentEntries { get; } = [];

    static PlayerData playerData => AccountManager.player;

    /// <summary>Offers the office's next level. True when it was bought.</summary>
    public static async Task<bool> UpgradeRecruitment()
    {
        var next = playerData.level_recruitment + 1;
        // No row for the next level means there is nothing to buy. UpdateUpgradeButton uses the
        // same lookup to disable the button.
        if (UpgradeTo(next) is not { } upgrade)
        {
            Log.Error($"Missing upgrade definitions for Recruitment level {next}");
            return false;
        }

        return await new BuildingUpgrade
        {
            header = "Recruitment upgrade",
            picture = "offer-recruits",
            description = BuildingUpgrade.Preview(next, level => UpgradeTo(level)?.type_info.description),
            cost = upgrade.cost_gold,
            send = ServerApi.instance.UpgradeRecruitmentAuthorizedAsync,
            setLevel = level => playerData.level_recruitment = level,
            refusalOffersShop = true,
        }.Offer();
    }

    public async Task OnClickUpgradeRecruitment()
    {
        if (!await UpgradeRecruitment())
            return;
        levelNumberChanger.ChangeSingleSlow(playerData.level_recruitment);
        UpdateUpgradeButton();
        BuildingUpgrade.Celebrate("Recruitment Upgraded");
    }

    public async Task OnClickShowNewProspects(bool gem)
    {
        // A free draw goes ahead at once; one for gems needs a yes first.
        if (!gem || await ConfirmGemDraw())
            await GenerateProspects(gem);
    }

    public Task GenerateProspects(bool gem) => ProspectDeals.Draw(gem);

    /// <summary>Builds a card for each prospect, and gives a message to those who have none yet.</summary>
    public void ShowUIItems()
    {
        recruitmentEntries.ForEach(card => card.entity.Destroy());
        recruitmentEntries.Clear();

        // A copy, because GetMessage takes messages out of it and the shared collection must stay
        // whole.
        List<string> freeMessages = [.. messageCollection.values];
        foreach (var prospect in playerData.cyclists.Where(cyclist => cyclist.isProspect))
        {
            var template = prospect.isPremium ? premiumCardTemplate : cardTemplate;
            var card = template().Spawn(contentParent).Require<RecruitmentCyclistEntry>();
            var message = GetMessage(prospect.id_cyclist, freeMessages);
            // TryAdd is true only for a prospect without a message so far, so storage is written
            // when there is something new to keep.
            messagesChanged |= messages.TryAdd(prospect.id_cyclist, message);
            card.Set(prospect, message);
            recruitmentEntries.Add(card);
        }

        recruitsPopulationValueText.SetText($"{recruitmentEntries.Count}");
        // Comes after the spawns, so that the offer card is placed with the new cards already
        // there.
        SetNewProspectsCardOrder();
        if (messagesChanged)
            PersistentStorage.Save(messages, MESSAGES_STORAGE);
        messagesChanged = false;
    }

    /// <summary>The prospect's own message, or else one taken out of the free ones while they last.</summary>
    public string GetMessage(int id_cyclist, List<string> freeMessages)
    {
        if (messages.TryGetValue(id_cyclist, out var message))
            return message;
        // Messages differ until the free ones run out. With 3 messages and 5 new prospects, the
        // first three get one each, and the other two pick from the full collection, so they
        // repeat.
        message = Chance.looks.Pick(freeMessages.Count > 0 ? freeMessages : messageCollection.values);
        freeMessages.Remove(message);
        return message;
    }

    /// <summary>
    /// Nothing stored yet gives an empty dictionary, and ShowUIItems then picks a message for every
    /// prospect.
    /// </summary>
    public void LoadMessages() => messages = PersistentStorage.TryLoad<Dictionary<int, string>>(MESSAGES_STORAGE) ?? [];

    public void UpdateTimerText()
    {
        var remaining = CyclistsManager.instance.GetTimeToNewProspects();
        var ready = remaining <= TimeSpan.Zero;
        if (ready)
            timerText.text = "New prospects are ready.";
        else
            timerText.SetText(
                $"New prospects will be ready in <b>({remaining.Hours}h {remaining.Minutes}m {remaining.Seconds}s)</b>");

        // This runs on every update, so the buttons and the card order are touched only when
        // readiness flips.
        if (prospectsReady != ready)
        {
            prospectsReady = ready;
            coinRecruitButton.entity.SetActive(ready);
            gemRecruitButton.entity.SetActive(!ready);
            SetNewProspectsCardOrder();
        }

        newProspectsCard.UpdateTimer(remaining);
    }

    /// <summary>A player who has never drawn sees the first prospects before the offer to replace them.</summary>
    public void SetNewProspectsCardOrder()
    {
        if (prospectsReady is true && playerData.recruitRefresher > 0)
            newProspectsCard.transform.SetAsFirstSibling();
        else
            newProspectsCard.transform.SetAsLastSibling();
    }

    protected override void OnStart()
    {
        LoadMessages();
        ShowUIItems();
        levelNumberChanger.SetNumber(playerData.level_recruitment);
        UpdateUpgradeButton();
        gemButtonText.text = $"Show for <color=#FEF368>{ProspectDeals.gemDrawCost}</color> <size=46>{TmpIcons.gems}</size>";
        newProspectsCard.Initilize(ProspectDeals.gemDrawCost);
        UpdateTimerText();
        // The events are static and outlive this component, so OnDestroy has to remove both
        // handlers, or a later deal would call into destroyed cards.
        ProspectDeals.drawn += ShowNewSet;
        ProspectDeals.recruited += ShowRecruits;
    }

    protected override void OnUpdate() => UpdateTimerText();

    protected override void OnDestroy()
    {
        ProspectDeals.drawn -= ShowNewSet;
        ProspectDeals.recruited -= ShowRecruits;
    }

    static UpgradeRecruitmentInfo? UpgradeTo(int level) =>
        DataManager.instance.recruitmentUpgrades.Find(row => row.level == level);

    /// <summary>
    /// Any answer other than the second button counts as a refusal.
    /// </summary>
    static async Task<bool> ConfirmGemDraw() => AbstractDialog.DialogButton.Second == await Dialog.Show(
        "Confirm", $"Spend {ProspectDeals.gemDrawCost} {ResourceType.GEMS.GlyphNamed()} to show new prospects for gems?",
        "No", "Yes", secondButtonStyle: ButtonStyle.Purple);

    void UpdateUpgradeButton() => upgradeButton.interactable = UpgradeTo(playerData.level_recruitment + 1) is not null;

    void ShowNewSet()
    {
        // The old set's messages go first, so that the saved dictionary does not grow with each
        // draw. This also runs when storing the new set failed, since drawn is raised either way.
        messages.Clear();
        ShowUIItems();
        contentParent.anchoredPosition = Vector2.Zero;
    }

    /// <summary>
    /// The cards stay where they are, so that the recruited one can turn to its message instead of
    /// vanishing.
    /// </summary>
    void ShowRecruits() => recruitmentEntries.ForEach(card => card.SetState());
}
