namespace Vernholt.Game;

/// <summary>Raises a plant, and every plant of its level that is connected to it, by one level.</summary>
public sealed class GamePiece_Scepter : GamePiece
{
    public float growthDelay = 1;

    /// <summary>One cell long, along its forward axis. Without it only the plant under the scepter is raised.</summary>
    public SceneObject? lightningPrefab;

    /// <summary>A depth-first flood fill over the plants of one type.</summary>
    public static void FindPlants(
        HexGrid ownerGrid,
        GridCoordAxial loc,
        GamePiece_Plant rootPlant,
        PieceType type,
        List<GamePiece_Plant> plants,
        List<PlantConnection> plantConnections)
    {
        foreach (var plant in ownerGrid.PiecesAround(loc).OfType<GamePiece_Plant>())
        {
            if (plant.mType == type && !plants.Contains(plant))
            {
                plantConnections.Add(new PlantConnection(rootPlant, plant));
                plants.Add(plant);
                FindPlants(ownerGrid, plant.gridLocation, plant, type, plants, plantConnections);
            }
        }
    }

    public override void PostSpawnInit(HexGrid inGrid)
    {
        base.PostSpawnInit(inGrid);
        StartRoutine(DoGrowth(inGrid));
    }

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        if (type == GameplayEventType.Spawned)
        {
            TarnwellAnalytics.SendUnlock(TarnwellAnalytics.UnlockType.PU, VernholtStats.SCEPTER_USED);
        }
    }

    private IEnumerator<Wait> DoGrowth(HexGrid ownerGrid)
    {
        IncrementActionCount();
        yield return Wait.Seconds(growthDelay);
        if (PieceBelow is GamePiece_Plant first)
        {
            Strike(ownerGrid, first);
        }

        // A plant that was raised takes the scepter with it, which ends this routine and releases the count.
        yield return Wait.Seconds(0.5f);
        DecrementActionCount();
        LeaveStack();
        Owner.Destroy();
    }

    private void Strike(HexGrid ownerGrid, GamePiece_Plant first)
    {
        List<GamePiece_Plant> plants = [first];
        if (lightningPrefab is not null)
        {
            List<PlantConnection> connections = [];
            FindPlants(ownerGrid, gridLocation, first, first.mType, plants, connections);
            foreach (var (plant1, plant2) in connections)
            {
                var from = plant1.Transform.Position;
                lightningPrefab.Instantiate(from, Rotations.Look(plant2.Transform.Position - from)).Destroy(2);
            }
        }

        plants.ForEach(ownerGrid.RaiseOneLevel);
    }

    /// <summary>One bolt: the search reached the second plant through the first.</summary>
    public readonly record struct PlantConnection(GamePiece_Plant plant1, GamePiece_Plant plant2);
}
