/*
 * Draws random cyclists for one player, complete with face, name, tiers, power, skills and price,
 * but without an id, which CyclistsManager copies from the server's answer. CreateCyclist runs the
 * steps in order, since power needs the tier and level, and the price needs all of them. The
 * skills open to the player are fixed in the constructor, while the pool of free faces shrinks
 * with each cyclist. One generator should therefore serve a whole batch, or its faces may repeat
 * early.
 */
using Backend;
using GraphQL.Data;

namespace Teams;

/// <summary>Makes one batch of cyclists, as good as the player's level and recruitment office allow.</summary>
class CyclistGenerator
{
    const float tierBonusChance = 0.25f;
    const int premiumPowerBonus = 10;
    const int premiumMinMaxTier = 2;

    static readonly string[] languages = ["English", "French", "German", "Italian"];

    readonly GameDefinitions gameDefs = DataManager.instance.gameDefinitions;
    readonly PlayerData player;
    readonly List<SkillDefinition> skills;
    List<short> availableFaces;

    public CyclistGenerator(PlayerData player)
    {
        this.player = player;
        // Read once, so a level gained later does not open more skills to this generator. A
        // predefined skill has to be in this list too.
        skills = [.. DataManager.instance.skillDefinitions.Values.Where(skill => skill.min_player_level <= player.level)];
        availableFaces = GetAvailableFaces();
    }

    static IEnumerable<short> allFaces =>
        Enumerable.Range(0, CyclistsManager.facial_composition_count).Select(face => (short)face);

    /// <summary>The first and second skill are drawn, unless they are given.</summary>
    public CyclistEntry CreateCyclist(CyclistRecruitState status, bool isPremium, params SkillType[] preDefinedSkillTypes)
    {
        var face = TakeFace();
        var cyclist = new CyclistEntry
        {
            status = (byte)status,
            name = GenerateCyclistName(face),
            face_composition = [face],
            max_tier = (byte)DrawMaxTier(isPremium),
            tier = (byte)(Chance.play.Value() <= tierBonusChance ? player.startingTierBonus : 0),
        };
        // Capped by the cyclist's own maximum, so a high starting level cannot overshoot it.
        cyclist.level = Math.Min(Chance.play.Range(1, player.startingMaxLevel), cyclist.maxLevel);
        cyclist.power = DrawBasePower(isPremium) + TrainedPower(cyclist.tier, cyclist.level);
        GenerateSkills(cyclist, isPremium, preDefinedSkillTypes);
        GenerateCosts(cyclist, isPremium);
        return cyclist;
    }

    static string GenerateCyclistName(short face)
    {
        // The language is drawn anew for each cyclist, so a batch can mix them; the face then
        // decides between women's and men's names.
        var path = $"Names/{Chance.play.Pick(languages)}Names";
        var names = Assets.Load<NamesList>(path) ?? throw new FileNotFoundException($"The name list {path} is missing.");
        return names.GenerateName(face);
    }

    /// <summary>
    /// Only team members block a face. Prospects do not, as a new draw replaces them.
    /// </summary>
    List<short> GetAvailableFaces() =>
    [
        .. allFaces.Except(player.cyclists.Where(cyclist => cyclist.isTeamMember)
            .SelectMany(member => member.face_composition?.Take(1) ?? [])),
    ];

    short TakeFace()
    {
        // A big team and a big draw can need more faces than there are; then some appear twice.
        if (availableFaces.Count == 0)
            availableFaces = [.. allFaces];
        var face = Chance.play.Pick(availableFaces);
        // Taking the face out of the pool keeps it from coming up again until the pool is
        // refilled.
        availableFaces.Remove(face);
        return face;
    }

    int DrawMaxTier(bool isPremium)
    {
        var maxTier = Chance.play.Range(player.minTier, player.maxTier + 1);
        if (!isPremium)
            return maxTier;
        // A premium cyclist may reach one tier above the player's range, and gets at least 2. With
        // a range of 1 to 1, an ordinary one gets 1 and a premium one 2, whether or not this
        // chance hits.
        if (Chance.play.Range(0, 100) < gameDefs.recruit_premium_cyclist_extra_tier_chance)
            maxTier = player.maxTier + 1;
        return Math.Max(maxTier, premiumMinMaxTier);
    }

    int DrawBasePower(bool isPremium)
    {
        var (min, max) = (gameDefs.cyclist_base_power_min, gameDefs.cyclist_base_power_max);
        // A premium draw comes from the top of the range or just above, plus the bonus. With a
        // minimum of 10 and a maximum of 20 it lies between 27.5 and 30.5 before rounding.
        return isPremium
            ? Maths.RoundToInt(Chance.play.Range(0.75f, 1.05f) * (max - min) + min + premiumPowerBonus)
            : Chance.play.Range(min, max + 1);
    }

    int TrainedPower(int tier, int level)
    {
        // Tier t holds (t + 1) * levelsPerTier levels, so a cyclist of tier 2 has already trained
        // 1 + 2 = 3 times levelsPerTier. CyclistPrices.Reference counts the levels in the same way
        // to find the power that training does not explain, so the two must change together.
        var levelsOfLowerTiers = CyclistEntry.levelsPerTier * tier * (tier + 1) / 2;
        return (level + levelsOfLowerTiers) * gameDefs.cyclist_power_per_level + tier * gameDefs.cyclist_power_per_tier;
    }

    void GenerateSkills(CyclistEntry cyclist, bool isPremium, SkillType[] preDefined)
    {
        var bonus = isPremium ? gameDefs.recruit_premium_cyclist_skill_bonus : 0;
        // A missing entry gives the enum's default, which has to be NONE for the skill to be
        // drawn.
        var first = GenerateSkillValues(skills, cyclist.tier, preDefined.ElementAtOrDefault(0));
        (cyclist.skill1_type, cyclist.skill1_power) = (first.type, first.power + bonus);

        var hasSecondSkill = isPremium
            || (player.level >= gameDefs.skill2_min_player_level && Chance.play.Range(0, 100) <= gameDefs.recruit_skill2_chance);
        // The second skill's power stays unset here, and Reference then leaves out the second
        // skill's multiplier.
        if (!hasSecondSkill)
            return;
        // Without the first skill in the list, the second is sure to differ from it.
        var others = skills.FindAll(skill => skill.skill_type != first.type);
        var second = GenerateSkillValues(others, cyclist.tier, preDefined.ElementAtOrDefault(1));
        (cyclist.skill2_type, cyclist.skill2_power) = (second.type, second.power + bonus);
    }

    (SkillType type, int power) GenerateSkillValues(List<SkillDefinition> definitions, int tier, SkillType preDefinedSkillType)
    {
        // First throws if the given skill is not in the list, be it above the player's level or
        // already taken as the first skill.
        var skill = preDefinedSkillType == SkillType.NONE
            ? Chance.play.Pick(definitions)
            : definitions.First(definition => definition.skill_type == preDefinedSkillType);
        var power = Chance.play.Range(skill.base_min, skill.base_max)
            + Maths.RoundToInt(skill.bonus_per_player_level * player.level);
        // One separate draw for each tier: a cyclist of tier 2 gets two, and one of tier 0 none.
        for (var i = 0; i < tier; i++)
            power += Chance.play.Range(skill.tier_bonus_min, skill.tier_bonus_max);
        return (skill.skill_type, power);
    }

    void GenerateCosts(CyclistEntry cyclistEntry, bool isPremium)
    {
        // The price is drawn at random, so it is kept on the entry and stays the same for as long
        // as the prospect is on offer. A premium one is priced in gems only, the others in gold
        // only.
        var prices = new CyclistPrices(gameDefs, player.level, player.level_gym);
        if (isPremium)
            cyclistEntry.cost_gems = prices.PremiumProspectGems(cyclistEntry);
        else
            cyclistEntry.cost_gold = prices.Prospect(cyclistEntry);
    }
}
