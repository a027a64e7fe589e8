namespace Vernholt.Game;

/// <summary>A cell of a hexagonal board.</summary>
public record struct GridCoordAxial(int q, int r)
{
    public override readonly int GetHashCode() => q ^ r;

    public override readonly string ToString() => string.Format("({0},{1})", q, r);
}
