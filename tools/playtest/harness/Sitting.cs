/*
 * Plays one story from a plan file and leaves an outcome file. Run reads the plan, Play runs the
 * story on a frame loop with a manual clock, and a failure inside Play's try block becomes text in
 * the outcome, so that Run can still write it.
 */
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Playtesting;

/// <summary>The other end of <see cref="Installation"/>: the process in which a story is played.</summary>
static class Sitting
{
    public const string verb = "sitting";

    public sealed record Plan(Story story, Setup setup, string dataDirectory, DateTimeOffset startsAt, string outcomePath);

    public sealed record Outcome(JsonNode? result, string? failure, DateTimeOffset endedAt);

    public static void Run(string planPath)
    {
        var plan = JsonSerializer.Deserialize<Plan>(File.ReadAllText(planPath), Story.json)!;
        File.WriteAllText(plan.outcomePath, JsonSerializer.Serialize(Play(plan), Story.json));
    }

    static Outcome Play(Plan plan)
    {
        var log = new LogWatch();
        var clock = new ManualClock(plan.startsAt);
        try
        {
            using var host = new HeadlessHost(plan.setup, plan.dataDirectory, clock);
            var result = host.RunUntilDone(plan.story.Tell(new Player(host, log)));
            // Quit comes before the check, so that errors logged on the way out fail the sitting
            // too.
            host.session.Quit();
            log.AssertNoUnexpectedErrors();
            return new(result, null, clock.GetUtcNow());
        }
        catch (Exception exception)
        {
            return new(null, $"{exception}\n\nThe end of the log:\n{log.Tail()}", clock.GetUtcNow());
        }
    }
}
