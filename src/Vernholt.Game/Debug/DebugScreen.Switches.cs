/*
 * Draws the buttons that hide and show parts of the scene, and carries out their presses. Flags
 * and found objects live in one State per game rather than in the panel, so a panel opened later
 * takes up the captions that the last one left. OnStart must have set mainCamera and run
 * FindSceneParts before DrawSwitches, which runs in each pass, can pass a press on.
 */
namespace Vernholt.Game;

// The switches for parts of the scene. They are remembered for the whole run, from one panel to the next.
public sealed partial class DebugScreen
{
    private static State Shared => PerGame<State>.Value;

    private static bool Flip(ref bool value) => value = !value;

    /// <summary>
    /// An object found earlier is kept while it lives, so a part that was switched off stays within
    /// reach; only a missing or destroyed one is looked up again.
    /// </summary>
    private static void FindSceneParts()
    {
        var state = Shared;
        state.bounceLight = state.bounceLight.IfAlive() ?? Scenes.FindByName("BounceLight (1)");
        state.projectorRoot = state.projectorRoot.IfAlive() ?? Scenes.FindByName("LeafShadowProjectors");
        state.sunLight = state.sunLight.IfAlive() ?? Scenes.FindByName("SunLight (1)");
    }

    private static void ToggleParticles() =>
        ToggleAll<ParticleSystem>(ref Shared.showParticles, ref Shared.mParticles);

    private static void ToggleGamePieces() =>
        ToggleAll<GamePiece_Plant>(ref Shared.showGamePieces, ref Shared.mGamePieces);

    private static void ToggleWater() =>
        ToggleAll<Transform>(ref Shared.showWater, ref Shared.mWaterPieces, "Meta1_WaterPiece1");

    private static void ToggleUI()
    {
        // Looked up only while it shows; the way back relies on the kept reference. With no root
        // found, the flag stays as it is.
        if (Shared.showUI)
        {
            Shared.mUIRoot = Scenes.FindByName("UI");
        }

        if (Shared.mUIRoot is not null)
        {
            var show = Flip(ref Shared.showUI);
            Shared.mUIRoot.IfAlive()?.SetActive(show);
        }
    }

    /// <summary>Hides the objects of a kind, or shows exactly those that it hid.</summary>
    private static void ToggleAll<T>(ref bool shown, ref List<T> hidden, string? name = null)
        where T : Component
    {
        // Must come before the flip. With three matches, this press keeps and hides the three; the
        // next skips the search and shows the same three, passing over destroyed ones.
        if (shown)
        {
            hidden = Scenes.FindAll<T>().FindAll(found => name is null || found.Name == name);
        }

        Flip(ref shown);
        foreach (var member in hidden)
        {
            member.IfAlive()?.Owner.SetActive(shown);
        }
    }

    private static void DrawObjectSwitch(ImmediateGui gui, string caption, ref bool shown, SceneObject? target)
    {
        // The button is tested first, so it is drawn even without a live target; a press then
        // leaves the flag alone.
        if (gui.Button($"{caption}{shown}") && target.IsAlive())
        {
            target.SetActive(Flip(ref shown));
        }
    }

    private void ToggleFPS()
    {
        var show = Flip(ref Shared.showFPS);
        // ToggleOn only reverses what is there. If the flag goes to false and the camera has no
        // counter, an unguarded call would add one.
        if (show != (mainCamera.Get<FPSCounter>() is not null))
        {
            ToggleOn<FPSCounter>(mainCamera.Owner);
        }
    }

    private void DrawSwitches(ImmediateGui gui)
    {
        var state = Shared;
        if (gui.Button($"Show FPS: {state.showFPS}"))
        {
            ToggleFPS();
        }

        if (gui.Button($"Toggle Particles: {state.showParticles}"))
        {
            ToggleParticles();
        }

        if (gui.Button($"Toggle Game Pieces: {state.showGamePieces}"))
        {
            ToggleGamePieces();
        }

        if (gui.Button($"Toggle Water: {state.showWater}"))
        {
            ToggleWater();
        }

        DrawObjectSwitch(gui, "Toggle Projectors: ", ref state.showProjectors, state.projectorRoot);
        DrawObjectSwitch(gui, "Toggle Sun Light: ", ref state.showSunlight, state.sunLight);
        DrawObjectSwitch(gui, "Toggle Bounce Light: ", ref state.showBounceLight, state.bounceLight);
        if (gui.Button($"Toggle UI: {state.showUI}"))
        {
            ToggleUI();
        }
    }

    private sealed class State
    {
        public bool showFPS;
        public bool showParticles = true;
        public bool showGamePieces = true;
        public bool showWater = true;
        public bool showPost = true;
        public bool showUI = true;
        public bool showProjectors = true;
        public bool showBounceLight = true;
        public bool showSunlight = true;
        /// <summary>
        /// Read anew from the camera in OnStart, unlike the other flags.
        /// </summary>
        public bool cameraDepth = true;

        // What the last switch-off hid.
        public SceneObject? mUIRoot;
        public List<ParticleSystem> mParticles = [];
        public List<GamePiece_Plant> mGamePieces = [];
        public List<Transform> mWaterPieces = [];

        public SceneObject? sunLight;
        public SceneObject? bounceLight;
        public SceneObject? projectorRoot;
    }
}
