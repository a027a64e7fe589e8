/*
 * Lets the first seed that starts copy its material, hand the copy to the seeds found in the scene
 * and start a single routine that pulses it. Seeds that start later take the same copy from the
 * per-game state in their own OnStart.
 */
namespace Vernholt.Game;

/// <summary>Sits on each seed. All seeds share the first one's material, and so pulse together.</summary>
public sealed class SeedGlow : Component
{
    private const float glowAddColor = 0.2f;

    private bool swappedMaterial;

    public void SwapMaterial(Material sharedMat)
    {
        // A seed can be reached both by the first seed's sweep and by its own OnStart; the flag
        // makes the second call do nothing.
        if (!swappedMaterial && Get<MeshRenderer>() is { } renderer)
        {
            renderer.Material = sharedMat;
            swappedMaterial = true;
        }
    }

    protected override void OnStart()
    {
        var state = PerGame<State>.Value;
        if (!state.initializedGlobalMaterial && Get<MeshRenderer>() is { } renderer)
        {
            state.initializedGlobalMaterial = true;
            // The pulse rewrites the emission on each frame, so it works on a copy and leaves the
            // source material alone.
            var material = state.sharedGlowMaterial = renderer.Material.Copy();
            state.glowMin = material.GetColor("_EmissionColor");
            state.glowMax = state.glowMin + new Color(glowAddColor, glowAddColor, glowAddColor);
            Scenes.FindAll<SeedGlow>().ForEach(seed => seed.SwapMaterial(material));
            BoardHandler.Instance?.StartRoutine(DoGlow(material));
        }

        if (state.sharedGlowMaterial is { } shared)
        {
            SwapMaterial(shared);
        }
    }

    private static IEnumerator<Wait> DoGlow(Material material)
    {
        var state = PerGame<State>.Value;
        while (true)
        {
            // Cosine runs from -1 to 1 and is mapped to 0 to 1, so the glow goes from brightest to
            // dimmest and back in about 3.14 seconds.
            material.Emission = Color.Lerp(state.glowMin, state.glowMax, (MathF.Cos(2 * Clock.Now) * 0.5f) + 0.5f);
            yield return Wait.Frame;
        }
    }

    private sealed class State
    {
        public Color glowMin;
        public Color glowMax;
        public Material? sharedGlowMaterial;
        public bool initializedGlobalMaterial;
    }
}
