/*
 * Checks generated meshes by their geometry: closed solids, the game's own models, and a landscape
 * built around a hand-drawn patch. Faces turns a mesh into triangles with an area vector, and both
 * the volume test and HeightOf build on it. HeightOf finds the ground at a point, so that the
 * landscape can be checked for heights and gaps.
 */
namespace Vernholt.Tests;

public class ModelTests
{
    /// <summary>
    /// The volumes can be worked out by hand. Mirroring and repeating a unit box twice gives 4. A
    /// four-sided lathe of radius 1 has a base of 2, so three of them of height 1 hold 6. The
    /// L-shaped outline covers 5 and is 2 high; its two rows run in opposite directions and must
    /// both give 10. The blob stays a little under a sphere's 4.19 because its faces are flat.
    /// </summary>
    [Theory]
    [InlineData("!Box {size: [1, 2, 3]}", 6)]
    [InlineData("!Box {at: [2, 0, 0], mirror: true, repeat: 2, step: [0, 3, 0]}", 4)]
    [InlineData("!Lathe {profile: [[0, 0], [1, 0], [1, 1], [0, 1]], sides: 4, ring: 3, at: [5, 0, 0]}", 6)]
    [InlineData("!Blob {detail: 8, smooth: true}", 4.15f)]
    [InlineData("!Tube {path: [[0, 0, 0, 1], [0, 0, 3, 1]], sides: 4, steps: 3}", 6)]
    [InlineData("!Extrusion {outline: [[0, 0], [3, 0], [3, 3], [2, 3], [2, 1], [0, 1]], height: 2}", 10)]
    [InlineData("!Extrusion {outline: [[0, 1], [2, 1], [2, 3], [3, 3], [3, 0], [0, 0]], height: 2}", 10)]
    public void SolidsAreClosedAndFaceOutward(string part, float volume)
    {
        using var game = new Sandbox(("model", $"!Model [{part}]"));
        var faces = Faces(Content.Load<Mesh>("model").Data).ToList();

        // The signed volume is right only if no face is missing or turned inward.
        Assert.Equal(volume, faces.Sum(face => Vector3.Dot(face.Corner.Position, face.Area)) / 3, 0.05f);
        // Stored normals must lean to the same side as the triangle's winding.
        Assert.All(faces, face => Assert.True(Vector3.Dot(face.Corner.Normal, face.Area) > 0));
    }

    [Fact]
    public void EveryModelBuilds()
    {
        using var game = new HeadlessGame(GameContent.Folder);
        var models = ContentCheck.LoadEverything().OfType<Model>().ToList();

        Assert.NotEmpty(models);
        // A normal that is not a number fails as well, since any comparison with it is false.
        Assert.All(models, model => Assert.True(
            model.Data.Indices.Length > 0
            && model.Data.Vertices.ToArray().All(vertex => MathF.Abs(vertex.Normal.Length() - 1) < 0.01f),
            $"{model.Name} is empty or has a broken normal"));
    }

    [Theory]
    [InlineData(3, 0, 0)]
    [InlineData(-46.5f, 0.9f, 44.17f)]
    public void ALandscapeLaysAPatchAsDrawnAndLeavesNoGapInTheView(float x, float y, float z)
    {
        // With three dollar signs only triple braces insert a value, so the YAML can use single
        // ones freely.
        using var game = new Sandbox(("scenes/Land", $$$"""
            !Scene
            Land:
              Landscape: {wild: [{}], waterMaterial: {}}
            Place:
              position: [{{{x}}}, {{{y}}}, {{{z}}}]
              GroundPatch:
                legend: {g: {}, w: {water: true, height: -0.2}, o: {hole: true}}
                map: |
                  g  g2 _
                  w  o  g1
                  g  g  g
              children:
                Eye: {position: [0, 27, -24], rotation: [48, 0, 0], Camera: {isMain: true, fieldOfView: 22}}
            """));
        game.LoadScene("Land");

        // Away and back, so that chunks are dropped and made again.
        foreach (var move in new[] { 0, 100, -100 })
        {
            // The moves add up: 0 stays, 100 goes away and -100 returns to the starting place.
            Camera.Main!.Transform.Position += Axis.Right * move;
            game.Step();
        }

        var land = Scenes.FindAll<MeshRenderer>().Select(renderer => renderer.Mesh.Data).ToList();
        // Heights are relative to the patch, which is why y is taken off. Where there is no ground
        // the result stays null.
        float? HeightAt(float east, float north) => HeightOf(land, new Vector3(x + east, 0, z + north)) - y;

        // The center cell is the hole. After it come g2 at 2 * 0.45 = 0.9, g1 at 0.45 and the
        // water at its legend's height of -0.2.
        Assert.Null(HeightAt(0, 0));
        Assert.Equal(0.9f, HeightAt(0.1f, 1.7f)!.Value, 0.001f);
        Assert.Equal(0.45f, HeightAt(1.6f, 0.9f)!.Value, 0.001f);
        Assert.Equal(-0.2f, HeightAt(-1.6f, 0.9f)!.Value, 0.001f);
        // A grid of 20 by 10 points north of the patch, from -15 to 13.69 east and 3.1 to 12.1
        // north. Ground must be found at each.
        Assert.All(Enumerable.Range(0, 200), i => Assert.NotNull(HeightAt((i % 20 * 1.51f) - 15, (i / 20) + 3.1f)));
    }

    /// <summary>
    /// Half the cross product of two edges points the way the triangle faces, and its length is the
    /// triangle's area.
    /// </summary>
    private static IEnumerable<(Vertex Corner, Vector3 B, Vector3 C, Vector3 Area)> Faces(MeshData mesh) =>
        from corners in mesh.Indices.ToArray().Select(index => mesh.Vertices[index]).Chunk(3)
        let a = corners[0].Position
        let b = corners[1].Position
        let c = corners[2].Position
        select (corners[0], b, c, Vector3.Cross(b - a, c - a) / 2);

    private static float? HeightOf(List<MeshData> land, Vector3 point)
    {
        // Seen from above, the point is on the inner side of an edge when this is not negative; a
        // point on the edge itself counts as inside.
        bool Inside(Vector3 a, Vector3 b) => Vector3.Cross(b - a, point - a).Y >= 0;
        // Only meshes centered within 8 of the point are searched, and only faces that are nearly
        // level and look up, so any corner gives the height. The highest one wins. The cast to a
        // nullable makes Max return null when nothing is found, where a plain float would throw.
        return land.Where(mesh => Vector3.Distance(mesh.Bounds.Center, point) < 8).SelectMany(Faces)
            .Where(face => face.Area.Normalized().Y > 0.99f)
            .Where(face => Inside(face.Corner.Position, face.B) && Inside(face.B, face.C))
            .Where(face => Inside(face.C, face.Corner.Position))
            .Max(face => (float?)face.B.Y);
    }
}
