using System.Diagnostics.CodeAnalysis;

namespace Vernholt.Game;

/// <summary>Finds target patterns on a board and lights up those that were found.</summary>
public static class PatternUtilities
{
    private static List<GridCoordAxial> patternMatchLocationsHelper => PerGame<State>.Value.MatchLocations;

    /// <summary>Tests the pattern at one anchor and rotation. A failure leaves the out list empty.</summary>
    public static bool CheckPatternMatch(
        HexGrid grid,
        HexPattern pattern,
        PieceType defaultRequiredType,
        GridCoordCube location,
        int rotation,
        List<GridCoordAxial>? excludeLocations,
        List<GridCoordAxial>? outMatchedGridLocations)
    {
        for (var i = 0; i < pattern.offsets.Length; i++)
        {
            var offset = GridUtilities.RotateCubeCoord(GridUtilities.ConvertAxialToCube(pattern.offsets[i]), rotation);
            var cell = GridUtilities.ConvertCubeToAxial(GridUtilities.AddCubeCoord(location, offset));
            if (!Fits(grid.GetGamePieceAt(cell, getStacked: true), pattern.TypeAt(i, defaultRequiredType))
                || excludeLocations?.Contains(cell) == true)
            {
                outMatchedGridLocations?.Clear();
                return false;
            }

            outMatchedGridLocations?.Add(cell);
        }

        return true;
    }

    /// <summary>The first match that avoids the excluded cells, in the grid's order and then by rotation.</summary>
    public static bool FindAPatternMatch(
        HexGrid grid,
        HexPattern pattern,
        PieceType defaultRequiredType,
        List<GridCoordAxial>? excludeLocations,
        [NotNullWhen(true)] out PatternInstance? foundPattern)
    {
        var matched = patternMatchLocationsHelper;
        foreach (var root in grid.Pieces(HexGrid.PieceFilter.BOTTOM))
        {
            var anchor = GridUtilities.ConvertAxialToCube(root.gridLocation);
            for (var rotation = 0; rotation < GridUtilities.Directions; rotation++)
            {
                matched.Clear();
                if (CheckPatternMatch(grid, pattern, defaultRequiredType, anchor, rotation, excludeLocations, matched))
                {
                    foundPattern = new PatternInstance
                    {
                        patternStartLocation = root.gridLocation,
                        patternRotation = rotation,
                        usedLocations = [.. matched],
                    };
                    return true;
                }
            }
        }

        foundPattern = null;
        return false;
    }

    /// <summary>The level at which the pattern costs about as many seedlings as the difficulty asks for.</summary>
    public static PieceType CalculatePlantTypeForPatternDifficulty(HexPattern pattern, int patternDifficulty)
    {
        var target = patternDifficulty == 0 ? 6 : (6 * patternDifficulty) + 12;
        var cells = pattern.offsets.Length;
        return PieceType.Plant1 + Enumerable.Range(0, 6).MinBy(step => Math.Abs((cells << step) - target));
    }

    /// <summary>Spends the match's monoliths and wild cards and lights its cells.</summary>
    public static void ActivatePattern(BoardHandler Board, PatternInstance Instance)
    {
        foreach (var piece in PiecesOf(Board.grid, Instance))
        {
            if (piece is GamePiece_Monolith monolith)
            {
                monolith.DoActivate();
            }
            else if (piece is GamePiece_WildCard card && card.CanBeUsed())
            {
                card.Use();
            }

            Board.StartRoutine(ActivatePatternGlowDelayed(piece, Instance));
        }
    }

    public static IEnumerator<Wait> ActivatePatternGlowDelayed(GamePiece p, PatternInstance pattern)
    {
        yield return Wait.Frame;
        yield return GamePiece.UntilScriptsEnd();
        if (pattern.IsOver)
        {
            yield break;
        }

        if (p.IsAlive())
        {
            pattern.glowObjects.Add(EffectsUtilities.SpawnPatternGlow(GardenGame.Instance.patternHighlightPrefab, p));
        }
        else if (!p.mGoingAway)
        {
            // A plant that a rabbit has eaten in the meantime is ordinary play; anything else is not.
            Log.Error("Couldn't spawn pattern glow because object was destroyed!");
        }
    }

    public static void ActivatePatternReward(BoardHandler Board, PatternInstance Instance) =>
        Instance.glowObjects.ForEach(FlareGlow);

    /// <summary>The glow flares up, and has faded a second later.</summary>
    public static void FlareGlow(SceneObject glow) => glow.GetInChildren<Animator>()?.SetTrigger("glow");

    public static void DeactivatePatternGlow(PatternInstance Instance)
    {
        Instance.IsOver = true;
        Instance.glowObjects.ForEach(static glow => glow.Destroy());
        Instance.glowObjects.Clear();
    }

    /// <summary>
    /// The mean of the pieces still on the match's cells, as a cell may have been emptied since the match was made;
    /// the cells' own centres when none is left.
    /// </summary>
    public static Vector3 CalcPatternInstanceCenter(HexGrid grid, PatternInstance PatternInst)
    {
        var positions = PiecesOf(grid, PatternInst).Select(static piece => piece.Transform.Position).ToList();
        if (positions.Count == 0)
        {
            positions.AddRange(PatternInst.usedLocations.Select(grid.CalculateObjectWorldPosForGridPosition));
        }

        return positions.Aggregate(Vector3.Zero, static (sum, position) => sum + position) / positions.Count;
    }

    // A dormant monolith and a wild card with uses left stand in for anything.
    private static bool Fits(GamePiece? piece, PieceType required) => piece switch
    {
        null => false,
        GamePiece_Monolith monolith => monolith.IsDormant,
        GamePiece_WildCard card => card.CanBeUsed(),
        _ => piece.mType == required && piece.IsMaturePlant(),
    };

    private static IEnumerable<GamePiece> PiecesOf(HexGrid grid, PatternInstance match) =>
        match.usedLocations.Select(cell => grid.GetGamePieceAt(cell, getStacked: true)).OfType<GamePiece>();

    private sealed class State
    {
        public readonly List<GridCoordAxial> MatchLocations = [];
    }
}
