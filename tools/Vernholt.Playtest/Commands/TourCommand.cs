/*
 * Opens the game in a window on a temporary data folder, sets quality and language, and lets a
 * Tour walk through it while a Photographer saves the pictures. The options are only read inside
 * the action, where the screen, the folder and the garden are created in that order and disposed
 * in reverse, so the garden goes before the folder and screen it uses.
 */
using System.CommandLine;

namespace Vernholt.Playtest;

/// <summary><c>tour</c>: a named screenshot of every screen and place, from the real window.</summary>
internal static class TourCommand
{
    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", Required = true };
        var width = new Option<int>("--width") { DefaultValueFactory = static _ => 1280 };
        var height = new Option<int>("--height") { DefaultValueFactory = static _ => 720 };
        var quality = new Option<Quality>("--quality") { DefaultValueFactory = static _ => Quality.High };
        var seed = new Option<int>("--seed") { DefaultValueFactory = static _ => 1 };
        var only = new Option<string>("--only") { Description = "Words, one of which a name must contain: a,b." };
        var brief = new Option<bool>("--brief") { Description = "The screens and the round, without the places." };
        var language = new Option<string>("--language") { DefaultValueFactory = static _ => Language.All[0].Code };
        // Only known codes get through, so the search for the language in the action always finds
        // one.
        language.AcceptOnlyFromAmong([.. Language.All.Select(static known => known.Code)]);

        var command = new Command("tour", "Plays the whole game in its window and photographs every screen and place.")
        {
            folder, width, height, quality, language, seed, only, brief,
        };
        command.SetAction(arguments =>
        {
            // One size serves both the screen and the window, so the two agree.
            var size = new Resolution(arguments.GetValue(width), arguments.GetValue(height));
            using var screen = VirtualScreen.StandIn(size);
            using var data = new TemporaryFolder();
            using var garden = Garden.InWindow(data.Root, size, arguments.GetValue(seed));
            GameOptions.SetQualityLevel((int)arguments.GetValue(quality), save: true);
            // The option takes a code, but the game's setting wants the language's name.
            Localization.Language = Language.All.First(known => known.Code == arguments.GetValue(language)).Name;

            // Without --only the filter passed here is null.
            var photographer = new Photographer(garden, arguments.GetRequiredValue(folder), arguments.GetValue(only));
            // --brief is inverted here: giving it turns wholeStory off.
            garden.Hurry(() => new Tour(garden, photographer).Walk(wholeStory: !arguments.GetValue(brief)));
            Console.WriteLine($"{photographer.Count} pictures in {arguments.GetRequiredValue(folder)}");
        });
        return command;
    }
}
