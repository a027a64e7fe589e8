namespace Vernholt.Game;

/// <summary>
/// A standing stone that stands in for any plant of one pattern. That activates it, and from then on it casts beams to
/// the activated monoliths of its level.
/// </summary>
public sealed partial class GamePiece_Monolith : GamePiece
{
    /// <summary>The script variable that the spawn script sets to 1 once the stone has risen.</summary>
    public const string SpawnCompleteVariable = "spawnComplete";

    private const int PackAge = 200;
    private const int FirstLabeledLevel = 4;

    private bool activated;
    private bool pendingActivation;
    private bool activationBegun;
    private GamePieceDefinition? mPendingRewardSpawn;
    private Text3D? levelLabel;

    public GamePieceDefinition? rewardItem;

    /// <summary>Switched on by the activation.</summary>
    public Transform activationObjectRoot = null!;

    /// <summary>What a loop of monoliths of this level merges into.</summary>
    public GamePieceDefinition combinedPrefab = null!;

    public int mLevel = 1;

    /// <summary>The power-ups that it may hand out, once the player owns them.</summary>
    public List<GamePieceDefinition> possibleRewards = [];

    /// <summary>Player actions since it appeared.</summary>
    [Transient]
    public byte mCreationAge;

    /// <summary>Player actions since it was activated.</summary>
    [Transient]
    public byte mActivationAge;

    /// <summary>Neither activated nor on its way there, so a pattern may still use it.</summary>
    public bool IsDormant => !activated && !activationBegun;

    public static bool AnyMonolithActionRunning() => BoardHandler.Instance?.numMonolithActions > 0;

    public bool IsActivated() => activated;

    public override void OnGameplayEvent(GameplayEventType type, HexGrid ownerGrid, string? customEventName)
    {
        base.OnGameplayEvent(type, ownerGrid, customEventName);
        switch (type)
        {
            case GameplayEventType.Spawned:
                BoardHandler.Instance?.numMonolithActions += 1;
                if (mLevel == 1)
                {
                    SetMonolithLevel(1);
                }

                CheckForBrokenBeams();
                break;
            case GameplayEventType.PlayerActionExecuted:
                mCreationAge++;
                mActivationAge += (byte)(activated ? 1 : 0);
                ownerGrid.monolithPackDirty |= mCreationAge > PackAge || mActivationAge > PackAge;
                break;
            case GameplayEventType.GameRoundFinished or GameplayEventType.CombineMonoliths:
                CleanupBeams();
                break;
        }
    }

    public override BoardSerialization.PlacedPieceInfo SerializePieceInfo() => new()
    {
        m_State1 = (activated ? 1u : 0u) | ((uint)mActivationAge << 16) | ((uint)mCreationAge << 24),
        m_State2 = (uint)pointValue,
    };

    public override void DeserializeStateFromPieceInfo(BoardSerialization.PlacedPieceInfo pieceInfo)
    {
        mCreationAge = (byte)(pieceInfo.m_State1 >> 24);
        mActivationAge = (byte)(pieceInfo.m_State1 >> 16);
        if ((ushort)pieceInfo.m_State1 != 0)
        {
            SetIsActivated();
        }

        pointValue = (int)pieceInfo.m_State2;
        SetNamedIntVariable(SpawnCompleteVariable, 1);
        ShowLevelLabel();
    }

    /// <summary>Counts a newly made monolith of this level.</summary>
    public void SetMonolithLevel(int level)
    {
        mLevel = level;
        CountOne(VernholtStats.TOTAL_MONOLITHS);
        CountOne(level switch
        {
            1 => VernholtStats.L1_MONOLITHS_CREATED,
            2 => VernholtStats.L2_MONOLITHS_CREATED,
            _ => VernholtStats.L3_MONOLITHS_CREATED,
        });
        ShowLevelLabel();
    }

    /// <summary>Begins the activation, which plays once the stone has risen and the payout is over.</summary>
    public void DoActivate()
    {
        if (!IsDormant)
        {
            return;
        }

        IncrementActionCount();
        pendingActivation = activationBegun = true;
        VernholtStats.UnlockAchievement(VernholtStats.ACTIVATE_MONOLITH);
    }

    public void SetIsActivated()
    {
        activated = true;
        activationObjectRoot.Owner.SetActive(true);
        myGrid.m_ActivatedMonoliths.Add(this);
    }

    /// <summary>For the spawn script to call, once, when the stone has risen.</summary>
    public void OnSpawnFinished() => BoardHandler.Instance?.numMonolithActions -= 1;

    /// <summary>For scripts: above the first level, picks a power-up and starts its reward script.</summary>
    public void TryPowerupRewardSpawn()
    {
        var owned = GardenGame.Instance.powerupInventory;
        if (mLevel >= 2 && possibleRewards.FindAll(owned.HasAtLeastOne) is [_, ..] candidates)
        {
            mPendingRewardSpawn = SeededRandom.Shared.Pick(candidates);
            SendCustomEvent("DoPowerupRewardOpen");
        }
    }

    /// <summary>For scripts: throws the picked power-up onto the board.</summary>
    public void DoPowerupRewardSpawn()
    {
        if (mPendingRewardSpawn is { } reward)
        {
            BoardHandler.Instance?.TryDropPickupOnBoard(reward, Transform.Position + (Axis.Up * 0.5f), clearUndo: true);
        }

        mPendingRewardSpawn = null;
    }

    /// <summary>For scripts: gives one more turn after a moment.</summary>
    public void DoExtraTurn() => StartSettling(GiveExtraTurn());

    protected override void OnFrame()
    {
        if (pendingActivation && GetNamedIntVariable(SpawnCompleteVariable, 0) == 1)
        {
            pendingActivation = false;
            StartSettling(DoActivateInternal());
        }
    }

    private static void CountOne(string statistic)
    {
        VernholtStats.UpdateStat(statistic, 1, VernholtStats.StatType.CUMULATIVE);
        TarnwellAnalytics.AddToCumulativeStat(statistic, 1);
    }

    private IEnumerator<Wait> DoActivateInternal()
    {
        DecrementActionCount();
        yield return Wait.Seconds(0.5f);
        yield return UntilPayoutAndScriptsEnd();
        yield return Wait.Frame;
        SendCustomEvent("activated");
        yield return Wait.Until(() => !IsRunningActionObject());
        SetIsActivated();
        CheckForConnections();
    }

    private IEnumerator<Wait> GiveExtraTurn()
    {
        yield return Wait.Seconds(0.75f);
        BoardHandler.Instance?.AddBonusTurns(1, Transform.Position);
    }

    // The high levels share one model, so a number tells them apart for as long as the stone stands.
    private void ShowLevelLabel()
    {
        if (mLevel < FirstLabeledLevel)
        {
            return;
        }

        if (!levelLabel.IsAlive())
        {
            var template = GardenGame.Instance.scoreTextPrefab;
            levelLabel = template.Instantiate(Transform.Position + (Axis.Up * 1.6f), template.Transform.Rotation);
            levelLabel.Transform.SetParent(Transform);

            // A floating text rises and fades away; the label keeps still and stays.
            levelLabel.Get<Animator>()?.RemoveNow();
        }

        levelLabel.Text = mLevel.ToString();
        levelLabel.Color = Color.White;
    }
}
