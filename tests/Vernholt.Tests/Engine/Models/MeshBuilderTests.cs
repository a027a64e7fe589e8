/*
 * Builds strips of faces and checks how many vertices and indices MeshBuilder keeps. Equal corners
 * within one shape are stored once, BeginShape starts a fresh set, and RepeatFrom copies what is
 * already there. A builder is borrowed, so each test gives it back in a finally block, even when
 * an assertion fails.
 */
namespace Vernholt.Tests;

public class MeshBuilderTests
{
    [Fact]
    public void EqualCornersAreOneWithinAShapeOnly()
    {
        var builder = MeshBuilder.Borrow();
        try
        {
            // Far more corners than the table starts with, so that it grows while the shape is being added.
            const int Quads = 500;
            for (var shape = 0; shape < 2; shape++)
            {
                builder.BeginShape();
                for (var i = 0; i < Quads; i++)
                {
                    builder.AddFace(Corner(i, 0), Corner(i + 1, 0), Corner(i + 1, 1), Corner(i, 1));
                }
            }

            var mesh = builder.View();
            // Neighboring quads share an edge, so a strip of 500 has 501 * 2 = 1002 vertices
            // rather than 2000. The second shape shares none with the first and adds 1002 more.
            Assert.Equal(2 * (Quads + 1) * 2, mesh.Vertices.Length);
            Assert.Equal(2 * Quads * 6, mesh.Indices.Length);
            var (first, second) = (mesh.Indices[..(Quads * 6)].ToArray(), mesh.Indices[(Quads * 6)..].ToArray());
            Assert.Equal(first.Select(index => index + ((Quads + 1) * 2)), second);
        }
        finally
        {
            builder.GiveBack();
        }
    }

    [Fact]
    public void ARepeatThatOutgrowsTheStorageCopiesWhatWasThere()
    {
        var builder = MeshBuilder.Borrow();
        try
        {
            builder.BeginShape();
            for (var i = 0; i < 200; i++)
            {
                builder.AddFace(Corner(i, 0), Corner(i + 1, 0), Corner(i, 1));
            }

            // Copied out, because the builder goes on to outgrow the storage this view was taken
            // from.
            var before = builder.View().Vertices.ToArray();
            for (var repeat = 0; repeat < 6; repeat++)
            {
                // Repeating from the very start doubles the mesh, so six rounds make 64 copies:
                // 401 vertices become 25664.
                builder.RepeatFrom(default);
            }

            var mesh = builder.View();
            Assert.Equal(before.Length << 6, mesh.Vertices.Length);
            Assert.Equal(before, mesh.Vertices[^before.Length..].ToArray());
            // The last copy is the final 1/64 of the indices. Its first index must have moved on
            // by the number of vertices ahead of that copy.
            var lastCopy = mesh.Indices.Length - (mesh.Indices.Length >> 6);
            Assert.Equal(mesh.Indices[0] + mesh.Vertices.Length - before.Length, mesh.Indices[lastCopy]);
        }
        finally
        {
            builder.GiveBack();
        }
    }

    private static Vertex Corner(int x, int y) => new(new Vector3(x, y, 0), Axis.Forward, Color.White);
}
