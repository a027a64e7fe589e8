/*
 * Keeps one preview in the list for each pattern activation that MetaPatternManager reports. A
 * match only starts the preview's own animation; the preview then calls back
 * DoRemovePatternPreview, which drops and destroys it.
 */
namespace Vernholt.Game;

/// <summary>Lists the pattern challenges that are open.</summary>
public sealed class UIScreen_MetaPatterns : Component
{
    public UIWidget_MetaPatternPreview previewPrefab = null!;
    public Transform previewListRoot = null!;

    private readonly List<UIWidget_MetaPatternPreview> allPreviewObjects = [];

    public void OnPatternActivated(HexPattern pattern)
    {
        var preview = previewPrefab.Instantiate(previewListRoot);
        // OnStart switches the template off, so a copy has to be switched on.
        preview.Owner.SetActive(true);
        preview.Init(pattern, this);
        allPreviewObjects.Add(preview);
    }

    /// <summary>
    /// A pattern without a preview is ignored.
    /// </summary>
    public void OnPatternMatched(HexPattern pattern) =>
        allPreviewObjects.Find(preview => preview.myPattern == pattern)?.DoPatternMatched();

    public void DoRemovePatternPreview(UIWidget_MetaPatternPreview preview)
    {
        allPreviewObjects.Remove(preview);
        preview.Owner.Destroy();
    }

    protected override void OnStart()
    {
        previewPrefab.Owner.SetActive(false);
        MetaPatternManager.Instance.RegisterPatternActivatedCallback(OnPatternActivated);
        MetaPatternManager.Instance.RegisterPatternMatchedCallback(OnPatternMatched);
    }
}
