using GraphQL.Data;

namespace Racing;

/// <summary>The card that flies between the crew list and a slot.</summary>
public sealed class PreplayAnimationCard : PreplayCard
{
    public void Initialize(CyclistEntry cyclist)
    {
        ArgumentNullException.ThrowIfNull(cyclist);
        ShowCyclist(cyclist, "Power: ");
    }
}
