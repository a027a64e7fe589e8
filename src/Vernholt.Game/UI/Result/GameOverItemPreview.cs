namespace Vernholt.Game;

/// <summary>One row of the result screen: a piece's picture, how many there were and what they scored.</summary>
public sealed class GameOverItemPreview : Component
{
    public RawImage previewImage = null!;
    public Label scoreTotalLabel = null!;
    public Label countTotalLabel = null!;
    public ParticleSystem? pointParticles;

    /// <summary>Where the gem that these pieces pay is shown, and how many of it.</summary>
    public Transform gemRoot = null!;

    public Label gemCountLabel = null!;

    public void Init(GamePieceDefinition definition, int count, int scoreTotal)
    {
        SpawnGamePiecePreview(definition);
        scoreTotalLabel.Text = scoreTotal == 0 ? "" : Localization.Number(scoreTotal);
        countTotalLabel.Text = "x" + count;
    }

    public void SpawnGamePiecePreview(GamePieceDefinition definition) =>
        previewImage.Texture = GamePieceIconManager.Instance.GetIcon(definition);

    public void ShowGems(List<GamePieceDefinition> gems)
    {
        if (gems is [var gem, ..])
        {
            UI_InventoryItemDisplay.SpawnGamePiecePreview(gem, gemRoot);
            gemCountLabel.Text = "+" + gems.Count;
        }
    }

    public void SpawnPointParticles() => pointParticles?.Play();
}
