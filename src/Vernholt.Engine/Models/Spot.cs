namespace Vernholt.Engine;

/// <summary>Where one copy of a part goes, how large it is there, and how far it is turned about y.</summary>
public readonly record struct Spot(float X, float Y, float Z, float Size = 1, float Turn = 0)
{
    public Matrix4x4 Matrix => Matrix4x4.CreateScale(Size)
        * Matrix4x4.CreateRotationY(float.DegreesToRadians(Turn)) * Matrix4x4.CreateTranslation(X, Y, Z);
}
