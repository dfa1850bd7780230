using Engine.Text;
using Engine.Ui;
using GraphQL.Data;
using Shell;
using Teams;

namespace Meta;

/// <summary>One player's row of the leaderboard.</summary>
public sealed class LeaderboardEntry : Component
{
    public new Label order = null!;
    public Label userName = null!;
    public Label lastFinishedTrack = null!;
    public Label highestPower = null!;
    public Image portraitImage = null!;
    public Image backgroundImage = null!;

    /// <summary>The disc behind the place, and its looks from the first place on.</summary>
    public Image medal = null!;
    public Sprite[] medals = [];

    public Color oddRow = new(0.5f, 0.5f, 0.5f, 1);
    public Color evenRow = Color.white;
    public Color highlightedRow = new(0, 1, 0, 1);

    /// <summary>The player appears as their strongest cyclist. The server knows no faces, so the others get any.</summary>
    public static Sprite? GetPortrait(bool isPlayer) => isPlayer
        ? AccountManager.instance.localAccount?.currentTeam.MaxBy(cyclist => cyclist.power)?.GetFaceSprite()
        : CyclistEntry.FaceSprite(Chance.looks.Range(0, CyclistsManager.facial_composition_count));

    public void Set(ResponseLeaderboardEntry entry, int order, int listIndex, bool isPlayer)
    {
        this.order.text = $"{order:N0}";
        this.order.SetBestSize();
        medal.sprite = medals.ElementAtOrDefault(order - 1);

        // Anybody may have typed this name, tags and all.
        userName.richText = false;
        userName.text = entry.name;
        lastFinishedTrack.text = entry.last_finished_track?.ToString() ?? "-";
        highestPower.text = $"{entry.highest_power:N0}";
        backgroundImage.color = GetRowColor(listIndex, isPlayer);
        portraitImage.sprite = GetPortrait(isPlayer) ?? portraitImage.sprite;
    }

    /// <summary>Rows count from 1, so the index 0 is an odd row.</summary>
    public Color GetRowColor(int index, bool highlighted) => highlighted ? highlightedRow : index % 2 == 0 ? oddRow : evenRow;
}
