/*
 * Fills a card from one prospect and switches it between an offer and a recruited state. Set must
 * come before the other methods, since they read the cyclist it stores. A click hands the deal to
 * ProspectDeals, and the card changes when Recruitment calls SetState on the recruited event.
 */
using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Meta;

namespace Teams;

/// <summary>A prospect's card: figures and price until they are recruited, and then their message to the team.</summary>
public sealed class RecruitmentCyclistEntry : Component
{
    public Label powerText = null!;
    public Label levelText = null!;
    public Label skillInfoText = null!;
    public Label costText = null!;
    public Button recruitButton = null!;
    public Entity recruitedRibbon = null!;
    public Entity recruitedPanel = null!;
    public Entity candidatePanel = null!;
    public Label recruitedMessage = null!;
    public Label cyclistName = null!;
    public Image portrait = null!;
    public Label starsText = null!;

    public CyclistEntry cyclistEntry { get; private set; } = null!;

    public void Set(CyclistEntry cyclistEntry, string recruitText)
    {
        // Stored first because SetTier and SetState read it.
        this.cyclistEntry = cyclistEntry;
        cyclistName.text = cyclistEntry.name ?? "";
        powerText.text = $"Power : {cyclistEntry.power}";
        levelText.text = $"Level : {cyclistEntry.level} / {cyclistEntry.maxLevel}";
        portrait.sprite = cyclistEntry.GetFaceSprite();
        SetTier(cyclistEntry.tier);
        skillInfoText.text = cyclistEntry.DescribeSkills("\n");
        // A prospect without a name has the placeholder removed, as Replace treats null as
        // nothing.
        recruitedMessage.text = $"<b>Message:</b> {recruitText.Replace("{name}", cyclistEntry.name)}";
        costText.text = cyclistEntry.isPremium
            ? $"Recruit for <color=#FEF368>{cyclistEntry.cost_gems}</color> <size=60>{TmpIcons.gems}</size>"
            : $"Cost: {cyclistEntry.cost_gold} <size=36>{TmpIcons.gold}</size>";
        SetState();
    }

    public void SetTier(int tier) => starsText.text = CyclistCards.TierStarsText(tier, cyclistEntry.max_tier);

    public void SetState()
    {
        // Read from the cyclist at each call, so the card needs no state of its own to reset.
        var isRecruited = cyclistEntry.isTeamMember;
        recruitedRibbon.SetActive(isRecruited);
        recruitedPanel.SetActive(isRecruited);
        candidatePanel.SetActive(!isRecruited);
        recruitButton.entity.SetActive(!isRecruited);
    }

    public async Task OnClickRecruitProspect()
    {
        // Disabled while the deal runs, so a second click cannot begin another for the same
        // prospect. The finally block enables it again after a refusal or an exception, so the
        // player can retry.
        recruitButton.interactable = false;
        try
        {
            await ProspectDeals.Recruit(cyclistEntry);
        }
        finally
        {
            recruitButton.interactable = true;
        }
    }
}
