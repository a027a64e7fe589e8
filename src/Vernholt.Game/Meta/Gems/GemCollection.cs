namespace Vernholt.Game;

/// <summary>Gem tables that are solved together, and the scripts that answer when they are.</summary>
public abstract class GemCollection : UnlockableWorldObject, IChecked
{
    /// <summary>Their order makes their save keys.</summary>
    public GamePiece_Planter?[] planters = [];

    /// <summary>Runs for each table, with the table as its target, before the executor.</summary>
    public ActionListParameterPair?[] aolSequencePerPlanter = [];

    public ActionObjectExecutor? targetAOLExecutor;

    /// <summary>The tables that exist.</summary>
    public IEnumerable<GamePiece_Planter> Tables => planters.Where(static table => table.IsAlive())!;

    /// <summary>On the script host: the camera may leave, and switch this off, before the routine ends.</summary>
    public void OnPlanterStatusChanged(GamePiece_Planter planter) =>
        ActionObjectEngine.Instance.StartRoutine(UpdatePlanterStatus());

    public virtual IEnumerator<Wait> UpdatePlanterStatus()
    {
        // By then all of the frame's changes are in.
        yield return Wait.EndOfFrame;
        if (this.IsAlive() && !GetUnlocked() && Tables.All(static table => table.HasCorrectGems()))
        {
            OnSolving();
            SetUnlocked();
            yield return Celebrate();
        }
    }

    public void Check(ContentCheck check)
    {
        check.Require(
            !check.InScene<GemCollection>().Exists(other => other != this && other.Name == Name),
            $"another collection of the scene is called '{Name}', and the name makes the save key");
        foreach (var table in planters.OfType<GamePiece_Planter>())
        {
            new ScriptCheck(check, table.Owner).Run(aolSequencePerPlanter);
        }
    }

    protected override void OnStart()
    {
        foreach (var table in Tables)
        {
            table.onGemStatusChanged += OnPlanterStatusChanged;
        }
    }

    /// <summary>The gems are right, and nothing has been recorded yet.</summary>
    protected virtual void OnSolving()
    {
    }

    /// <summary>Lights the gems and runs the scripts.</summary>
    protected Routine Celebrate() => ActionObjectEngine.Instance.StartRoutine(DoCelebrate());

    protected void RestoreSteps(GamePiece_Planter table) =>
        ActionObjectEngine.ExecuteAOLSaveRestore(aolSequencePerPlanter, table, checkConditions: false);

    protected void LoadGems()
    {
        for (var i = 0; i < planters.Length; i++)
        {
            planters[i].IfAlive()?.SetSaveKey(SaveKey() + i);
            planters[i].IfAlive()?.LoadGemState();
        }
    }

    private IEnumerator<Wait> DoCelebrate()
    {
        foreach (var table in Tables)
        {
            table.SetChallengeCompleted(animateGems: true);
        }

        foreach (var table in Tables)
        {
            foreach (var step in aolSequencePerPlanter)
            {
                if (step?.actionList is not { } list)
                {
                    continue;
                }

                var running = ActionObjectEngine.Instance.ExecuteAOL(list, table, step.optionalParameters);
                if (!step.runAsyncronously)
                {
                    yield return running;
                }
            }
        }

        targetAOLExecutor.IfAlive()?.Execute();
    }
}
