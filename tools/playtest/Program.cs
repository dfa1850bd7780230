using System.CommandLine;
using Playtesting;

if (args is [Sitting.verb, var planPath])
{
    Sitting.Run(planPath);
    return 0;
}

var tool = new RootCommand("Plays Tarnwick Cycling through its input, for its developers.")
{
    Gallery.Verb(),
    RaceTrials.Verb(),
    MonkeyTrials.Verb(),
};
return await tool.Parse(args).InvokeAsync();
