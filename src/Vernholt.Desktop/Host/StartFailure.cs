namespace Vernholt.Desktop;

/// <summary>A reason why the game cannot start or go on, in one line that a player can act on.</summary>
internal sealed class StartFailure(string message) : Exception(message)
{
    /// <summary>Prints the reason and gives the exit code.</summary>
    public static int Report(string reason)
    {
        Console.Error.WriteLine($"Vernholt: {reason.ReplaceLineEndings(" ")}");
        return 1;
    }
}
