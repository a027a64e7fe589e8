/*
 * Passes the game's content as a function, so Launcher opens it and reports failures.
 */
using Vernholt.Desktop;
using Vernholt.Game;

return Launcher.Run(args, static () => GameContent.Folder);
