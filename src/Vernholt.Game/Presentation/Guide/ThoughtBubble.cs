namespace Vernholt.Game;

/// <summary>
/// The guide's cloud of puffs, which holds a text or the picture of a camera. It starts switched off.
/// </summary>
public sealed class ThoughtBubble : Component
{
    private const string HintedKey = "patternHinted";
    private const float PuffInterval = 0.2f;
    private const float PuffSeconds = 0.5f;
    private const float BounceScale = 1.1f;
    private const float BounceSeconds = 0.3f;

    /// <summary>In order of appearance; the last is the main puff.</summary>
    public Transform[] bubbleChildren = [];

    /// <summary>The part that holds the content.</summary>
    public Transform mainChild = null!;

    /// <summary>Introduces the very first target pattern.</summary>
    public ActionObjectList? zoomAO;
    public bool faceCamera = true;
    public Text3D textRenderer = null!;
    public SceneObject textureRenderer = null!;
    public SceneObject? thoughtBubblePreviewPrefab;

    [Transient]
    public SceneObject? thoughtBubblePreview;

    private Camera? myCamera;
    private bool lastCinematicMode;
    private Tween? tween;

    /// <summary>The bubble made last.</summary>
    public static ThoughtBubble? Instance => PerGame<State>.Value.instance.IfAlive();

    public void StartThoughtBubble(bool spawnPreviewRig, Camera? targetCamera, bool textMode)
    {
        if (spawnPreviewRig && !thoughtBubblePreview.IsAlive())
        {
            thoughtBubblePreview = thoughtBubblePreviewPrefab?.Instantiate();
        }

        Owner.SetActive(true);
        for (var i = 0; i < bubbleChildren.Length; i++)
        {
            bubbleChildren[i].LocalScale = Vector3.Zero;
            StartRoutine(ScaleInChild(bubbleChildren[i], i * PuffInterval));
        }

        // Ending the bubble switches its camera off, which must never be the one that shows the world.
        if (targetCamera.IsAlive() && !targetCamera.IsMain)
        {
            EndThoughtBubble();
            targetCamera.Owner.SetActive(true);
            myCamera = targetCamera;
        }

        textRenderer.Enabled = textMode;
        textureRenderer.SetActive(!textMode);
        IntroduceOnce();
    }

    public void SetVisible(bool visible)
    {
        mainChild.Owner.SetActive(visible);
        foreach (var puff in bubbleChildren)
        {
            puff.Owner.SetActive(visible);
        }
    }

    public void UpdateText(string value) => textRenderer.Text = value;

    /// <summary>Draws the eye to the bubble.</summary>
    public void BounceSize()
    {
        var puff = bubbleChildren[^1];
        tween = Tween.Sequence(
                this,
                Tween.Scale(puff, new Vector3(BounceScale), BounceSeconds),
                Tween.Scale(puff, Vector3.One, BounceSeconds))
            .OnComplete(() => tween = null);
    }

    public void EndThoughtBubble() => myCamera.IfAlive()?.Owner.SetActive(false);

    protected override void OnCreate()
    {
        Owner.SetActive(false);
        PerGame<State>.Value.instance = this;
    }

    protected override void OnFrame()
    {
        if (faceCamera && Camera.Main is { } camera)
        {
            Transform.Rotation = Rotations.Look(-camera.Transform.Forward);
        }

        if (lastCinematicMode != CinematicMode.IsActiveBubbleHidden)
        {
            lastCinematicMode = !lastCinematicMode;
            SetVisible(!lastCinematicMode);
        }
    }

    protected override void OnPointerDown() => PatternWorldPreview.StopRotate();

    protected override void OnPointerUp() => PatternWorldPreview.StartRotate();

    protected override void OnDestroy()
    {
        tween?.Stop();
        tween = null;
        thoughtBubblePreview.IfAlive()?.Destroy();
    }

    private static IEnumerator<Wait> ScaleInChild(Transform puff, float delay)
    {
        yield return Wait.Seconds(delay);
        for (var elapsed = Clock.Delta; elapsed < PuffSeconds; elapsed += Clock.Delta)
        {
            puff.LocalScale = new Vector3(Maths.SmoothStep(elapsed / PuffSeconds));
            yield return Wait.Frame;
        }

        puff.LocalScale = Vector3.One;
    }

    // The introduction runs on the round controller, so a bubble outside a round must not use it up.
    private void IntroduceOnce()
    {
        if (zoomAO is not null && BoardHandler.Instance is { } round && SaveGame.GetInt(HintedKey, 0) == 0)
        {
            ActionObjectEngine.Instance.ExecuteAOL(zoomAO, round, null, null);
            SaveGame.SetInt(HintedKey, 1, true);
        }
    }

    private sealed class State
    {
        public ThoughtBubble? instance;
    }
}
