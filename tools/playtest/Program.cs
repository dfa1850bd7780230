/*
 * Compares the arguments with three internal verbs first, each of which does its work and exits
 * with 0, and leaves everything else to the command-line parser, whose result becomes the exit
 * code.
 */
using System.CommandLine;
using Desktop;
using Playtesting;

// The tool starts itself again for whatever needs a process of its own.
switch (args)
{
    // A pattern also fixes the number of arguments: this verb with no path, or with two, matches
    // no case and goes on to the parser.
    case [Sitting.verb, var planPath]:
        Sitting.Run(planPath);
        return 0;
    case [Probes.emptyWindowVerb, var size]:
        Probes.OpenEmptyWindow(WindowSize.Parse(size)!);
        return 0;
    case [Probes.raceVerb, var size, var dataDirectory]:
        Probes.RideOnDesktop(WindowSize.Parse(size)!, dataDirectory);
        return 0;
}

var tool = new RootCommand("Plays Tarnwick Cycling through its input, for its developers.")
{
    Gallery.Verb(),
    RaceTrials.Verb(),
    CareerTrial.Verb(),
    MonkeyTrials.Verb(),
    Bench.Verb(),
    FirstDraws.Verb(),
};
return await tool.Parse(args).InvokeAsync();
