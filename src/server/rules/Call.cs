using Server.Definitions;
using Server.Storage;

namespace Server.Rules;

/// <summary>One request as the rules see it: who asks, at what moment, and inside which transaction.</summary>
sealed class Call(Transaction database, Catalogue catalogue, TimeProvider time)
{
    Player? loadedPlayer;

    public Transaction database { get; } = database;

    public Catalogue catalogue { get; } = catalogue;

    public GameConstants game => catalogue.game;

    /// <summary>The time in UTC, the same throughout the request.</summary>
    public DateTime now { get; } = time.GetUtcNow().UtcDateTime;

    public DateTime localDay => TimeZoneInfo.ConvertTimeFromUtc(now, time.LocalTimeZone).Date;

    /// <summary>The key of the signed-in account, which is also its player's; null without a valid token.</summary>
    public long? account { get; set; }

    /// <summary>The caller's player. The rules change it in memory, and <see cref="Commit"/> writes it back.</summary>
    public Player player => loadedPlayer ??= Players.Load(this);

    public Wallet wallet => field ??= new Wallet(this);

    public Achievements achievements => field ??= new Achievements(this);

    public void Commit()
    {
        if (loadedPlayer is not null)
            Players.Save(this, loadedPlayer);
        database.Commit();
    }
}
