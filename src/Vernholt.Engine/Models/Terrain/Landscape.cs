namespace Vernholt.Engine;

/// <summary>
/// The ground and the fixed scenery of a scene: all its <see cref="GroundPatch"/>es, and wild land without end around
/// them. It keeps chunks of merged geometry under whatever the main camera sees.
/// </summary>
public sealed class Landscape : Component, IChecked
{
    // Room for the crowns and the shadows of trees that stand outside the picture.
    private const float Margin = 3;

    // How many rings of chunks outside the picture are kept in memory.
    private const int RingsKept = 2;

    private readonly Dictionary<(int X, int Z), SceneObject> chunks = [];
    private (int Left, int Right, int Near, int Far) shown = (0, -1, 0, -1);
    private LandPlan? plan;

    /// <summary>The kinds of wild ground, from open to dense. Those in the middle of the list come up most.</summary>
    public List<Ground> Wild { get; set; } = [];

    public Material WaterMaterial { get; set; } = null!;

    /// <summary>What the objects that show the water are called.</summary>
    public string WaterName { get; set; } = "Water";

    public int Seed { get; set; }

    /// <summary>How far from the camera there is land, when it looks toward the horizon.</summary>
    public float Reach { get; set; } = 70;

    private LandPlan Plan => plan ??= new LandPlan(
        this,
        Scenes.FindAll<GroundPatch>(includeInactive: true).Where(patch => patch.Owner.SceneName == Owner.SceneName));

    void IChecked.Check(ContentCheck check) =>
        check.Require(Wild.Count > 0 && !Wild.Exists(kind => kind.Water), "a landscape needs dry wild ground");

    protected override void OnLateFrame()
    {
        if (Camera.Main is not { } camera)
        {
            return;
        }

        var seen = GroundSeenBy(camera);
        var (min, max) = (Vector3.Round(seen.Min / LandChunk.Size), Vector3.Round(seen.Max / LandChunk.Size));
        var wanted = ((int)min.X, (int)max.X, (int)min.Z, (int)max.Z);
        if (wanted != shown)
        {
            shown = wanted;
            ShowChunks();
        }
    }

    private Bounds GroundSeenBy(Camera camera)
    {
        Bounds? seen = null;
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(camera.PixelSize.ToVector() * new Vector2(corner % 2, corner / 2));
            var drop = ray.Origin.Y - Transform.Position.Y;

            // From the height of the treetops down to that of the valleys.
            foreach (var height in (ReadOnlySpan<float>)[3, -1])
            {
                var distance = Math.Clamp((drop - height) / MathF.Max(-ray.Direction.Y, 0.001f), 0, Reach);
                var point = Bounds.Around(
                    Transform.ToLocalPoint(ray.Origin + (ray.Direction * distance)), new Vector3(2 * Margin));
                seen = seen?.Including(point) ?? point;
            }
        }

        return seen!.Value;
    }

    private void ShowChunks()
    {
        // Once the camera is on the move, the next ring is made too, so that it is built by the time it is seen.
        var moving = chunks.Count > 0;
        MakeChunks(beyond: 0);
        MakeChunks(beyond: moving ? 1 : 0);
        foreach (var ((x, z), chunk) in chunks)
        {
            var beyond = Math.Max(Math.Max(shown.Left - x, x - shown.Right), Math.Max(shown.Near - z, z - shown.Far));
            chunk.SetActive(beyond <= 0);
            if (beyond > RingsKept)
            {
                chunks.Remove((x, z));
                chunk.Destroy();
            }
        }
    }

    private void MakeChunks(int beyond)
    {
        for (var z = shown.Near - beyond; z <= shown.Far + beyond; z++)
        {
            for (var x = shown.Left - beyond; x <= shown.Right + beyond; x++)
            {
                if (!chunks.ContainsKey((x, z)))
                {
                    chunks[(x, z)] = MakeChunk(new LandChunk(Plan, x, z));
                }
            }
        }
    }

    private SceneObject MakeChunk(LandChunk chunk)
    {
        var made = new SceneObject("Chunk", Transform) { Layer = Owner.Layer };
        made.Add<MeshRenderer>(renderer => renderer.Mesh = chunk.Tall);
        made.Add<MeshRenderer>(renderer => (renderer.Mesh, renderer.CastShadows) = (chunk.Low, false));
        if (chunk.Water is { } water)
        {
            new SceneObject(WaterName, made.Transform) { Layer = Owner.Layer }.Add<MeshRenderer>(
                renderer => (renderer.Mesh, renderer.Material, renderer.CastShadows) = (water, WaterMaterial, false));
        }

        return made;
    }
}
