using System.CommandLine;
using Vernholt.Playtest;

RootCommand playtest = new("Bots that play Vernholt, and what they measure.")
{
    BalanceCommand.Create(),
    SoakCommand.Create(),
    StoryCommand.Create(),
};
return playtest.Parse(args).Invoke();
