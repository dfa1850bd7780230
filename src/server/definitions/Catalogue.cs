/*
 * Loads the game's definition tables through the given readFile function, checks them against each
 * other, and joins those that belong together. All of it happens in the constructor, so a
 * catalogue that exists has passed every check, and its properties are not set again afterwards.
 */
namespace Server.Definitions;

/// <summary>Every definition of the game, read from the files in definitions/data and checked.</summary>
sealed class Catalogue
{
    /// <summary>
    /// Holds the rows with their effect texts already filled in, one array for each building.
    /// </summary>
    readonly Dictionary<Building, Upgrade[]> upgrades = [];

    /// <exception cref="ServerStartException">A file breaks a rule; the message names the file and the row.</exception>
    public Catalogue(Func<string, string> readFile)
    {
        var reader = new TableReader(readFile);
        var versionTable = reader.Read<GameVersion>("version.json");
        var gameTable = reader.Read<GameConstants>("game.json");
        var trackTable = reader.Read<Track>("tracks.json");
        var raceTable = reader.Read<RaceTuning>("races.json");
        var tradeTable = reader.Read<Trade>("trades.json");
        var effectTable = reader.Read<Dictionary<UpgradeType, string>>("upgrade-effects.json");
        // Every member of Building needs a file of its own: Recruitment is read from
        // upgrades-recruitment.json.
        var upgradeTables = Enum.GetValues<Building>().ToDictionary(
            building => building, building => reader.Read<Upgrade>($"upgrades-{building.ToString().ToLowerInvariant()}.json"));

        // These are set ahead of the checks below, which take the game or the whole catalogue as
        // an argument.
        version = versionTable.rows[0];
        game = gameTable.rows[0];
        trades = tradeTable.rows;
        skills = DefinitionChecks.Skills(reader.Read<Skill>("skills.json"));
        achievements = DefinitionChecks.Achievements(reader.Read<Achievement>("achievements.json"));
        levelUps = DefinitionChecks.LevelUps(reader.Read<LevelUp>("level-ups.json"));
        mergeKinds = DefinitionChecks.MergeKinds(reader.Read<MergeKind>("merge-kinds.json"));

        // The loop looks up each row's type in this table, so the table is checked before it is
        // used.
        DefinitionChecks.Effects(effectTable);
        foreach (var (building, table) in upgradeTables)
        {
            DefinitionChecks.Upgrades(table, building);
            // A row with a type is copied with its effect added; one without a type stays as it
            // is.
            upgrades[building] = [.. table.rows.Select(
                row => row.type is { } type ? row with { type_info = new TypeInfo(effectTable.rows[0][type]) } : row)];
        }

        // This check and the one of the game get the catalogue while it is still being built. The
        // upgrades are in place by now, but tracks is still null, so neither check may read it.
        DefinitionChecks.ProspectTiers(upgradeTables[Building.Recruitment], this);
        DefinitionChecks.Version(versionTable, game);
        DefinitionChecks.Game(gameTable, this);
        DefinitionChecks.Trades(tradeTable, game);
        // The number of rows serves as the last level, which holds only while levels run from 1
        // without a gap: 7 rows mean level 7.
        DefinitionChecks.Tracks(trackTable, lastRoadmapLevel: upgrades[Building.Roadmap].Length);
        DefinitionChecks.Races(raceTable, trackTable.rows.Count);
        // Zip pairs by position, so the third race row belongs to the third track. It would
        // silently drop tracks beyond the shorter table, which is why the race check is given the
        // track count.
        tracks = [.. trackTable.rows.Zip(raceTable.rows, (track, race) => track with { race = race, version = game.version })];
    }

    public GameVersion version { get; }
    public GameConstants game { get; }
    public IReadOnlyList<Track> tracks { get; }
    public IReadOnlyList<Trade> trades { get; }
    public IReadOnlyList<Skill> skills { get; }
    public IReadOnlyList<Achievement> achievements { get; }
    public IReadOnlyList<LevelUp> levelUps { get; }
    public IReadOnlyList<MergeKind> mergeKinds { get; }

    /// <summary>A building's levels in rising order, from the level 1 that every player has.</summary>
    public IReadOnlyList<Upgrade> Upgrades(Building building) => upgrades[building];

    /// <summary>How many upgrades of a type a building has at a level.</summary>
    public int CountUpgrades(Building building, int level, UpgradeType type) =>
        upgrades[building].Count(row => row.level <= level && row.type == type);
}
