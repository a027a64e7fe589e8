using Vernholt.Desktop;

return CommandLine.Run(args, static options =>
{
    try
    {
        using var game = new DesktopGame(options);
        game.Run();
        return 0;
    }
    catch (Exception failure) when (failure is StartFailure or ContentException)
    {
        return StartFailure.Report(failure.Message);
    }
});
