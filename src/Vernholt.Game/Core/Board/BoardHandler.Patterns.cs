using System.Diagnostics.CodeAnalysis;

namespace Vernholt.Game;

// The target pattern: choosing it, finding it on the board and paying for it.
public sealed partial class BoardHandler
{
    /// <summary>The most cells that a round's first pattern may have.</summary>
    public const int FirstPatternSize = 3;

    private readonly List<PatternInstance> patternMatchesThisTurn = [];
    private readonly List<GridCoordAxial> alreadyUsedLocations = [];
    private bool processingPatterns;
    private int payouts;

    /// <summary>Whether matches are being paid, or wait for the pieces' scripts so that they can be.</summary>
    public bool PayoutUnderWay => payouts > 0;

    private static HexPattern[] AllPatterns => GardenGame.Instance.patterns.allPatterns;

    private HexPattern? CurrentPattern => AllPatterns.ElementAtOrDefault(roundData.currentPatternIndex);

    public bool ProcessingPatterns() => processingPatterns;

    public void ResetPatternMatches() => patternMatchesThisTurn.Clear();

    /// <summary>Activates every new occurrence of the current pattern and returns how many there are.</summary>
    public int CheckPatternMatchesAfterMove()
    {
        if (!roundData.patternsActive
            || CurrentPattern is not { } pattern
            || Scenes.FindByName(PatternWorldPreview.ObjectName) is null)
        {
            return 0;
        }

        DropBrokenMatches(pattern);
        var kept = patternMatchesThisTurn.Count;
        while (FindOnePatternMatch(grid, pattern, roundData.currentPatternType, patternMatchesThisTurn, out var match))
        {
            patternMatchesThisTurn.Add(match);
            PatternUtilities.ActivatePattern(this, match);
            TarnwellAnalytics.AddToCumulativeStat(VernholtStats.PATTERNS, 1);
        }

        return patternMatchesThisTurn.Count - kept;
    }

    /// <summary>A match that shares no cell with the existing ones.</summary>
    public bool FindOnePatternMatch(
        HexGrid grid,
        HexPattern pattern,
        PieceType defaultRequiredType,
        List<PatternInstance> existingMatches,
        [NotNullWhen(true)] out PatternInstance? foundPattern)
    {
        alreadyUsedLocations.Clear();
        alreadyUsedLocations.AddRange(existingMatches.SelectMany(static match => match.usedLocations));
        return PatternUtilities.FindAPatternMatch(
            grid, pattern, defaultRequiredType, alreadyUsedLocations, out foundPattern);
    }

    /// <summary>Pays a reward for each match and then asks for a harder pattern.</summary>
    public IEnumerator<Wait> CheckPatternRewards()
    {
        payouts++;
        try
        {
            // Payouts take turns, or two of them would both pay for the same matches.
            yield return GamePiece.UntilPayoutAndScriptsEnd();
            processingPatterns = true;
            if (patternMatchesThisTurn.Count > 0)
            {
                yield return Wait.Seconds(0.5f);
            }

            VernholtStats.UpdateStat(
                VernholtStats.PATTERNS_AT_ONCE, patternMatchesThisTurn.Count, VernholtStats.StatType.HIGHEST);
            patternsPerGrow += patternMatchesThisTurn.Count;
            if (patternMatchesThisTurn.Count > 0)
            {
                yield return StartRoutine(PayMatches());
                roundData.patternDifficulty++;
                ChooseNextRandomPattern();
            }

            ResetPatternMatches();
            processingPatterns = false;
        }
        finally
        {
            payouts--;
        }
    }

    /// <summary>Picks another pattern, at a level at which the board does not show it yet.</summary>
    public void ChooseNextRandomPattern()
    {
        if (gameDef.rewardPossibilities is not { Length: > 0 })
        {
            return;
        }

        if (PatternCandidates().ToList() is [_, ..] candidates)
        {
            var (index, type, fittingType) = SeededRandom.Shared.Pick(candidates);
            (roundData.currentPatternIndex, roundData.currentPatternType) = ((byte)index, type);
            if (App.Build.IsDebug && type != fittingType)
            {
                Log.Message($"Adjusted flower level from {fittingType} to {type}");
            }
        }
        else if (App.Build.IsDebug)
        {
            Log.Message("No pattern found!");
        }

        SpawnCurrentPattern();
        gameRecordIsDirty = true;
    }

    /// <summary>Shows the current pattern in the guide's thought bubble.</summary>
    public void SpawnCurrentPattern()
    {
        if (CurrentPattern is not { } pattern)
        {
            return;
        }

        if (ThoughtBubble.Instance is null)
        {
            roundData.creature.IfAlive()?.CreateThoughtBubble();
        }

        ThoughtBubble.Instance?.StartThoughtBubble(true, null, false);
        if (Scenes.FindByName(PatternWorldPreview.ObjectName) is { } rig)
        {
            EffectsUtilities.PlayFX(GardenGame.Instance.fx_plantMagicGrowthPrefab, rig.Transform.Position, 2);
            rig.Get<PatternWorldPreview>()?.SpawnPatternPreviewRig(pattern, roundData.currentPatternType);
        }
    }

    // The fitting level first, then harder ones, then easier ones; never down to the first level.
    private static IEnumerable<PieceType> LevelsToTry(PieceType fittingType)
    {
        for (var type = fittingType; type <= PieceType.Plant6; type++)
        {
            yield return type;
        }

        for (var type = fittingType - 1; type >= PieceType.Plant2; type--)
        {
            yield return type;
        }
    }

    private IEnumerable<(int Index, PieceType Type, PieceType FittingType)> PatternCandidates()
    {
        foreach (var (index, pattern) in AllPatterns.Index())
        {
            if (index == roundData.currentPatternIndex)
            {
                continue;
            }

            if (roundData.patternDifficulty == 0 && pattern.offsets.Length > FirstPatternSize)
            {
                yield break;
            }

            var fitting = PatternUtilities.CalculatePlantTypeForPatternDifficulty(pattern, roundData.patternDifficulty);
            foreach (var type in LevelsToTry(fitting))
            {
                if (!FindOnePatternMatch(grid, pattern, type, [], out _))
                {
                    yield return (index, type, fitting);
                    break;
                }
            }
        }
    }

    private void DropBrokenMatches(HexPattern pattern)
    {
        for (var i = patternMatchesThisTurn.Count - 1; i >= 0; i--)
        {
            var match = patternMatchesThisTurn[i];
            var anchor = GridUtilities.ConvertAxialToCube(match.patternStartLocation);
            if (!PatternUtilities.CheckPatternMatch(
                grid, pattern, roundData.currentPatternType, anchor, match.patternRotation, null, null))
            {
                PatternUtilities.DeactivatePatternGlow(match);
                patternMatchesThisTurn.RemoveAt(i);
                audioManager.Event_PatternBroken();
            }
        }
    }

    private IEnumerator<Wait> PayMatches()
    {
        // By index: a move that was queued earlier may still change the list.
        for (var i = 0; i < patternMatchesThisTurn.Count; i++)
        {
            var match = patternMatchesThisTurn[i];
            var center = PatternUtilities.CalcPatternInstanceCenter(grid, match);
            audioManager.Event_PatternMatch();
            PatternUtilities.ActivatePatternReward(this, match);
            yield return Wait.Seconds(1);
            SpawnRandomReward(center + (Axis.Up * 0.25f), gameDef);
            PatternUtilities.DeactivatePatternGlow(match);
        }
    }
}
