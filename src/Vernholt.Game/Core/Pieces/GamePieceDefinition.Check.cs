/*
 * Checks an authored definition through the template in its spawnPrefab. Check first applies the
 * rules for the template's kind, then adds those for pieces that rounds use and for pieces handed
 * out as items. The script rules all end in ActionsOf, which walks one script and returns the
 * actions it met, to be searched for the one required. These helpers use spawnPrefab without a
 * null test, so they may run only after Check has found it set.
 */
namespace Vernholt.Game;

// The rules for authors of pieces. Breaking one would hang a round or lose something from a saved one.
public sealed partial class GamePieceDefinition : IChecked
{
    public void Check(ContentCheck check)
    {
        // A definition without a template passes unchecked.
        if (spawnPrefab is not { } piece)
        {
            return;
        }

        CheckKind(check, piece);
        if (IsUsedInRounds(check, piece))
        {
            check.Require(piece.pieceDefinition == this, $"the template of {Name} must name it as its pieceDefinition");
            // Each GardenGame among the checked content must list the definition; being in one of
            // several is not enough.
            check.Require(
                check.Everything.OfType<GardenGame>().All(game => game.allGameplayPieceDefs.Contains(this)),
                $"{Name} must be in allGameplayPieceDefs, or undo and a restart would lose it");
        }

        if (IsRoundItem(check, piece))
        {
            check.Require(inventoryPlacementPieceTypes.Count > 0, $"{Name} needs inventoryPlacementPieceTypes");
            // Inactive children are searched too, so a disabled GamePiece inside the model still
            // breaks the rule.
            check.Require(
                uiOverridePrefab is { } model && model.GetInChildren<GamePiece>(includeInactive: true) is null,
                $"{Name} needs a uiOverridePrefab that is only a model");
        }
    }

    /// <summary>
    /// Entries may be null where a round leaves a prefab unset. That does no harm, because the list
    /// is only searched for a template that exists.
    /// </summary>
    private static IEnumerable<GamePiece?> TemplatesOf(GameDefinition round) =>
    [
        .. round.mPlantPrefabs, round.mRabbitPrefab, round.mRabbitHolePrefab, round.mArmadilloPrefab,
        .. round.gameStartPieces.Concat(round.dailyRewardPieces).Select(start => start.piecePrefab),
    ];

    // What the shovel digs up becomes an item too.
    private bool IsRoundItem(ContentCheck check, GamePiece piece) => check.Everything.Any(thing => thing switch
    {
        GardenGame game => game.allPowerupItems.Contains(this),
        GameDefinition round => round.mPlantPrefabs.Contains(piece),
        RewardPossibility reward => reward.itemDefinition == this,
        GamePiece_Monolith monolith => monolith.possibleRewards.Contains(this),
        PickupSource source => source.item == this,
        _ => false,
    });

    /// <summary>
    /// Monoliths and pickups count without a search. Others must be an item or stand in some
    /// round's templates, as a rabbit does through mRabbitPrefab.
    /// </summary>
    private bool IsUsedInRounds(ContentCheck check, GamePiece piece) =>
        piece is GamePiece_Monolith or GamePiece_Pickup
        || IsRoundItem(check, piece)
        || check.Everything.OfType<GameDefinition>().SelectMany(TemplatesOf).Contains(piece);

    private void CheckKind(ContentCheck check, GamePiece piece)
    {
        // Cases that break go on to the rule of zero points below; monoliths and the kinds under
        // default return first, so they may be worth points.
        switch (piece)
        {
            case GamePiece_Monolith monolith:
                CheckMonolith(check, monolith);
                return;
            case Rabbit or GamePiece_Armadillo:
                check.Require(piece.mType == PieceType.Griefer, "a creature must have the type Griefer");
                RequireRemoval(check, GameplayEventType.FlyAway);
                RequireRemoval(check, GameplayEventType.grieferCollide);
                RequireRemoval(check, GameplayEventType.CustomEventName, "DigAway");
                break;
            case GamePiece_Shovel shovel:
                RequireVictimRemoval(check, shovel.placementAOL);
                break;
            // A remover whose eagleAOL is null does not match, so no victim removal is asked of it
            // here.
            case GamePiece_RabbitRemover { eagleAOL: { } swoop }:
                RequireVictimRemoval(check, swoop);
                break;
            case GamePiece_EndlessSeeds:
                check.Require(piece.mType == PieceType.Empty, "endless seeds must have the type Empty, to be sown on");
                break;
            case GamePiece_Pickup or GamePiece_WildCard or GamePiece_PieceMover or GamePiece_Scepter
                or GamePiece_RainShower or GamePiece_SeedShower:
                check.Require(piece.mType != PieceType.Empty, $"with the type Empty, {Name} would count as bare soil");
                break;
            default:
                return;
        }

        check.Require(piece.pointValue == 0, $"{Name} must be worth no points: it can leave without the score knowing");
    }

    private void CheckMonolith(ContentCheck check, GamePiece_Monolith monolith)
    {
        // Only the awaited Spawned script counts. Two calls of OnSpawnFinished fail the rule just
        // as none does, while spawnComplete may be set more than once.
        var rise = AwaitedActions(check, GameplayEventType.Spawned, null);
        check.Require(
            rise.Count(action => action is AO_SendMessage { functionName: nameof(monolith.OnSpawnFinished) }) == 1
            && rise.Exists(action =>
                action is AO_SetSaveKeyValue { keyName: GamePiece_Monolith.SpawnCompleteVariable, intValue: 1 } set
                && set.type == ActionObjectCondition.VariableType.ObjectVar),
            "a monolith's spawn script must be waited for, set spawnComplete to 1 and call OnSpawnFinished once");
        RequireRemoval(check, GameplayEventType.CombineMonoliths);
        RequireRemoval(check, GameplayEventType.GameRoundFinished);
        check.Require(monolith.connectionPoints.Length == 6, "a monolith needs six connectionPoints");
        // The pattern also fails when combinedPrefab or its spawnPrefab is null, so both must be
        // set.
        check.Require(
            monolith.combinedPrefab?.spawnPrefab is GamePiece_Monolith, "a monolith must merge into a monolith");
    }

    /// <summary>
    /// The message names the custom event when there is one, such as DigAway, and otherwise the
    /// event type.
    /// </summary>
    private void RequireRemoval(ContentCheck check, GameplayEventType type, string? customName = null) => check.Require(
        AwaitedActions(check, type, customName)
            .Exists(action => action is AO_DestroyObject { targetParameterName: "" }),
        $"on {customName ?? type.ToString()}, a script that is waited for must destroy {spawnPrefab!.Name}");

    /// <summary>
    /// Takes the script straight from the piece's own field, not from an event link, so whether it
    /// is waited for plays no part.
    /// </summary>
    private void RequireVictimRemoval(ContentCheck check, ActionObjectList? script) => check.Require(
        ActionsOf(check, script)
            .Exists(action => action is AO_DestroyObject { targetParameterName: GamePiece.VictimParameter }),
        $"the script of {spawnPrefab!.Name} must destroy '{GamePiece.VictimParameter}'");

    /// <summary>
    /// Takes the first link that answers the event and is waited for, passing over asynchronous
    /// ones. A later awaited link for that event is ignored, in line with GamePiece.Check, which
    /// reports such a link as never running.
    /// </summary>
    private List<ActionObject> AwaitedActions(ContentCheck check, GameplayEventType type, string? customName) =>
        ActionsOf(
            check, eventActions?.FirstOrDefault(link => link.Answers(type, customName) && !link.runAsyncronously)?.AOL);

    private List<ActionObject> ActionsOf(ContentCheck check, ActionObjectList? script)
    {
        // A new walk for each call keeps Visited to this one script. With a shared walk, a destroy
        // found for FlyAway would also satisfy the rule for grieferCollide.
        var walk = new ScriptCheck(check, spawnPrefab!.Owner).With(GamePiece.VictimParameter);
        walk.Run(script);
        return walk.Visited;
    }
}
