/*
 * Checks the text that goes into GraphQL queries and the masking of credentials in text.
 * Argument.GetValueAsString turns single values into literals, WhereArgument and OrderByArgument
 * assemble named arguments by chained Add calls, and Credentials.Mask works on finished text,
 * whether a bare query or one embedded in JSON.
 */
using GraphQL;
using Meta;

namespace Game.Tests;

public sealed class QueryTextTests
{
    /// <summary>
    /// Strings are quoted and escaped, slash included, while é passes unchanged. Floats keep seven
    /// significant digits, so 1234.56789 becomes 1234.568. An array becomes one quoted string in
    /// braces, and an enum value its bare name.
    /// </summary>
    public static TheoryData<object, string> values => new()
    {
        { "a\"b/c\\d\te\né", "\"a\\\"b\\/c\\\\d\\te\\né\"" },
        { false, "false" },
        { 0.1f, "0.1" },
        { 1234.56789f, "1234.568" },
        { 0.00001f, "1E-05" },
        { new DateTime(2027, 3, 1, 9, 5, 0, DateTimeKind.Utc), "\"2027-03-01T09:05:00.0000000Z\"" },
        { new short[] { 3, -1, 7 }, "\"{3, -1, 7}\"" },
        { long.MaxValue, "9223372036854775807" },
        { ResourceType.TIER_UPGRADERS, "TIER_UPGRADERS" },
    };

    [Theory, MemberData(nameof(values))]
    public void Values_are_written_as_literals(object value, string text) => Assert.Equal(text, Argument.GetValueAsString(value));

    /// <summary>
    /// Conditions are grouped by column in the order in which the columns first appear, so the
    /// second one on level joins the first ahead of name.
    /// </summary>
    [Fact]
    public void A_column_collects_its_conditions()
    {
        var where = new WhereArgument()
            .Add("level", ComparisonOperator.GreaterEqual, 1)
            .Add("name", ComparisonOperator.IsNull, false)
            .Add("level", ComparisonOperator.LessEqual, 5);

        Assert.Equal("where: {level: {_gte: 1, _lte: 5}, name: {_is_null: false}}", where.ToString());
    }

    [Fact]
    public void A_column_cannot_be_sorted_by_twice()
    {
        var order = new OrderByArgument().Add("level", SortOperator.asc);

        // The refused call must leave the argument as it was, still sorting ascending.
        Assert.Throws<ArgumentException>("name", () => order.Add("level", SortOperator.desc));
        Assert.Equal("order_by: {level: asc}", order.ToString());
    }

    [Theory]
    [InlineData("""loginDevice (input: {deviceSecret: "s3cret"})""", """loginDevice (input: {deviceSecret: "***"})""")]
    [InlineData("""{"access_token":"a.b","user_id":"7"}""", """{"access_token":"***","user_id":"7"}""")]
    [InlineData("""password: "a\"b\\", name: "Ann" """, """password: "***", name: "Ann" """)]
    [InlineData("""{"query":"password: \"a\\\"b\\\\\", name: \"Ann\""}""", """{"query":"password: \"***\", name: \"Ann\""}""")]
    [InlineData("""device_secret: \u0022abc\u0022!""", """device_secret: \"***\"!""")]
    [InlineData("""{"device_secret": "cut of""", """{"device_secret": "***""")]
    public void Credentials_are_masked_however_they_are_quoted(string text, string masked) =>
        Assert.Equal(masked, Credentials.Mask(text));
}
