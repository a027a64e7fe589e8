namespace Vernholt.Game;

/// <summary>
/// The result of a round: it lists the pieces, counts their points into the gem meter and hands over the gems. What is
/// paid was settled when the round ended (<see cref="GemLedger"/>); this is the show of it.
/// </summary>
public sealed partial class UIScreen_GameOver : Component
{
    private const float RowWidth = 300;
    private const float Padding = 100;
    private const float BaseOffset = 250;
    private const float ScrollSeconds = 1;
    private const int MostRowsInView = 7;

    public Label? finalScore;
    public Graphic energyMeter = null!;
    public Label gemCountLabel = null!;
    public ScrollView scrollRect = null!;
    public GameOverItemPreview itemUIPrefab = null!;
    public SceneObject OkButton = null!;
    public ParticleSystem? pointParticles;
    public Widget itemListRoot = null!;

    /// <summary>Carries the list, and moves against it to keep the rows in the middle.</summary>
    public Widget itemListCarrier = null!;

    /// <summary>Of the object that the carrier hangs from.</summary>
    public float rowScale = 1;

    public ThoughtBubble? energyThoughtBubble;

    private readonly List<GameOverItemPreview> itemPreviews = [];
    private int gemsEarnedThisRound;
    private GemMeter meter = null!;

    /// <summary>The player has asked for the rest of the count at once.</summary>
    private bool hurried;

    public bool animSequenceDone { get; private set; }

    private float totalEnergy => meter.Fill;

    public void UpdateMeter(float pct) => energyMeter.Transform.LocalScale = new Vector3(pct, 1, 1);

    public void SetScore(int score) => finalScore?.Text = Localization.Number(score);

    /// <summary>Finishes the count, or closes the screen if it has finished.</summary>
    public void OnBTN_OK()
    {
        hurried = true;
        Owner.SetActive(!animSequenceDone);
    }

    protected override void OnEnable()
    {
        itemPreviews.ForEach(static row => row.Owner.DestroyNow());
        itemPreviews.Clear();
        MetaWorldCamera.Instance?.EnableBlur(true);
        gemCountLabel.Text = "";
        animSequenceDone = hurried = false;
        gemsEarnedThisRound = 0;
        SetScore(0);
        if (BoardHandler.Instance is { } round)
        {
            meter = new GemMeter(GardenGame.Instance.metaInventory.redEnergy, round.gameDef.pointsPerGem);
            UpdateMeter(totalEnergy);
            var rows = RoundTally.Of(round);
            MakeRoomFor(rows.Count);
            StartRoutine(DoGameOverSequence(round.gameDef, rows));
        }
    }

    protected override void OnDisable()
    {
        MetaWorldCamera.Instance?.EnableBlur(false);

        // Without the global object the game is starting over, and settles up as it does.
        if (GardenGame.Existing is not null)
        {
            GemLedger.Settle();
        }
    }

    /// <summary>The panel is as wide as its rows; too many for the screen are drawn smaller.</summary>
    private void MakeRoomFor(int rows)
    {
        var scale = rowScale * MathF.Min(1, (float)MostRowsInView / rows);
        itemListCarrier.Transform.Parent!.LocalScale = new Vector3(scale);
        var list = scrollRect.Get<Widget>()!;
        list.Size = list.Size with { X = rows * RowWidth * scale };
    }

    private GameOverItemPreview AddRow(RoundTally tally)
    {
        var index = itemPreviews.Count;
        var row = itemUIPrefab.Instantiate(itemListRoot.Transform);
        row.Transform.SetSiblingIndex(0);
        var x = (index * -RowWidth) - BaseOffset;
        row.Get<Widget>()!.AnchoredPosition = new Vector2(x, 0);
        itemListRoot.Size = itemListRoot.Size with { X = (Padding * 2) + (RowWidth * (index + 1)) };
        StartRoutine(InterpolatePos(itemListRoot, itemListRoot.AnchoredPosition with { X = -x }, ScrollSeconds));
        StartRoutine(InterpolatePos(itemListCarrier, new Vector2(index * -RowWidth / 2, 0), ScrollSeconds));
        row.Init(tally.Template.pieceDefinition!, tally.Count, tally.Points);
        itemPreviews.Add(row);
        return row;
    }

    private static IEnumerator<Wait> InterpolatePos(Widget item, Vector2 position, float duration)
    {
        var start = item.AnchoredPosition;
        for (var elapsed = 0f; elapsed < duration;)
        {
            elapsed = MathF.Min(elapsed + Clock.Delta, duration);
            item.AnchoredPosition = Vector2.Lerp(start, position, Maths.SmoothStep(elapsed / duration));
            yield return Wait.Frame;
        }
    }
}
