namespace Vernholt.Game;

/// <summary>A clue: flat tiles laid out as the gems of a table would be.</summary>
public sealed class GemPicture : Component, IChecked
{
    public Transform[] slots = [];
    public GemSlot[] shows = [];

    /// <summary>The flat tile that stands for a slot's content; null for an empty slot.</summary>
    public static SceneObject? TileFor(PieceType type) => type == PieceType.Meta_Dirt
        ? GamePiece_Planter.FilledSlotPrefab
        : GamePiece_Planter.GemOfType(type)?.patternPreviewPrefab;

    public void Check(ContentCheck check) => check.Require(
        shows.Length == slots.Length, $"'{Owner.Path}' has {slots.Length} slots, but shows {shows.Length}");

    protected override void OnCreate()
    {
        foreach (var (slot, gem) in slots.Zip(shows))
        {
            if (TileFor((PieceType)gem)?.Instantiate(slot) is { } tile)
            {
                PatternWorldPreview.SetLayerRecursively(tile, Owner.Layer);
            }
        }
    }
}
