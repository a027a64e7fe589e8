namespace Vernholt.Game;

// Loops of beams: finding them at the end of a turn and merging their monoliths into one.
public sealed partial class HexGrid
{
    [Transient]
    public bool mCheckingLoops;

    /// <summary>Gives each activated monolith its one loop check, the most recently activated first.</summary>
    public IEnumerator<Wait> HandleMonoliths()
    {
        SortByAge(m_ActivatedMonoliths);
        while (m_ActivatedMonoliths.Find(static monolith => !monolith.mProcessed) is { } next)
        {
            yield return StartRoutine(MonolithLoopCheck(next));
            next.mProcessed = true;
        }
    }

    public IEnumerator<Wait> MonolithLoopCheck(GamePiece_Monolith parent)
    {
        mCheckingLoops = true;
        if (ProcessMonolith(parent) is [_, ..] toCombine)
        {
            yield return StartRoutine(CombineMonoliths(toCombine));
        }

        yield return Wait.Frame;
    }

    /// <summary>The members of the loops through a monolith, and of the unchecked loops that touch them.</summary>
    public List<GamePiece_Monolith> ProcessMonolith(GamePiece_Monolith current)
    {
        var members = new List<GamePiece_Monolith>();
        foreach (var neighbor in current.mConnected)
        {
            m_ActivatedMonoliths.ForEach(static monolith => monolith.visited = false);
            current.visited = true;
            current.mProcessed = true;

            var inLoop = new List<GamePiece_Monolith>();
            CheckCycle(neighbor, current, current, inLoop);
            foreach (var member in inLoop)
            {
                if (AddOnce(members, member) && !member.mProcessed)
                {
                    ProcessMonolith(member).ForEach(further => AddOnce(members, further));
                }
            }
        }

        return members;
    }

    /// <summary>Whether the beams lead from here back to the start without returning over the one just taken.</summary>
    public bool CheckCycle(
        GamePiece_Monolith current,
        GamePiece_Monolith parent,
        GamePiece_Monolith start,
        List<GamePiece_Monolith> inLoop)
    {
        current.visited = true;
        var closes = false;
        foreach (var next in current.mConnected.Where(next => next != parent))
        {
            if (next == start || (!next.visited && CheckCycle(next, current, start, inLoop)))
            {
                AddOnce(inLoop, next == start ? start : current);
                closes = true;
            }
        }

        if (!closes)
        {
            Log.Message("dead end at " + current.gridLocation);
        }

        return closes;
    }

    /// <summary>Grows the plants on and inside the loop, then leaves one monolith of the next level.</summary>
    public IEnumerator<Wait> CombineMonoliths(List<GamePiece_Monolith> toCombine)
    {
        var board = BoardHandler.Instance!;
        var highlights = new List<SceneObject>();
        board.numMonolithActions++;
        board.monolithsCombining++;
        try
        {
            yield return Wait.Seconds(0.5f);
            SortByAge(toCombine);
            GrowEnclosedPlants(toCombine, highlights);
            yield return Wait.Seconds(0.5f);
            highlights.ForEach(PatternUtilities.FlareGlow);

            // The members' own scripts take them off the board.
            toCombine.ForEach(member => member.OnGameplayEvent(GameplayEventType.CombineMonoliths, this, null));
            m_ActivatedMonoliths.RemoveAll(toCombine.Contains);
            m_ActivatedMonoliths.ForEach(other => other.mConnected.RemoveAll(toCombine.Contains));
            yield return Wait.Frame;
            yield return Wait.Until(() => !toCombine.Exists(static member => member.IsRunningActionObject()));

            var anchor = toCombine[0];
            var value = toCombine.Sum(static member => member.pointValue);
            var template = anchor.combinedPrefab.spawnPrefab!;
            var merged = SpawnGamePiece(anchor.gridLocation, template, createdAsStacked: true, value + (value / 2));
            ((GamePiece_Monolith)merged).SetMonolithLevel(anchor.mLevel + 1);
            CheckForMonolithConnections();
        }
        finally
        {
            highlights.ForEach(static highlight => highlight.IfAlive()?.Destroy());
            mCheckingLoops = false;
            board.numMonolithActions--;
            board.monolithsCombining--;
        }
    }

    private static bool AddOnce<T>(List<T> list, T item)
    {
        var isNew = !list.Contains(item);
        if (isNew)
        {
            list.Add(item);
        }

        return isNew;
    }

    // Stable, so that equal ages fall the same way in every run.
    private static void SortByAge(List<GamePiece_Monolith> monoliths)
    {
        var sorted = monoliths.OrderBy(static monolith => (monolith.mActivationAge, monolith.mCreationAge)).ToList();
        monoliths.Clear();
        monoliths.AddRange(sorted);
    }

    private void GrowEnclosedPlants(List<GamePiece_Monolith> loop, List<SceneObject> highlights)
    {
        foreach (var cell in EnclosedCells(loop))
        {
            if (GetGamePieceAt(cell, getStacked: false) is { } tile)
            {
                highlights.Add(EffectsUtilities.SpawnPatternGlow(GardenGame.Instance.patternHighlightPrefab, tile));
            }

            if (GetGamePieceAt(cell, getStacked: true) is GamePiece_Plant plant)
            {
                RaiseOneLevel(plant);
            }
        }
    }

    // The outline row by row, followed by the gaps that it leaves within each row.
    private List<GridCoordAxial> EnclosedCells(List<GamePiece_Monolith> loop)
    {
        var outline = mBeams
            .Where(beam => loop.Contains(beam.mMonoA) && loop.Contains(beam.mMonoB))
            .SelectMany(static beam => beam.mCoveredTiles.Concat([beam.mMonoA.gridLocation, beam.mMonoB.gridLocation]))
            .Distinct()
            .OrderBy(static cell => (cell.r, cell.q))
            .ToList();
        var cells = new List<GridCoordAxial>(outline);
        foreach (var (left, right) in outline.Zip(outline.Skip(1)))
        {
            for (var q = left.q + 1; left.r == right.r && q < right.q; q++)
            {
                cells.Add(new GridCoordAxial(q, left.r));
            }
        }

        return cells;
    }
}
