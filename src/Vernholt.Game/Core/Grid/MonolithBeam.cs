namespace Vernholt.Game;

/// <summary>A beam of light between two activated monoliths of one level.</summary>
/// <param name="mMonoA">The monolith that made the beam.</param>
/// <param name="mMonoB">The monolith that it reached.</param>
/// <param name="mCoveredTiles">The cells strictly between the two, from A outward.</param>
/// <param name="mBeam">What is drawn.</param>
public readonly record struct MonolithBeam(
    GamePiece_Monolith mMonoA, GamePiece_Monolith mMonoB, List<GridCoordAxial> mCoveredTiles, SceneObject mBeam)
{
    public bool EndsAt(GamePiece_Monolith monolith) => mMonoA == monolith || mMonoB == monolith;
}
