using System.Runtime.Serialization;
using GraphQL.Data;
using Modules;

namespace Shell;

/// <summary>What this device signs in with and, once a session has started, the player's whole state.</summary>
[Stored("Account")]
public sealed class Account(RegisterLoginResponse response) : IStoredAsTexts
{
    const string idMember = "id_user";
    const string legacyIdMember = "id_user_new";
    const string secretMember = "secret";

    public string id_user = response.user_id ?? "";
    public string secret = response.device_secret ?? "";

    /// <summary>The file was in an older layout, or held the secret in the clear, and is to be written again.</summary>
    public bool reserialize;

    public event Action<PlayerData?>? playerDataSet;

    public PlayerData? playerData
    {
        get;
        set
        {
            if (ReferenceEquals(field, value))
                return;
            field = value;
            playerDataSet?.Invoke(value);
        }
    }

    /// <summary>The player's own list of team members and prospects, not a copy.</summary>
    public List<CyclistEntry>? allCyclists => playerData?.cyclists;

    public List<CyclistEntry> currentTeam => CyclistsWhere(cyclist => cyclist.isTeamMember);

    public List<CyclistEntry> prospects => CyclistsWhere(cyclist => cyclist.isProspect);

    IEnumerable<(string name, string? text)> IStoredAsTexts.WriteMembers() =>
        [(idMember, id_user), (secretMember, PlatformServices.keyStore.Seal(secret))];

    void IStoredAsTexts.ReadMembers(IReadOnlyDictionary<string, string?> members)
    {
        var storedSecret = Member(secretMember);
        var isSealed = PlatformServices.keyStore.IsSealed(storedSecret);
        var isLegacy = !members.ContainsKey(idMember);
        secret = isSealed ? PlatformServices.keyStore.Unseal(storedSecret) : storedSecret;
        id_user = Member(isLegacy ? legacyIdMember : idMember);
        reserialize = isLegacy || !isSealed;

        string Member(string name) =>
            members.GetValueOrDefault(name) ?? throw new SerializationException($"The account has no member '{name}'.");
    }

    List<CyclistEntry> CyclistsWhere(Predicate<CyclistEntry> match) =>
        allCyclists?.FindAll(match) ?? throw new InvalidOperationException("No session has started for this account.");
}
