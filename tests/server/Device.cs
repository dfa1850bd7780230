using System.Globalization;
using System.Net;
using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Server.Definitions;

namespace Server.Tests;

/// <summary>Stands in for one copy of the game, and writes its requests as the game does.</summary>
sealed class Device(Func<Uri> address)
{
    public const string outcome = "{ value result error }";
    public const string signIn = "{ user_id device_secret access_token }";

    static readonly HttpClient http = new();

    static readonly string wholePlayer = $$"""
        experience level energy gems gold finished_track_ids highest_power tier_upgraders
        level_camp level_merge level_recruitment level_roadmap level_gym timestamp_daily_reward timestamp_new_recruits
        camp_items_claimed camp_items_now_spawned timestamp_camp_item_spawned tutorial_state gd_tester tester time_energy_produced
        {{string.Join(' ', Enum.GetNames<AchievementType>().Select(name => $"{name}_level {name}".ToLowerInvariant()))}}
        cyclists { id_cyclist status name power tier max_tier level cost_gold cost_gems
                   skill1_type skill1_power skill2_type skill2_power face_composition }
        merge_items { level type amount } user { name hasPassword }
        """;

    public string id_user { get; set; } = "";
    public string secret { get; set; } = "";
    public string? token { get; set; }

    /// <param name="keys">Each an <c>Idempotency-Key</c>; more than one go on one line, as a list.</param>
    public async Task<Reply> Post(string path, HttpContent content, params string?[] keys)
    {
        using var request = new HttpRequestMessage(HttpMethod.Post, new Uri(address(), path)) { Content = content };
        if (token is not null)
            request.Headers.Authorization = new AuthenticationHeaderValue("Bearer", token);
        foreach (var key in keys.OfType<string>())
            request.Headers.Add("Idempotency-Key", key);
        using var response = await http.SendAsync(request);
        var repeated = response.Headers.Contains("Idempotent-Replayed");
        return new Reply(response.StatusCode, JsonNode.Parse(await response.Content.ReadAsStringAsync())!, repeated);
    }

    public Task<Reply> Send(string query, string path = GameServer.gamePath, params string?[] keys) =>
        Post(path, JsonContent.Create(new { query }), keys);

    /// <summary>Sends each key on a header line of its own, which the framework's client would join into one line.</summary>
    public async Task<HttpStatusCode> SendOnLines(string query, params string[] keys)
    {
        var body = Encoding.UTF8.GetBytes(JsonSerializer.Serialize(new { query }));
        var head = new StringBuilder($"POST {GameServer.gamePath} HTTP/1.1\r\nHost: {address().Authority}\r\nConnection: close\r\n");
        head.Append($"Authorization: Bearer {token}\r\nContent-Type: application/json\r\nContent-Length: {body.Length}\r\n");
        foreach (var key in keys)
            head.Append($"Idempotency-Key: {key}\r\n");
        using var sender = new TcpClient(address().Host, address().Port);
        await sender.GetStream().WriteAsync(Encoding.ASCII.GetBytes($"{head}\r\n").Concat(body).ToArray());
        using var answer = new StreamReader(sender.GetStream());
        var status = (await answer.ReadLineAsync())!.Split(' ')[1];
        return (HttpStatusCode)int.Parse(status, CultureInfo.InvariantCulture);
    }

    public Task<Reply> Authenticate(string field, string? key = null) =>
        Send($"mutation {{ {field} }}", GameServer.authenticationPath, key);

    public async Task<JsonArray> Query(string field) => (await Send($"query {{ {field} }}")).data!.AsArray();

    public Task<Reply> Try(string field, params string?[] keys) => Send($"mutation {{ {field} }}", keys: keys);

    /// <summary>Sends a mutation that must succeed, and returns its answer.</summary>
    public async Task<JsonNode> Do(string field)
    {
        var reply = await Try(field);
        Assert.Null(reply.actionError);
        return reply.data!;
    }

    public async Task<Device> Register()
    {
        Keep(await Authenticate($"registerDevice (registerDeviceInput: {{deviceName: \"Desk\"}}) {signIn}"));
        await Do($"player_create_player_authorized {outcome}");
        return this;
    }

    public Task<Reply> LogIn(string withSecret) =>
        Authenticate($"loginDevice (loginDeviceInput: {{deviceSecret: \"{withSecret}\"}}) {signIn}");

    public void Keep(Reply reply)
    {
        id_user = reply.data.Text("user_id");
        secret = reply.data.Text("device_secret");
        token = reply.data.Text("access_token");
    }

    public Task<JsonNode> StartSession() =>
        Do($"start_session_authorized2 (args: {{version: \"1.0.0\"}}) {{ id_session player {{ {wholePlayer} }} }}");

    /// <summary>The player as a new session finds it.</summary>
    public async Task<JsonNode> State() => (await StartSession())["player"]!;

    public async Task<int> AddCyclist(int status, int level = 1, int tier = 0, string price = "cost_gold: 100")
    {
        var inserted = await Do(Fields.InsertCyclist(status, level, tier, price));
        return inserted["returning"]![0].Int("id_cyclist");
    }
}
