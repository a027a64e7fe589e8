/*
 * DoGameOverSequence drives Count, which adds a row for each tally, pays the row's own gems and
 * then runs its points through the meter. The helpers only yield their waits; DoGameOverSequence
 * passes them on or drops them. They share meter, hurried and gemsEarnedThisRound, which OnEnable
 * sets before it starts the routine.
 */
namespace Vernholt.Game;

// The count. Once it is hurried, every wait falls away and it runs to its end within the frame.
public sealed partial class UIScreen_GameOver
{
    private const float CountUpSeconds = 1;

    private IEnumerator<Wait> DoGameOverSequence(GameDefinition gameDef, List<RoundTally> rows)
    {
        foreach (var wait in Count(gameDef, rows))
        {
            if (!hurried)
            {
                yield return wait;
            }
        }

        scrollRect.Enabled = true;
        if (UIManager.Instance?.screen_Paused.IsRunning != true)
        {
            Clock.Scale = 1;
        }

        // From here on OnBTN_OK closes the screen; before, it only hurries the count.
        animSequenceDone = true;
        OkButton.SetActive(true);
    }

    private IEnumerable<Wait> Count(GameDefinition gameDef, List<RoundTally> rows)
    {
        yield return Pause(1);
        OkButton.SetActive(true);
        itemListRoot.AnchoredPosition = itemListCarrier.AnchoredPosition = Vector2.Zero;
        scrollRect.Enabled = false;

        var total = 0;
        foreach (var tally in rows)
        {
            var row = AddRow(tally);
            TarnwellAnalytics.SetRoundTotal(tally.Template.mType.ToString(), tally.Count);
            SetScore(total += tally.Points);
            yield return Pause(0.75f);
            // Both sequences run lazily, so the meter does not start on the row's points until its
            // gems are paid.
            foreach (var wait in PayRowGems(row, tally).Concat(CountUpPlantEnergy(tally.Points, gameDef)))
            {
                yield return wait;
            }
        }

        // The fill left over after the last gem is kept; OnEnable starts the next meter from it.
        GardenGame.Instance.metaInventory.redEnergy = totalEnergy;
        TarnwellAnalytics.SetRoundTotal(VernholtStats.GEMS, gemsEarnedThisRound);
        TarnwellAnalytics.SetRoundTotal(VernholtStats.SCORE, total);
        TarnwellAnalytics.SendAndClearRoundTotal();
        yield return Pause(0.5f);
    }

    private IEnumerable<Wait> PayRowGems(GameOverItemPreview row, RoundTally tally)
    {
        row.SpawnPointParticles();
        row.ShowGems(tally.Gems);
        foreach (var gem in tally.Gems)
        {
            // A hurried row has yet to slide into view.
            HandOver(gem, (hurried ? scrollRect.Transform : row.gemRoot).Position);
            yield return Pause(0.35f);
        }
    }

    private IEnumerable<Wait> CountUpPlantEnergy(int addedPoints, GameDefinition gameDef)
    {
        for (var left = addedPoints; left > 0;)
        {
            // One run of the meter: up to the next gem, or to the last point.
            var rate = BoardHandler.CalcPointsTalliedPerSec(MathF.Min(gameDef.pointsPerGem, left), CountUpSeconds);
            AnnounceCount();
            for (; left > 0 && totalEnergy <= 1; UpdateMeter(MathF.Min(totalEnergy, 1)))
            {
                yield return Wait.Frame;
                // Rounds up so that a short frame still moves whole points: a rate of 90 over 1/60
                // s is 1.5, so 2. Hurried, a full second's worth goes in at once. The cap at left
                // keeps the last step from adding points that were not scored.
                var step = Math.Min(left, (int)MathF.Ceiling(rate * (hurried ? CountUpSeconds : Clock.Delta)));
                left -= step;
                meter.Add(step);
            }

            // A step can overfill the meter, so gems are taken before the outer loop goes on with
            // the points still left.
            while (meter.TryTakeGem())
            {
                gemCountLabel.Text = (++gemsEarnedThisRound).ToString();
                HandOver(gameDef.rewardItem, gemCountLabel.Transform.Position);
                yield return Pause(1);
                UpdateMeter(MathF.Min(totalEnergy, 1));
            }
        }

        yield return Pause(0.15f);
    }

    private Wait Pause(float seconds)
    {
        var end = Clock.Now + seconds;
        // Tests hurried itself, because a pause that has already been handed out can no longer be
        // dropped by DoGameOverSequence.
        return Wait.Until(() => hurried || Clock.Now >= end);
    }

    private void AnnounceCount()
    {
        if (!hurried)
        {
            pointParticles?.Play();
            GardenGame.Instance.audioManager.Event_MeterCountUp();
        }
    }

    private void HandOver(GamePieceDefinition? gem, Vector3 from)
    {
        // A handful of chimes at once would only be loud.
        if (GemLedger.Pay(gem, from) && (!hurried || gemsEarnedThisRound == 1))
        {
            GardenGame.Instance.audioManager.Event_GemEarned();
        }
    }
}
