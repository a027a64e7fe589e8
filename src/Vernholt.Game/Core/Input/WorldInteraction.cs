/*
 * Runs one input pass per frame, in ForceUpdate, and hands its results to the hover, selection and
 * move-mode code of the class. The pass first decides whether the player must wait, then updates
 * the arrows, picks a piece, and handles hover, presses and drag in that order, since each step
 * uses what the one before has set. Move mode takes over the rest of the pass after picking. The
 * instance, the wait flag, the arrow flag and the action count are shared through PerGame<State>,
 * while the grid and the selection belong to the component.
 */
namespace Vernholt.Game;

/// <summary>
/// Turns the pointer and the gamepad into hover, selection, drags and moves on the current grid: the round's board
/// during a round, the world's otherwise.
/// </summary>
public sealed partial class WorldInteraction : Component
{
    private GardenGame game = null!;
    private InputPlayer? inputPlayer;

    /// <summary>
    /// A live cached instance is returned at once; otherwise the scene is searched and the result
    /// cached.
    /// </summary>
    public static WorldInteraction? Instance =>
        Shared.instance = Shared.instance.IfAlive() ?? Scenes.Find<WorldInteraction>();

    /// <summary>Whether the player must wait: for a script, the board's rest or the end of a pause.</summary>
    public static bool IsNonInteractiveMode => Shared.nonInteractiveMode;

    public static bool CanInteractWithArrows => Shared.canInteractWithArrows;

    /// <summary>None from the end of a round until the world has come back.</summary>
    public HexGrid? currentGrid
    {
        // A destroyed grid reads as null, so callers need only a null check.
        get => field.IfAlive();
        private set;
    }

    private static State Shared => PerGame<State>.Value;

    private static ControlMode.InputMode Mode => ControlMode.GetCurrentControllerMode();

    /// <summary>
    /// Only the two flags are cleared; the instance and the action count stay.
    /// </summary>
    public static void StaticReset() => Shared.nonInteractiveMode = Shared.canInteractWithArrows = false;

    public void SetCurrentGrid(HexGrid? grid) => currentGrid = grid;

    public void EnterMetaMode()
    {
        // Selection and hover are let go first, so that no piece of the old board stays
        // highlighted or selected in the world.
        DeselectObject();
        OnHoverNewPiece(null);
        currentGrid = Scenes.Find<HexGrid>();
    }

    public void EnteredEditor() => mSelectedPiece = null;

    public void ToggleDebug() => DebugPanel.ToggleOn<GridDebugGUI>(Owner);

    /// <summary>Runs this frame's pass now.</summary>
    public void ForceUpdate()
    {
        inputPlayer = ControlMode.GetPlayer();
        var held = IsHeldUp();
        // With no board, only the hold-ups in IsHeldUp make the player wait.
        Shared.nonInteractiveMode = held || BoardHandler.Instance is { IsAtRest: false };
        if (IsNonInteractiveMode && mouseDown)
        {
            // A press cut short by a wait is closed as if the button had been released, so a drag
            // that already has a target still makes its move.
            OnPressUp();
        }

        UpdateArrows();
        var candidate = Pick(out var hitPoint);
        if (mMovingMode)
        {
            // Move mode gets only the hold-up, not the board's unrest, and returns before hover
            // and presses, so its click cannot also select a piece.
            UpdateMoveMode(candidate, held);
            return;
        }

        if (IsNonInteractiveMode)
        {
            (underMouseObject, candidate) = (null, null);
        }

        if (candidate != mHoveredGamePiece)
        {
            // Hover comes before the presses because OnPressDown acts on HoveredGamePiece.
            OnHoverNewPiece(candidate);
        }

        if (!IsNonInteractiveMode)
        {
            ReadPresses(hitPoint);
        }

        // The free-fly camera is steered with the same letters.
        if (App.Build.IsDebug && !CinematicCamera.m_Enabled)
        {
            ReadDebugKeys();
        }

        if (mouseDown && mSelectedPiece.IsAlive())
        {
            UpdateDrag(hitPoint);
        }
    }

    protected override void OnStart()
    {
        if (Shared.instance.IsAlive() && Shared.instance != this)
        {
            // The newest component wins: an older live one is destroyed before this one takes its
            // place.
            Shared.instance.Owner.DestroyNow();
        }

        Shared.instance = this;
        Owner.KeepAcrossLoads();
        game = GardenGame.Instance;
        game.OnGameStateChange += OnGameStateChanged;
        currentGrid = Scenes.Find<HexGrid>();
        currentGrid?.GridInitialize();
        highlightGlowObject = game.validTargetHighlightPrefab.Instantiate(game.Transform);
        highlightGlowObject.SetActive(false);
    }

    protected override void OnFrame() => ForceUpdate();

    protected override void OnDestroy()
    {
        // The game may be gone first at shutdown, and then there is nothing to unsubscribe from.
        game.IfAlive()?.OnGameStateChange -= OnGameStateChanged;
        highlightGlowObject.IfAlive()?.Destroy();
    }

    private bool IsHeldUp() =>
        GamePiece.AnyScriptOrPayout()
        || CinematicMode.IsActive
        || game.mGameState == GameState.PregamePowerupSelect
        || GardenGame.IsPaused;

    private void UpdateArrows()
    {
        var usable = !IsNonInteractiveMode
            && game.mGameState == GameState.Meta
            && MetaWorldCamera.Instance is { } camera
            && !camera.ActiveCameraTrigger.IsAlive()
            && !camera.IsDoingBlend;
        // The arrows are told only when the answer changes, not on every frame.
        if (usable != Shared.canInteractWithArrows)
        {
            Shared.canInteractWithArrows = usable;
            MetaArrow.SetArrowsInteractive(usable);
        }
    }

    private void ReadPresses(Vector3 hitPoint)
    {
        var usesPad = Mode == ControlMode.InputMode.GAMEPAD;
        // A mouse press over a widget is ignored, but a release counts anywhere, so a drag that
        // began on the board can end over a widget.
        if (usesPad ? inputPlayer?.WasPressed("Submit") == true : Input.WasPressed(Key.MouseLeft) && !IsOverWidget)
        {
            OnPressDown(hitPoint);
        }

        if (usesPad ? inputPlayer?.WasReleased("Submit") == true : Input.WasReleased(Key.MouseLeft))
        {
            OnPressUp();
        }
    }

    private void ReadDebugKeys()
    {
        // With Alt, it opens the debug panel in the same corner.
        if (Input.WasPressed(Key.D) && !Input.IsHeld(Key.LeftAlt))
        {
            ToggleDebug();
        }

        if (Input.WasPressed(Key.A) && HoveredGamePiece is GamePiece_Monolith monolith && !monolith.IsActivated())
        {
            monolith.DoActivate();
        }

        // Only a stacked piece can be deleted this way, together with whatever stands on it; a
        // cell's root stays.
        if (Input.WasPressed(Key.Delete) && HoveredGamePiece is { Owner.Tag: GamePiece.TAG_STACKED } piece)
        {
            currentGrid?.DestroyGridObject(piece.Owner, preserveStackedObjects: false, 0);
        }
    }

    private void OnGameStateChanged(GameState prevState, GameState state)
    {
        if (state == GameState.GameOver)
        {
            // The selection and any waiting mover belong to the finished round, so both are
            // dropped along with the grid.
            DeselectObject();
            CancelMoveMode();
            currentGrid = null;
        }
    }

    private sealed class State
    {
        public WorldInteraction? instance;
        public int playerActionIndex;
        public bool nonInteractiveMode;
        public bool canInteractWithArrows;
    }
}
