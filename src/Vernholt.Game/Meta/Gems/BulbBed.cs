namespace Vernholt.Game;

/// <summary>
/// A tile of the world's grid that always has a bulb or its fruit on it. The grid is not saved, so the bed remembers
/// when it was last picked: it is ripe if a round has been finished since.
/// </summary>
public sealed class BulbBed : GamePiece
{
    public HexGrid worldGrid = null!;
    public GamePiece_MetaBulb bulbPrefab = null!;

    private string PickedKey => $"{Owner.SceneName}{Name}picked";

    public override void NotifyChildRemoved(GamePiece childPiece)
    {
        SaveGame.SetInt(PickedKey, GemLedger.RoundsFinished, true);
        worldGrid.SpawnGamePiece(gridLocation, bulbPrefab, createdAsStacked: true, 0);
    }

    protected override void OnStart()
    {
        worldGrid.AddObjectToGrid(Owner, gridLocation, setPositionInWorld: false);
        var isRipe = GemLedger.RoundsFinished > SaveGame.GetInt(PickedKey, 0);
        worldGrid.SpawnGamePiece(
            gridLocation, isRipe ? bulbPrefab.growthReplacementPrefab : bulbPrefab, createdAsStacked: true, 0);
    }
}
