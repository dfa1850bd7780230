using Engine.Ui;
using GraphQL;
using GraphQL.Data;
using Shell;

namespace Meta;

/// <summary>The table of the best players, and the rows that it shares with whoever else asks for the player's place.</summary>
public sealed class Leaderboard : Component
{
    /// <summary>How far the table's background reaches below its last row.</summary>
    public const float tableFoot = 25;

    public static readonly TimeSpan refreshTime = TimeSpan.FromMinutes(3);

    public int leaderboardRowCount = 10;
    public UiTransform content = null!;
    public Func<Entity> rowTemplate = null!;
    public Func<Entity> standaloneRowTemplate = null!;
    public UiTransform tableBackground = null!;
    public LayoutElement spacer = null!;
    public Entity loadingNotice = null!;
    public Entity failureNotice = null!;

    /// <summary>The rows in the server's order; none before the first download.</summary>
    public static List<ResponseLeaderboardEntry>? data { get; private set; }
    public static DateTime dataTimestamp { get; private set; }

    /// <summary>The player's own row, or none without an account.</summary>
    public static async Task<ResponseLeaderboardEntry?> GetPlayerData()
    {
        if (AccountManager.instance.localAccount is not { } account)
            return null;
        await UpdateData(account.id_user);
        return RequireRowOf(account.id_user);
    }

    public static async Task UpdateData(string id_user)
    {
        if (!ShouldRefreshData(id_user))
            return;
        data = await ServerApi.instance.GetLeaderboardAuthorizedAsync()
            ?? throw new GraphQLException("The server sent no leaderboard.");
        dataTimestamp = Clock.utcNow;
    }

    /// <summary>A newly finished track may have changed the player's place, so it does not wait for the rows to age.</summary>
    public static bool ShouldRefreshData(string id_user) =>
        RowOf(id_user) is not { } own
        || Clock.utcNow > dataTimestamp + refreshTime
        || own.last_finished_track != AppManager.playerData?.finished_track_ids.Max(id => (int?)id);

    /// <summary>Fills the table in the background.</summary>
    public void Initialize() => Fill().Forget();

    static ResponseLeaderboardEntry? RowOf(string id_user) => data?.Find(row => row.id_user == id_user);

    static ResponseLeaderboardEntry RequireRowOf(string id_user) =>
        RowOf(id_user) ?? throw new GraphQLException("The leaderboard lacks the player's own row.");

    async Task Fill()
    {
        ResponseLeaderboardEntry? own = null;
        try
        {
            own = await GetPlayerData();
        }
        finally
        {
            loadingNotice.SetActive(false);
            failureNotice.SetActive(own is null);
        }

        if (own is not null && data is not null && this.IsAlive())
            ShowRows(data, own);
    }

    void ShowRows(List<ResponseLeaderboardEntry> rows, ResponseLeaderboardEntry own)
    {
        // The player may have changed their name since the download.
        own.name = AccountManager.player.user?.name ?? own.name;

        var count = Math.Min(leaderboardRowCount, rows.Count);
        for (var i = 0; i < count; i++)
            AddRow(rowTemplate).Set(rows[i], rows[i].order, i, isPlayer: rows[i] == own);

        var standsApart = rows.IndexOf(own) >= count;
        spacer.entity.SetActive(standsApart);
        if (!standsApart)
            return;

        spacer.transform.SetAsLastSibling();
        var standalone = AddRow(standaloneRowTemplate);
        standalone.Set(own, own.order, leaderboardRowCount, isPlayer: true);
        tableBackground.offsetMin = tableBackground.offsetMin with { Y = standalone.ui.height + spacer.minHeight - tableFoot };
    }

    LeaderboardEntry AddRow(Func<Entity> template) => template().Spawn(content).Require<LeaderboardEntry>();
}
