using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>trial</c>: how other commands play the window in a process of its own.</summary>
internal static class TrialCommand
{
    private static readonly Action<Garden>[] Known =
        [Trials.Rest, Trials.Play, Trials.Endure, KillTrial.PlayUntilKilled];

    public static Command Create()
    {
        var name = new Argument<string>("name");
        var folder = new Argument<string>("folder");
        var seed = new Argument<int>("seed");
        var command = new Command("trial") { name, folder, seed };
        command.Hidden = true;
        command.SetAction(given =>
        {
            using var garden = Garden.InWindow(given.GetValue(folder)!, Figures.Size, given.GetValue(seed));
            Known.Single(trial => trial.Method.Name == given.GetValue(name))(garden);
        });
        return command;
    }

    public static ChildProcess Start(Action<Garden> trial, string dataFolder, int seed = 1) =>
        StartProgram("Vernholt.Playtest", "trial", trial.Method.Name, dataFolder, $"{seed}");

    /// <summary>Starts a program of this folder with the game's runtime settings and no limit on frames.</summary>
    public static ChildProcess StartProgram(string program, params string[] arguments) =>
        StartProgramIn(AppContext.BaseDirectory, program, arguments);

    /// <summary>Starts a program of a folder with the game's runtime settings there, and no limit on frames.</summary>
    public static ChildProcess StartProgramIn(string folder, string program, params string[] arguments) => new(
        "dotnet",
        [
            "exec", "--runtimeconfig", Path.Join(folder, "Vernholt.runtimeconfig.json"),
            Path.Join(folder, $"{program}.dll"), .. arguments,
        ],
        ("VERNHOLT_Display__FrameRate", "0"),
        ("vblank_mode", "0"));
}
