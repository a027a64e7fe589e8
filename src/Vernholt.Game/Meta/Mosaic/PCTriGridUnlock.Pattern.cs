namespace Vernholt.Game;

// Drawing the day's pattern, its preview and its blanks.
public sealed partial class PCTriGridUnlock
{
    public const float PreviewScale = 0.3f;

    private const float PreviewTurnDegrees = 60;

    /// <summary>The gems that each day's pattern is made of.</summary>
    public List<PieceCount> pieceTypeCount = [];

    /// <summary>Marks a slot that is out of use for the day.</summary>
    public SceneObject blanks = null!;

    public int blankCount = 3;
    public SceneObject previewRoot = null!;

    /// <summary>The point of the board that is the middle of the preview.</summary>
    public Transform GridCenter = null!;

    private readonly List<GridCoordTri> patternOffsets = [];
    private readonly List<PieceType> patternTypes = [];
    private readonly List<SceneObject> previewObjs = [];
    private GridCoordTri firstCell;

    /// <summary>One entry for each gem of a day's pattern, in the order of the preview's tiles.</summary>
    public IEnumerable<PieceType> Recipe =>
        pieceTypeCount.SelectMany(static entry => Enumerable.Repeat(entry.type, entry.count));

    public void GeneratePattern()
    {
        if (seed != SaveGame.GetInt(LastGeneratedKey, 0))
        {
            GiveBackGems();
            ClearTable();
        }

        ClearMarkers();

        // Not the game's generator: seeded with the date, it would deal the same rounds all day.
        var random = TestMode ? SeededRandom.Shared : new SeededRandom(seed);
        var used = new HashSet<GridCoordTri>();
        DrawGems(random, used);
        var angles = previewRoot.Transform.LocalRotation.ToEuler() with { Y = random.Range(0, 3) * PreviewTurnDegrees };
        previewRoot.Transform.LocalRotation = Rotations.Euler(angles);
        for (var i = 0; i < blankCount && TryDrawCell(random, used, out var cell); i++)
        {
            Block(gridLookup[cell]);
        }

        SaveGame.SetInt(LastGeneratedKey, seed, true);
    }

    /// <summary>
    /// Returns the board's gems to the inventory. A solved day has used up those of its recipe, but nothing else that
    /// was left lying there: without a stone or the pearl, the story cannot end.
    /// </summary>
    public void GiveBackGems()
    {
        var game = GardenGame.Instance;
        var usedUp = game.dailyChallengeComplete ? Recipe.ToList() : [];
        foreach (var table in Tables)
        {
            for (var slot = 0; slot < table.childPieces.Length; slot++)
            {
                if (table.childPieces[slot] is { } gem && !usedUp.Remove(gem.mType))
                {
                    game.metaInventory.TryAddItem(gem.pieceDefinition!, Vector3.Zero, false, -1, startDrag: false);
                    table.ClearSlot(slot);
                }
            }

            Unblock(table);
        }
    }

    public void ClearTable()
    {
        // A drag in progress has its targets among the sockets' children.
        UI_InventoryDisplay.ForceReleaseDraggedItem();
        foreach (var table in Tables)
        {
            Array.Clear(table.childPieces);
            table.childSlots.ForEach(static socket => UIManager.DeleteAllChildren(socket.Owner));
            Unblock(table);
        }

        ClearMarkers();
    }

    private static void Unblock(GamePiece_Planter table)
    {
        Array.Fill(table.desiredPieceTypes, PieceType.Empty);
        table.SaveGemState();
    }

    private void ClearMarkers()
    {
        previewObjs.ForEach(static marker => marker.IfAlive()?.DestroyNow());
        previewObjs.Clear();
    }

    private void DrawGems(SeededRandom random, HashSet<GridCoordTri> used)
    {
        patternOffsets.Clear();
        patternTypes.Clear();
        foreach (var entry in pieceTypeCount)
        {
            for (var i = 0; i < entry.count && TryDrawCell(random, used, out var cell); i++)
            {
                firstCell = patternOffsets.Count == 0 ? cell : firstCell;
                patternOffsets.Add(cell - firstCell);
                patternTypes.Add(entry.type);
                AddToPreview(entry.hint, gridLookup[cell]);
            }
        }
    }

    /// <summary>Any cell but the board's first that has not been drawn yet.</summary>
    private bool TryDrawCell(SeededRandom random, HashSet<GridCoordTri> used, out GridCoordTri cell)
    {
        cell = default;
        if (used.Count >= gridLookup.Count - 1)
        {
            Log.Error("The mosaic has too few cells for its gems and blanks.", this);
            return false;
        }

        do
        {
            cell = gridLookup.GetAt(random.Range(1, gridLookup.Count)).Key;
        }
        while (!used.Add(cell));
        return true;
    }

    // In the root's own space, so that yesterday's turn does not add to today's.
    private void AddToPreview(SceneObject hint, Transform socket)
    {
        var marker = hint.Instantiate(previewRoot.Transform);
        marker.Transform.LocalPosition = (socket.Position - GridCenter.Position) with { Y = 0 } * PreviewScale;
        marker.Transform.LocalRotation = socket.Rotation;
        previewObjs.Add(marker);
    }

    private void Block(Transform socket)
    {
        previewObjs.Add(blanks.Instantiate(socket.Position, socket.Rotation, socket));
        var table = Tables.First(table => table.childSlots.Contains(socket));
        table.desiredPieceTypes[table.childSlots.IndexOf(socket)] = PieceType.Meta_Dirt;
    }

    /// <summary>So many gems of one type, and what stands for each in the preview.</summary>
    public readonly record struct PieceCount(int count, PieceType type, SceneObject hint);
}
