/*
 * Spawns floating texts and short-lived effects from templates, and supplies blends for lights and
 * moving objects. The blends are routines that do nothing until a caller starts them. Only the
 * floating text is started here, on the Instance component, which is made on first use and kept
 * per game.
 */
namespace Vernholt.Game;

/// <summary>
/// Floating texts, timed effects and the blends that the board runs. The component only hosts routines.
/// </summary>
public sealed class EffectsUtilities : Component
{
    private const float FloatHeight = 2;
    private const float FloatSeconds = 1;
    private const float LingerSeconds = 0.2f;
    private const float PatternGlowSeconds = 2.5f;

    public static EffectsUtilities Instance
    {
        get
        {
            var state = PerGame<State>.Value;
            // Stores what it returns, so a new host object is made only when there is none or the
            // last one has been destroyed.
            return state.instance = state.instance.IfAlive() ?? new SceneObject("EffectsUtil").Add<EffectsUtilities>();
        }
    }

    public static void AddMessageEffect(string msg, Vector3 location, float delay, float scale)
    {
        var template = GardenGame.Instance.scoreTextPrefab;
        var text = template.Instantiate(location, template.Transform.Rotation);
        text.Text = msg;
        // Hidden until the delay is over; floatUpObj switches it on. The routine runs on Instance,
        // not on the inactive text.
        text.Owner.SetActive(false);
        text.Transform.LocalScale = template.Transform.LocalScale * scale;
        Instance.StartRoutine(floatUpObj(text.Owner, delay));
    }

    public static void AddScoreEffect(int amount, Vector3 location, float delay, float scale)
    {
        // Zero and negative amounts show nothing; 5 shows as "+5".
        if (amount > 0)
        {
            AddMessageEffect($"+{amount}", location, delay, scale);
        }
    }

    public static SceneObject PlayFX(SceneObject template, Vector3 loc, float lifetime)
    {
        var effect = template.Instantiate(loc, template.Transform.Rotation);
        effect.Destroy(lifetime);
        return effect;
    }

    /// <summary>The caller removes the glow.</summary>
    public static SceneObject SpawnPatternGlow(SceneObject template, GamePiece piece) =>
        template.Instantiate(piece.Transform.Position, piece.Transform.Rotation);

    public static SceneObject PlayPatternGlow(SceneObject template, GamePiece piece)
    {
        var glow = SpawnPatternGlow(template, piece);
        glow.Destroy(PatternGlowSeconds);
        return glow;
    }

    /// <summary>
    /// Starts from the intensity the light has when the routine first runs, not when it was
    /// created. A time of zero or less leaves the light as it is.
    /// </summary>
    public static IEnumerator<Wait> InterpolateLightIntensity(Light light, float targetIntensity, float lerpTime)
    {
        var start = light.Intensity;
        for (var elapsed = 0f; elapsed < lerpTime;)
        {
            // Capped at the full time, so the last step lands exactly on the target however long
            // the frame was.
            elapsed = MathF.Min(elapsed + Clock.Delta, lerpTime);
            light.Intensity = Maths.SmoothStep(start, targetIntensity, elapsed / lerpTime);
            yield return Wait.Frame;
        }
    }

    /// <summary>
    /// Calls back a frame after the object has arrived, and not at all if it is destroyed on the way.
    /// </summary>
    public static IEnumerator<Wait> InterpolateObjectPos(
        Vector3 startPos,
        Vector3 endPos,
        SceneObject obj,
        float moveTime,
        BoardHandler.FinishedMoveDelegate? onFinished)
    {
        // Checked again before each step, because the object may be destroyed between frames. With
        // a move time of 0 the callback comes at once and the position is not touched.
        for (var elapsed = 0f; obj.IsAlive() && elapsed < moveTime;)
        {
            elapsed = MathF.Min(elapsed + Clock.Delta, moveTime);
            obj.Transform.Position = Maths.Lerp(startPos, endPos, elapsed / moveTime);
            yield return Wait.Frame;
        }

        if (obj.IsAlive())
        {
            onFinished?.Invoke(obj);
        }
    }

    private static IEnumerator<Wait> floatUpObj(SceneObject obj, float delay)
    {
        var start = obj.Transform.Position;
        if (delay > 0)
        {
            yield return Wait.Seconds(delay);
        }

        obj.SetActive(true);
        for (var left = FloatSeconds; left > 0;)
        {
            // Stopped at 0 so that a long last frame cannot lift the text above its full height.
            left = MathF.Max(0, left - Clock.Delta);
            // The square root makes it rise fast and then slow down: after a quarter of the
            // second, left is 0.75, the root of 0.25 is 0.5, and the text is already 1 of its 2
            // units up.
            obj.Transform.Position = start + (Axis.Up * (FloatHeight * MathF.Sqrt(1 - (left / FloatSeconds))));
            yield return Wait.EndOfFrame;
        }

        yield return Wait.Seconds(LingerSeconds);
        obj.Destroy();
    }

    private sealed class State
    {
        public EffectsUtilities? instance;
    }
}
