namespace Vernholt.Playtest;

/// <summary>Where a hostile game begins. A few minutes of play would not reach the late game from a new save.</summary>
internal static class StartingSaves
{
    private static readonly string[] Filling =
    [
        ".", ".", ".", ".", ".", ".", ".", ".", ".", "1", "1", "1'", "2", "2", "2", "2'", "3", "3", "4", "5", "6",
        "Monolith1", "EndlessSeeds+1",
    ];

    private static readonly string[] Oddities = ["o", "#", "Water", "Egg", "WildCard", "Armadillo", "RabbitHole"];
    private static readonly GemSlot[] Gems = [GemSlot.Red, GemSlot.Blue, GemSlot.Yellow, GemSlot.White];

    /// <summary>A game whose save is ready; it is still to be quit and started again.</summary>
    public static Garden Prepare(int seed, SeededRandom random, Census census)
    {
        var (name, prepare) = random.Range(0, 12) switch
        {
            0 or 1 => ("a new save", () => Garden.AtTitle(seed, skipTutorial: false)),
            2 => ("the tutorial's save", () => Garden.AtTitle(seed)),
            3 or 4 => ("a save rich in gems", () => Enrich(Garden.InWorld(seed), random)),
            5 or 6 => ("a save with every way open", () => OpenAllWays(Enrich(Garden.InWorld(seed), random))),
            7 or 8 => ("a save partway through the story", () => Advance(Garden.InWorld(seed), random)),
            _ => ("a crowded round", (Func<Garden>)(() => InCrowdedRound(seed, random))),
        };
        census.Count($"began with {name}");
        return prepare();
    }

    private static Garden Enrich(Garden garden, SeededRandom random)
    {
        Array.ForEach(Gems, gem => garden.Give([.. Enumerable.Repeat(gem, random.Range(4, 20))]));
        return garden;
    }

    // With gems enough, the story takes no rounds.
    private static Garden Advance(Garden garden, SeededRandom random)
    {
        Array.ForEach(Gems, gem => garden.Give([.. Enumerable.Repeat(gem, 40)]));
        var explorer = new Explorer(garden, new SimpleBot(0));
        for (var steps = random.Range(4, 20); steps > 0; steps--)
        {
            steps = explorer.Act() ? steps : 0;
        }

        return garden;
    }

    public static Garden OpenAllWays(Garden garden)
    {
        Garden.UnlockPowerUps();
        Scenes.FindAll<NavNode>(includeInactive: true).ForEach(static node => node.DoUnlock(firstTimeUnlock: false));
        return garden;
    }

    private static Garden InCrowdedRound(int seed, SeededRandom random)
    {
        int[] widths = [3, 4, 5, 4, 3];
        var rows = Array.ConvertAll(widths, width => Array.ConvertAll(new int[width], _ => random.Pick(Filling)));
        rows[0][random.Range(0, 3)] = random.Pick(Oddities);
        rows[4][random.Range(0, 3)] = random.Pick(Oddities);

        // Something to grow, so that the round does not end at once; and three monoliths that patterns can join up.
        rows[2][0] = "1'";
        var side = random.Range(1, 3);
        rows[1][1] = rows[1][1 + side] = rows[1 + side][2] = $"Monolith{random.Range(1, 4)}";

        var garden = Garden.InRound(
            string.Join('\n', rows.Select(row => string.Join(' ', row))), turns: random.Range(3, 16), seed: seed);
        Garden.UnlockPowerUps();
        for (var slot = 0; slot < garden.Round.inventory.maxItemCount; slot++)
        {
            garden.Round.inventory.AddItemAtIndex(random.Pick(Garden.OwnedPowerUps), slot, Vector3.Zero, false, false);
        }

        // Past the turns that are free of creatures.
        garden.Round.roundData.turnsTaken = 10;
        garden.AskFor(random.Range(0, 3), PieceType.Plant2);
        return garden;
    }
}
