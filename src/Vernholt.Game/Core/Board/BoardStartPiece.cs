namespace Vernholt.Game;

/// <summary>Pieces of one kind that are scattered over the bare soil when a round starts.</summary>
public sealed class BoardStartPiece
{
    public GamePiece piecePrefab = null!;
    public int spawnCount;

    /// <summary>Run on each of them.</summary>
    public ActionObjectList? specialSpawnAOL;
}
