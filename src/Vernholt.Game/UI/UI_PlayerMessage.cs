namespace Vernholt.Game;

/// <summary>The line that shows the interface manager's player message, fading in and out.</summary>
public sealed class UI_PlayerMessage : Component
{
    private const float FadeSeconds = 0.5f;

    /// <summary>The first label below it, unless set.</summary>
    public Label? myLabel;

    /// <summary>Where it stands, and where during a round: the board reaches almost to the top of the screen.</summary>
    public Widget usualPlace = null!;

    public Widget roundPlace = null!;

    /// <summary>How wide its words may run in each place before they wrap.</summary>
    public float usualWidest = 596;

    public float roundWidest = 596;

    private AlphaGroup canvasAlphaScalar = null!;
    private UIManager manager = null!;
    private int lerpColorIndex;

    protected override void OnStart()
    {
        myLabel ??= Owner.GetInChildren<Label>()!;
        canvasAlphaScalar = Get<AlphaGroup>()!;
        if (UIManager.Instance is not { } found)
        {
            Log.Error("Couldn't register UI_PlayerMessage with UI manager. Player messages won't work!", this);
            return;
        }

        manager = found;
        manager.onPlayerMessageChanged += OnPlayerMessageChanged;
        myLabel.Text = manager.CurrentPlayerMessage;
        Owner.SetActive(false);
    }

    private void OnPlayerMessageChanged()
    {
        var label = myLabel!;
        if (manager.CurrentPlayerMessage.Length > 0)
        {
            var color = manager.CurrentPlayerMessageColor;
            label.Text = manager.CurrentPlayerMessage;
            var inRound = GardenGame.Instance.mGameState is GameState.Playing or GameState.GameOver;
            MoveTo(inRound ? roundPlace : usualPlace);
            label.Widest = inRound ? roundWidest : usualWidest;
            Owner.SetActive(true);
            StartRoutine(LerpColor(label, color.WithAlpha(0), color, FadeSeconds, endActiveState: color.A != 0));
        }
        else if (Owner.IsActiveInScene)
        {
            StartRoutine(LerpColor(label, label.Color, label.Color.WithAlpha(0), FadeSeconds, endActiveState: false));
        }
        else
        {
            canvasAlphaScalar.Alpha = 0;
        }
    }

    private void MoveTo(Widget place)
    {
        var plate = Get<Widget>()!;
        (plate.Anchor, plate.At) = (place.Anchor, place.At);
    }

    // The opacity goes to the group, so that the plate behind the words fades with them.
    private IEnumerator<Wait> LerpColor(
        Label label, Color startColour, Color endColour, float lerpTime, bool endActiveState)
    {
        var index = ++lerpColorIndex;
        for (var elapsed = 0f; elapsed < lerpTime; elapsed += Clock.Delta)
        {
            var color = Color.Lerp(startColour, endColour, Maths.SmoothStep(elapsed / lerpTime));
            label.Color = color.WithAlpha(1);
            canvasAlphaScalar.Alpha = color.A;
            yield return Wait.Frame;
            if (index != lerpColorIndex)
            {
                yield break;
            }
        }

        canvasAlphaScalar.Alpha = endColour.A;
        Owner.SetActive(endActiveState);
    }
}
