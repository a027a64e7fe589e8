/*
 * Renders every clip, or just those named, into a folder. Arguments are checked before anything is
 * written, and a bad one gives exit code 2.
 */
using Vernholt.Sounds;

if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("Usage: Vernholt.Sounds FOLDER [CLIP...]");
    Console.Error.WriteLine("Writes every clip, or the named ones, into FOLDER (the game's is content/audio).");
    return 2;
}

Recipe[] recipes =
[
    .. PlantSounds.All, .. RoundSounds.All, .. CreatureSounds.All, .. PowerUpSounds.All, .. MonolithSounds.All,
    .. WorldSounds.All, .. InterfaceSounds.All, .. Ambience.All,
    Recipe.Loop("music-title", -22, TitleMusic.Play),
    Recipe.Loop("music-round", -26, RoundMusic.Play),
    Recipe.Loop("music-late-round", -25, LateRoundMusic.Play),
];

string[] wanted = args[1..];
// Except leaves the names that match no recipe, so a null here means all are known.
if (wanted.Except(recipes.Select(recipe => recipe.Name)).FirstOrDefault() is { } unknown)
{
    Console.Error.WriteLine($"There is no clip called {unknown}.");
    return 2;
}

Directory.CreateDirectory(args[0]);
// Clips can render in parallel because each recipe makes its own Chance and opens its own file.
// Names must therefore be unique, and output lines come in no fixed order.
Parallel.ForEach(
    recipes.Where(recipe => wanted.Length == 0 || wanted.Contains(recipe.Name)),
    recipe => Console.WriteLine(recipe.WriteTo(args[0])));
return 0;
