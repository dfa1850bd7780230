using System.Net;
using System.Text.Json;
using GraphQL;

namespace Playtesting;

/// <summary>Spoils one request in ten: refused, delayed, cut off after the server has acted, or answered with junk.</summary>
sealed class Faults(Chance dice, Diary diary)
{
    const int oneIn = 10;
    const float longestDelay = 8;
    const string mark = "Injected fault";

    /// <summary>Whether this is a spoiled request's own failure, as opposed to something that broke in its wake.</summary>
    public static bool IsInjected(Exception failure) => failure.ToString().Contains(mark) || failure switch
    {
        // The real server never answers with anything unreadable, nor with neither data nor errors.
        JsonException or GraphQLException { errors: null } => true,
        _ => false,
    };

    /// <summary>Likewise, for an exception's text form whose exception is no longer to be had.</summary>
    public static bool IsInjected(string failure) => failure.Contains(mark);

    public Passage Route(Line.Sent request, Passage usual)
    {
        if (dice.Range(0, oneIn) != 0)
            return usual;
        var (fault, passage) = dice.Range(0, 4) switch
        {
            0 => ("refused", usual with { answer = _ => Refusal() }),
            1 => ("delayed", new Passage(dice.Range(0, longestDelay / 2), dice.Range(0, longestDelay / 2))),
            2 => ("cut off", usual with { answer = CutOff }),
            _ => ("answered with junk", usual with { answer = askServer => Junk(request.operation, askServer) }),
        };
        diary.NoteFault($"{request.operation} is {fault}");
        return passage;
    }

    HttpResponseMessage Refusal() => dice.Range(0, 3) switch
    {
        0 => throw new HttpRequestException(mark),
        1 => Line.Reply(mark, HttpStatusCode.ServiceUnavailable),
        _ => Line.Reply($$"""{"errors":[{"message":"{{mark}}"}]}"""),
    };

    HttpResponseMessage CutOff(Func<HttpResponseMessage> askServer)
    {
        askServer().Dispose();
        throw dice.Range(0, 2) == 0 ? new HttpRequestException(mark) : new TaskCanceledException(mark, new TimeoutException());
    }

    HttpResponseMessage Junk(string operation, Func<HttpResponseMessage> askServer)
    {
        var real = "";
        if (dice.Range(0, 2) == 0)
        {
            using var answer = askServer();
            using var reader = new StreamReader(answer.Content.ReadAsStream());
            real = reader.ReadToEnd();
        }
        return Line.Reply(dice.Pick<string>(
        [
            real[..(real.Length / 2)],
            "<html><body>Sign in to use this network</body></html>",
            "null",
            "{}",
            """{"data":{}}""",
            WithResult("\"junk\""),
            // A well-formed record without credentials is how a server says that it no longer knows the device.
            WithResult(operation == "loginDevice" ? "7" : """{"junk":7}"""),
            WithResult("[{}]"),
        ]));

        string WithResult(string json) => $$$"""{"data":{"{{{operation}}}":{{{json}}}}}""";
    }
}
