namespace Vernholt.Engine;

/// <summary>
/// The ground and the fixed scenery of a scene: all its <see cref="GroundPatch"/>es, and wild land without end around
/// them. It keeps chunks of merged geometry under whatever the main camera sees.
/// </summary>
public sealed class Landscape : Component, IChecked
{
    // Room for the crowns and the shadows of trees that stand outside the picture.
    private const float Margin = 3;

    // Those of the treetops and of the valleys.
    private static readonly float[] HeightsInView = [3, -1];

    // How many rings of chunks outside the picture are kept in memory.
    private const int RingsKept = 1;

    private readonly Dictionary<(int X, int Z), SceneObject> chunks = [];
    private Area shown = new(0, -1, 0, -1);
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
        var wanted = new Area((int)min.X, (int)max.X, (int)min.Z, (int)max.Z);
        if (wanted != shown)
        {
            var before = shown;
            shown = wanted;
            ShowChunks(before);
        }
    }

    protected override void OnDestroy()
    {
        foreach (var chunk in chunks.Values)
        {
            Forget(chunk);
        }
    }

    private static void Forget(SceneObject chunk) => chunk.GetAllInChildren<MeshRenderer>(includeInactive: true)
        .ForEach(static part => App.Display.Forget(part.Mesh));

    private Bounds GroundSeenBy(Camera camera)
    {
        Bounds? seen = null;
        for (var corner = 0; corner < 4; corner++)
        {
            var ray = camera.ScreenPointToRay(camera.PixelSize.ToVector() * new Vector2(corner % 2, corner / 2));
            var drop = ray.Origin.Y - Transform.Position.Y;

            foreach (var height in HeightsInView)
            {
                var distance = Math.Clamp((drop - height) / MathF.Max(-ray.Direction.Y, 0.001f), 0, Reach);
                var point = Bounds.Around(
                    Transform.ToLocalPoint(ray.Origin + (ray.Direction * distance)), new Vector3(2 * Margin));
                seen = seen?.Including(point) ?? point;
            }
        }

        return seen!.Value;
    }

    private void ShowChunks(Area before)
    {
        // Where the view is spreading, the next row is made too, so that it is built by the time it is seen.
        var moving = chunks.Count > 0;
        MakeChunks(shown);
        if (moving)
        {
            MakeChunks(shown.Continued(before));
        }

        foreach (var ((x, z), chunk) in chunks)
        {
            var beyond = Math.Max(Math.Max(shown.Left - x, x - shown.Right), Math.Max(shown.Near - z, z - shown.Far));
            chunk.SetActive(beyond <= 0);
            if (beyond > RingsKept)
            {
                chunks.Remove((x, z));
                Forget(chunk);
                chunk.Destroy();
            }
        }
    }

    private void MakeChunks(Area area)
    {
        for (var z = area.Near; z <= area.Far; z++)
        {
            for (var x = area.Left; x <= area.Right; x++)
            {
                if (!chunks.ContainsKey((x, z)))
                {
                    chunks[(x, z)] = MakeChunk(x, z);
                }
            }
        }
    }

    private SceneObject MakeChunk(int x, int z)
    {
        var made = new SceneObject("Chunk", Transform) { Layer = Owner.Layer };
        made.Add<MeshRenderer>(renderer => renderer.Mesh = new LandChunk(Plan, x, z, LandLayer.Tall));
        made.Add<MeshRenderer>(
            renderer => (renderer.Mesh, renderer.CastShadows) = (new LandChunk(Plan, x, z, LandLayer.Low), false));
        if (LandChunk.CellsOf(x, z).Any(Plan.HasWater))
        {
            var water = new LandChunk(Plan, x, z, LandLayer.Water);
            new SceneObject(WaterName, made.Transform) { Layer = Owner.Layer }.Add<MeshRenderer>(
                renderer => (renderer.Mesh, renderer.Material, renderer.CastShadows) = (water, WaterMaterial, false));
        }

        return made;
    }

    /// <summary>A block of chunks, its edges included.</summary>
    private readonly record struct Area(int Left, int Right, int Near, int Far)
    {
        /// <summary>One row more on each side toward which it has moved.</summary>
        public Area Continued(Area before) => new(
            Left - (Left < before.Left || Right < before.Right ? 1 : 0),
            Right + (Right > before.Right || Left > before.Left ? 1 : 0),
            Near - (Near < before.Near || Far < before.Far ? 1 : 0),
            Far + (Far > before.Far || Near > before.Near ? 1 : 0));
    }
}
