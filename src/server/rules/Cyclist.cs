using Server.Storage;

namespace Server.Rules;

/// <summary>A cyclist's row. The members are named as the columns and as the game's JSON keys.</summary>
sealed class Cyclist
{
    public const int prospect = 1;
    public const int teamMember = 2;

    /// <summary>On the team, and still shown among the prospects until the next draw.</summary>
    public const int recruited = prospect | teamMember;

    public int id_cyclist { get; set; }
    public long player { get; set; }
    public int status { get; set; }
    public string? name { get; init; }
    public int power { get; set; }
    public int tier { get; set; }
    public int max_tier { get; init; }
    public int level { get; set; }
    public int cost_gold { get; init; }
    public int? cost_gems { get; init; }
    public int skill1_type { get; init; }
    public int skill1_power { get; set; }
    public int? skill2_type { get; init; }
    public int? skill2_power { get; set; }
    public required string face { get; init; }

    public int[] face_composition => NumberList.Parse(face);

    public bool isTeamMember => (status & teamMember) != 0;

    public int maxLevel => tier * 10 + 10;
}
