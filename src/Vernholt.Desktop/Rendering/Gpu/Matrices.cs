namespace Vernholt.Desktop;

/// <summary>Converts the engine's matrices, which are for row vectors and depths from 0 to 1.</summary>
internal static class Matrices
{
    private static readonly Matrix4x4 DepthRange =
        Matrix4x4.CreateScale(1, 1, 2) * Matrix4x4.CreateTranslation(0, 0, -1);

    /// <summary>The same projection with depths from -1 to 1.</summary>
    public static Matrix4x4 ToGlDepth(this Matrix4x4 projection) => projection * DepthRange;
}
