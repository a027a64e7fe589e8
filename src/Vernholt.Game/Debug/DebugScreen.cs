/*
 * Lays out the whole panel anew in each pass, where a button is drawn and its press handled in the
 * same call. OnStart first takes the main camera, its image effects and the scene parts, which the
 * rows then work on. OnGUI sets the scale, opens the scroll view, runs the row methods in the
 * order they appear on the screen, and closes the view.
 */
namespace Vernholt.Game;

/// <summary>The panel on the main camera: graphics settings, switches for parts of the scene, and cheats.</summary>
public sealed partial class DebugScreen : DebugPanel
{
    private const int CheatItems = 5;

    /// <summary>The screen height that its layout is made for.</summary>
    public float native_height = 720;

    private readonly List<ImageEffect> imageEffects = [];
    /// <summary>
    /// Indexed by the numeric value of the quality, which fits only while those values run from 0
    /// without gaps.
    /// </summary>
    private readonly string[] qualityNames = Enum.GetNames<Quality>();
    private Camera mainCamera = null!;
    private Vector2 scrollPosition;

    protected override void OnStart()
    {
        mainCamera = Camera.Main!;
        // Taken from the camera, so that the first caption and the first flip start from its real
        // setting.
        Shared.cameraDepth = mainCamera.RendersDepth;

        // The colour overlay belongs to the screen fades, which switch it in every frame.
        imageEffects.AddRange(
            mainCamera.Owner.Components.OfType<ImageEffect>().Where(static effect => effect is not ColorOverlay));
        FindSceneParts();
    }

    protected override void OnGUI(ImmediateGui gui)
    {
        // A screen 1440 high gives a scale of 2 with the default layout height.
        gui.Scale = App.Display.Size.Height / native_height;
        scrollPosition = gui.BeginScrollView(scrollPosition, new Vector2(600, 650));
        gui.Label($"Graphics Tier {App.Display.Device.Tier}");
        gui.Label($"Graphics Device Type {App.Display.Device.Type}");
        if (gui.Button("Exit"))
        {
            // The pass still runs to its end after this, so the scroll view is closed as usual.
            Remove();
        }

        DrawCameraRows(gui);
        DrawQualityRow(gui);
        if (gui.Button("Give 100 Gems"))
        {
            for (var i = 0; i < 100; i++)
            {
                // Goes to the meta inventory even during a round, unlike the item buttons in
                // DrawCheats, which prefer the board's.
                GardenGame.Instance.metaInventory.SpawnCheatItem(0);
            }
        }

        DrawSwitches(gui);
        DrawCheats(gui);
        gui.End();
    }

    private static void DrawCheats(ImmediateGui gui)
    {
        if (gui.Button("print stats to debug log"))
        {
            VernholtStats.CheckStats();
        }

        if (gui.Button("Reset Daily Challenge"))
        {
            PCTriGridUnlock.instance.IfAlive()?.Reset();
        }

        if (BoardHandler.Instance is { } board)
        {
            DrawRoundCheats(gui, board);
        }

        for (var i = 0; i < CheatItems; i++)
        {
            if (gui.Button($"Debug Item {i}"))
            {
                (BoardHandler.Instance?.inventory ?? GardenGame.Instance.metaInventory).SpawnCheatItem(i);
            }
        }
    }

    private static void DrawRoundCheats(ImmediateGui gui, BoardHandler board)
    {
        if (gui.Button("Spawn a rabbit"))
        {
            board.SpawnARabbitHole();
        }

        if (gui.Button("Spawn a Armadillo"))
        {
            board.TrySpawnArmadillo();
        }

        // Takes the first empty tile. Without a prefab or an empty tile the button still shows,
        // but a press does nothing.
        if (gui.Button("Spawn a monolith")
            && board.gameDef.mMonolithPrefab is { } monolith && board.GetAllEmptyPieces() is [var tile, ..])
        {
            board.grid.SpawnGamePiece(tile.gridLocation, monolith, createdAsStacked: true, overridePointVal: 0);
        }

        if (gui.Button("Random Reward"))
        {
            board.SpawnRandomReward(board.GetCenterLocation(), board.gameDef);
        }
    }

    private void DrawCameraRows(ImmediateGui gui)
    {
        if (gui.Button($"toggle Camera Depth Drawing: {Shared.cameraDepth}"))
        {
            mainCamera.RendersDepth = Flip(ref Shared.cameraDepth);
        }

        gui.Label("Image Effects: ");
        foreach (var effect in imageEffects)
        {
            // The caption reads the effect itself, so no flag is kept for it.
            if (gui.Button($"{effect.GetType().Name} enabled: {effect.Enabled}"))
            {
                effect.Enabled = !effect.Enabled;
            }
        }

        if (gui.Button($"toggle Post Process Layer: {Shared.showPost}"))
        {
            mainCamera.PostProcessing = Flip(ref Shared.showPost);
        }
    }

    private void DrawQualityRow(ImmediateGui gui)
    {
        // Read once, so the label and both limits use the level from before a press. With four
        // names, Up acts at 0 to 2 and Down at 1 to 3.
        var level = (int)App.Display.Quality;
        gui.Label(" Quality: ");
        gui.BeginRow();
        if (gui.Button("Down") && level > 0)
        {
            App.Display.Quality--;
        }

        gui.Label(qualityNames[level]);
        if (gui.Button("Up") && level < qualityNames.Length - 1)
        {
            App.Display.Quality++;
        }

        gui.End();
    }
}
