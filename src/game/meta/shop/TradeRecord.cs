using GraphQL.Data;
using Modules;

namespace Meta;

/// <summary>How often this device has made a trade on the local day of its last one.</summary>
[Stored("TradeRecord", nameof(id_trade), nameof(limit_per_day), nameof(lastTradeTime), nameof(dailyCount))]
public sealed class TradeRecord(TradeNew trade)
{
    public int id_trade = trade.id_trade;

    /// <summary>The limit when the record was made; 0 or less is none.</summary>
    public int limit_per_day = trade.limit_per_day;
    public DateTime lastTradeTime;
    public int dailyCount;

    public event Action<TradeRecord>? dailyCountChanged;

    /// <summary>Only a later day lifts the limit: putting the clock back does not.</summary>
    public bool dailyLimitReached => limit_per_day > 0 && dailyCount >= limit_per_day && lastTradeTime.Date >= Clock.now.Date;

    public void AddTrade() => AddTrade(Clock.now);

    public void AddTrade(DateTime time)
    {
        dailyCount = lastTradeTime.Date < time.Date ? 1 : dailyCount + 1;
        lastTradeTime = time;
        dailyCountChanged?.Invoke(this);
    }
}
