using System.CommandLine;
using Vernholt.Playtest;

// Before anything else is loaded, since its start is timed.
if (args is [BareWindow.Argument])
{
    return BareWindow.Run();
}

RootCommand playtest = new("Bots that play Vernholt, and what they measure.")
{
    BalanceCommand.Create(),
    BenchCommand.Create(),
    KillCommand.Create(),
    SoakCommand.Create(),
    StoryCommand.Create(),
    TrialCommand.Create(),
    TourCommand.Create(),
};
return playtest.Parse(args).Invoke();
