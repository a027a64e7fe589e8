/*
 * Starts the launcher with the content folder beside the program and two assemblies, the game's
 * and the probe's own.
 */
using Vernholt.Desktop;
using Vernholt.Game;
using Vernholt.Probe;

return Launcher.Run(args, static () => new ContentFolder(
    Path.Join(AppContext.BaseDirectory, "content"), typeof(GameContent).Assembly, typeof(Witness).Assembly));
