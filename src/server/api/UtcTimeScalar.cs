using System.Globalization;
using GraphQL.Types;
using GraphQLParser.AST;

namespace Server.Api;

/// <summary>A moment in ISO 8601. It may arrive with any offset or none, and always leaves as UTC.</summary>
sealed class UtcTimeScalar : ScalarGraphType
{
    public UtcTimeScalar() => Name = "UtcTime";

    public override object? ParseLiteral(GraphQLValue value) =>
        value is GraphQLStringValue or GraphQLNullValue ? base.ParseLiteral(value) : ThrowLiteralConversionError(value);

    public override object? ParseValue(object? value) => value switch
    {
        null => null,
        string text => DateTime.ParseExact(
            text,
            "yyyy-MM-dd'T'HH:mm:ss.FFFFFFFK",
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeUniversal | DateTimeStyles.AdjustToUniversal),
        _ => ThrowValueConversionError(value),
    };

    // SQLite forgets that a time is UTC.
    public override object? Serialize(object? value) =>
        value is DateTime time ? DateTime.SpecifyKind(time, DateTimeKind.Utc).ToString("o") : null;
}
