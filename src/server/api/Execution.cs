using Server.Rules;

namespace Server.Api;

/// <summary>What the fields of one request share.</summary>
sealed class Execution(Call call)
{
    public Call call { get; } = call;

    /// <summary>An action refused in its answer's error member, which GraphQL does not see as a failure.</summary>
    public bool wasRefused { get; set; }
}
