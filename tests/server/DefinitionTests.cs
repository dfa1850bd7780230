/*
 * Checks the game's definitions, both as loaded into a `Catalogue` and as served over GraphQL. The
 * first two tests need no server of their own: one reads the shared `catalogue`, the other builds
 * a new one from packed files with a single value changed. The last two each start a `TestServer`
 * and query it as a signed-in player.
 */
using System.Text.Json.Nodes;
using Server.Definitions;
using static Server.Tests.TestServer;

namespace Server.Tests;

public sealed class DefinitionTests
{
    [Fact]
    public void The_shipped_definitions_are_a_whole_game()
    {
        Assert.Equal(30, catalogue.tracks.DistinctBy(track => track.label).Count());
        Assert.Equal(
            ["Level1", "Level2", "Level3", "Level4"],
            catalogue.tracks.Select(track => track.unity_scene_name).Distinct().Order());
        Assert.True(catalogue.levelUps.Count >= 30);
        Assert.All(catalogue.achievements, achievement => Assert.True(achievement.values.Length >= 3));
        // Every upgrade type must be granted by some building, so a new enum member without a row
        // fails here. `OfType` drops the rows that have no type.
        Assert.Equal(
            Enum.GetValues<UpgradeType>(),
            Enum.GetValues<Building>().SelectMany(catalogue.Upgrades)
                .Select(row => row.type).OfType<UpgradeType>().Distinct().Order());
        // Trades must fill rows 1, 2 and 3, and may use further ones.
        Assert.Superset(new HashSet<int> { 1, 2, 3 }, catalogue.trades.Select(trade => trade.row).ToHashSet());
    }

    /// <summary>
    /// Rows count from 1, as in the messages. Each value is JSON text, so a string brings its own
    /// quotes. The expected message may be just a part of the real one.
    /// </summary>
    [Theory]
    [InlineData("tracks.json", 7, "power", "1", "tracks.json, row 7: power must be above min_power")]
    [InlineData("tracks.json", 9, "required_track_id", "3", "tracks.json, row 9: required_track_id")]
    [InlineData("tracks.json", 2, "slot_req_levels", "\"1,99\"", "tracks.json, row 2: slot_req_levels")]
    [InlineData("tracks.json", 4, "win_glod", "5", "tracks.json, row 4: The JSON property 'win_glod'")]
    [InlineData("tracks.json", 4, "label", "null", "tracks.json, row 4: ")]
    [InlineData("races.json", 12, "turn_angle", "[0.9, 0.1]", "races.json, row 12: a turn range")]
    [InlineData("trades.json", 1, "gain_refresh_recruits", "3", "trades.json, row 1: an offer has exactly one gain")]
    [InlineData("level-ups.json", 3, "level", "9", "level-ups.json, row 3: level must count from 2")]
    [InlineData("achievements.json", 5, "values", "[5, 5]", "achievements.json, row 5: values must rise")]
    [InlineData("skills.json", 1, "min_player_level", "2", "skills.json, row 1: the first team")]
    [InlineData("upgrades-camp.json", 2, "type", "\"EXTRA_MERGE_SLOT\"", "upgrades-camp.json, row 2: the type")]
    [InlineData("game.json", 1, "recruit_new_now_gems", "999", "the gym sells new prospects")]
    [InlineData("game.json", 1, "cyclist_tier_base_costs", "[0, 1, 2]", "game.json: cyclist_tier_base_costs")]
    [InlineData("game.json", 1, "daily_gold", "-1", "game.json: daily_gold is negative")]
    public void A_bad_definition_is_named(string file, int row, string member, string value, string message)
    {
        // Assigning a member replaces it or adds it, which is how the misspelt `win_glod` gets in.
        // A file that holds one object instead of an array is edited directly, and `row` goes
        // unused.
        var edited = JsonNode.Parse(PackedFiles.Read(file))!;
        (edited is JsonArray rows ? rows[row - 1]! : edited)[member] = JsonNode.Parse(value);

        // Only the edited file differs from what is shipped, so the error must come from that one
        // value.
        var error = Assert.Throws<ServerStartException>(
            () => new Catalogue(name => name == file ? edited.ToJsonString() : PackedFiles.Read(name)));
        Assert.Contains(message, error.Message);
    }

    [Fact]
    public async Task Tables_are_filtered_as_asked_and_testers_get_the_same_rows()
    {
        await using var server = new TestServer();
        var player = await server.NewPlayer();

        // An empty comparison filters nothing, so all 30 tracks come back.
        Assert.Equal(30, (await player.Query("gd_defs_tracks (where: {id_track: {}}) { label }")).Count);
        Assert.Equal(
            12, Assert.Single(await player.Query("defs_tracks (where: {id_track: {_eq: 12}}) { id_track }")).Int("id_track"));
        Assert.Single(await player.Query("gd_defs_game (limit: 1, order_by: {version: desc_nulls_last}) { version }"));
        Assert.Empty(await player.Query("defs_game (where: {version: {_eq: 777}}) { version }"));
        var upgrade = Assert.Single(
            await player.Query("upgrades_camp (where: {level: {_eq: 4}}) { level type type_info { description } }"));
        // Levels count from 1 and the list from 0, so level 4 is at index 3.
        Assert.Equal(catalogue.Upgrades(Building.Camp)[3].type.ToString(), upgrade.Text("type"));
    }

    [Fact]
    public async Task Every_member_that_the_schema_promises_is_served()
    {
        await using var server = new TestServer();
        var player = await server.NewPlayer();
        // Asks for wrappers three deep, enough to reach the row type of a non-null list of
        // non-null rows.
        var schema = await player.Send(
            "query { __schema { types { name fields { name type { ofType { name ofType { ofType { name } } } } } } } }");
        // Types without fields, such as scalars, are kept with a null, which `Select` reads as
        // having nothing to select.
        var types = schema.data!["types"]!.AsArray()
            .ToDictionary(type => type.Text("name"), type => type!["fields"] as JsonArray);

        // Every table is asked for all its members without arguments, so each must have at least
        // one row.
        foreach (var table in types["Query"]!)
            Assert.NotEmpty(await player.Query(Select(table!)));

        // Writes a field with all its members, going down into nested types. It ends only because
        // no type leads back to itself; a cycle in the schema would recurse without end.
        string Select(JsonNode field)
        {
            var type = field["type"]!["ofType"];
            // A non-null type has its name directly under the wrapper; a list has none there, and
            // its row type lies two levels further in.
            var members = types.GetValueOrDefault((string?)(type?["name"] ?? type?["ofType"]?["ofType"]?["name"]) ?? "");
            return field.Text("name") + (members is null ? "" : $" {{ {string.Join(' ', members.Select(Select!))} }}");
        }
    }
}
