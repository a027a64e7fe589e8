/*
 * Builds the model of a pattern and, once that pattern is matched, plays a short timed farewell
 * before asking the owning screen to remove it.
 */
namespace Vernholt.Game;

/// <summary>The model of one open pattern challenge, which swells and goes when the pattern is found.</summary>
public sealed class UIWidget_MetaPatternPreview : Component
{
    private const float MatchedScale = 1.25f;

    public SceneObject patternPreviewRoot = null!;

    private UIScreen_MetaPatterns? ownerScreen;

    public HexPattern? myPattern { get; private set; }

    public void Init(HexPattern pattern, UIScreen_MetaPatterns owner)
    {
        PatternWorldPreview.SpawnPatternPreview(pattern, patternPreviewRoot, PieceType.Unspecified, out _);
        (myPattern, ownerScreen) = (pattern, owner);
    }

    public void DoPatternMatched() => StartRoutine(DoPatternMatchedInternal());

    /// <summary>
    /// The model grows half a second after the match and goes a second later, 1.5 seconds in all.
    /// The owner destroys the object, so that call comes last.
    /// </summary>
    private IEnumerator<Wait> DoPatternMatchedInternal()
    {
        yield return Wait.Seconds(0.5f);
        Transform.LocalScale = new Vector3(MatchedScale);
        yield return Wait.Seconds(1);
        ownerScreen?.DoRemovePatternPreview(this);
    }
}
