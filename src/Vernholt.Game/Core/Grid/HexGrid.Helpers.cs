namespace Vernholt.Game;

// Questions and changes that several kinds of piece have in common.
public sealed partial class HexGrid
{
    /// <summary>The top pieces that something may be put on.</summary>
    public List<GamePiece> BareTiles() => Pieces(PieceFilter.TOP).FindAll(static piece => piece.IsBare);

    /// <summary>The top pieces of the ring of cells around one, in ring order.</summary>
    public List<GamePiece> PiecesAround(GridCoordAxial center)
    {
        var ring = new List<GridCoordAxial>(GridUtilities.Directions);
        GridUtilities.GetRingLocations(center, 1, ring);
        return [.. ring.Select(cell => GetGamePieceAt(cell, getStacked: true)).OfType<GamePiece>()];
    }

    /// <summary>Replaces a plant, mature or not, by one of the next level. The top level stays as it is.</summary>
    public void RaiseOneLevel(GamePiece_Plant plant)
    {
        if (plant.nextPlantLevelPrefab is GamePiece_Plant next)
        {
            EffectsUtilities.PlayFX(GardenGame.Instance.fx_plantMagicGrowthPrefab, plant.Transform.Position, 2);
            DestroyGridObject(plant.Owner, preserveStackedObjects: false, 0);
            SpawnGamePiece(plant.gridLocation, next, createdAsStacked: true, 0);
        }
    }
}
