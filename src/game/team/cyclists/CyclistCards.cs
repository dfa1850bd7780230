using Engine.Text;
using GraphQL.Data;
using Meta;
using Shell;

namespace Teams;

/// <summary>What the cards of a cyclist have in common, in the gym, at the recruitment office and before a race.</summary>
public static class CyclistCards
{
    /// <summary>For a price on a green or purple button.</summary>
    public static readonly Color priceColor = Color.Hex(0xFEF368);

    /// <summary>A column with a line for each skill that a cyclist can have. A long one wraps rather than shrinks.</summary>
    public static Entity SkillLines(out Label[] skillTexts)
    {
        var lines = Column(Caption().As(out Label first), Caption().As(out Label second)).Named("Skills").Spacing(2);
        skillTexts = [first, second];
        return lines;
    }

    /// <summary>Writes "+9 Starter" for each of the cyclist's skills, and hides the lines left over.</summary>
    public static void ShowSkills(this Label[] skillTexts, CyclistEntry cyclist)
    {
        var skills = cyclist.Skills().ToList();
        foreach (var (index, line) in skillTexts.Index())
            line.entity.SetActive(index < skills.Count);
        foreach (var skill in skills)
            skillTexts[skill.index].text = $"{skill.power:+#;-#;0} {KeptWhole(skill.definition?.name)}";
    }

    // A line too long for its card breaks after the number, and not inside the skill's name.
    static string? KeptWhole(string? name) => name?.Replace(' ', '\u00A0');

    /// <summary>A star for each tier that can be reached, golden for those that have been.</summary>
    public static string TierStarsText(int tier, int maxTier) =>
        string.Concat(Enumerable.Range(0, maxTier).Select(i => i < tier ? TmpIcons.tierLearned : TmpIcons.tierEmpty));

    extension(CyclistEntry cyclist)
    {
        /// <summary>What each of the cyclist's skills does.</summary>
        public string DescribeSkills(string separator = "\n\n") =>
            string.Join(separator, cyclist.Skills().Select(skill => skill.description));

        /// <summary>Goes to the gym, with this cyclist's entry unfolded.</summary>
        public void OpenInGym() => ScreenManager.instance?.ActivateScreen(
            ScreenType.Gym, new() { [PayloadKeys.GYM_OPEN_ON_CYCLIST] = cyclist.id_cyclist });
    }
}
