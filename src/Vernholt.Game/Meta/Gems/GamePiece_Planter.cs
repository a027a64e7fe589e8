/*
 * Holds the gems of a table and judges whether they are the wanted ones. childSlots, childPieces
 * and desiredPieceTypes share one slot index, and Init and OnCreate bring them to the same length.
 * SpawnGem and RemoveGem change a slot and report it through TriggerGemStatusChanged, which a
 * GemCollection hears; it then asks HasCorrectGems and answers with SetChallengeCompleted. From
 * then on the table takes no drops and gives no gems back until UncompleteChallenge.
 */
namespace Vernholt.Game;

/// <summary>A gem table: slots that the player drops gems into and takes them from. It is no board piece.</summary>
public partial class GamePiece_Planter : ScriptObjectBase, IChecked
{
    private const float GlowSeconds = 0.5f;
    private const float FullGlow = 10;

    public List<Transform> childSlots = [];

    /// <summary>For each slot: a gem's type, Empty if it must stay so, or Meta_Dirt if a stone fills it.</summary>
    public PieceType[] desiredPieceTypes = [];

    /// <summary>
    /// Null where a slot has no gem. Stones are not entered.
    /// </summary>
    [Transient]
    public GamePiece?[] childPieces = [];

    [Transient]
    public bool completedChallenge;

    /// <summary>What a slot counts as in an item's placement list.</summary>
    public PieceType m_SlotPieceType = PieceType.TriGem;

    private bool initialized;

    public delegate void GemStatusChanged(GamePiece_Planter planter);

    /// <summary>A gem has come or gone.</summary>
    public event GemStatusChanged onGemStatusChanged = delegate { };

    public static SceneObject FilledSlotPrefab => filledObjectPrefab ??= GardenGame.Instance.gemTableFilledPrefab;

    /// <summary><see cref="desiredPieceTypes"/> in short words, for content.</summary>
    public GemSlot[] Wants
    {
        // Both casts go by number, so a GemSlot must have the same value as the PieceType it
        // stands for.
        get => Array.ConvertAll(desiredPieceTypes, static type => (GemSlot)type);
        set => desiredPieceTypes = Array.ConvertAll(value, static slot => (PieceType)slot);
    }

    private static SceneObject? filledObjectPrefab
    {
        get => PerGame<State>.Value.FilledSlot;
        set => PerGame<State>.Value.FilledSlot = value;
    }

    /// <summary>
    /// Only the first call makes the array. A second one would forget the gems that were loaded
    /// before OnCreate.
    /// </summary>
    public void Init()
    {
        if (!initialized)
        {
            initialized = true;
            childPieces = new GamePiece?[childSlots.Count];
        }
    }

    /// <summary>
    /// Does not empty the slot first: the caller makes sure that it is free or calls ClearSlot, or
    /// the old gem stays under the socket without an entry. Without notifyListeners the change is
    /// not saved either.
    /// </summary>
    public GamePiece SpawnGem(Transform gemSocket, GamePiece template, int childIndex, bool notifyListeners)
    {
        Init();
        var gem = template.Instantiate(gemSocket.Position, gemSocket.Rotation, gemSocket);
        gem.Name = "plant";
        if (childPieces is null)
        {
            Log.Error("childPieces was null when trying to spawn gem", this);
        }
        else if (childIndex >= childPieces.Length)
        {
            Log.Error("childPieces array is too small to spawn gem.", this);
        }
        else
        {
            childPieces[childIndex] = gem;
        }

        if (notifyListeners)
        {
            TriggerGemStatusChanged();
        }

        return gem;
    }

    public void RemoveGem(GamePiece_Plant_Meta plant)
    {
        // The slot is emptied before the event below, so that the listeners and the save find the
        // gem gone. A plant that is not in the array changes no slot.
        if (Array.IndexOf(childPieces, plant) is >= 0 and var slot)
        {
            ClearSlot(slot);
        }

        GardenGame.Instance.audioManager.Event_PlaceGem(plant.Transform.Position);
        TriggerGemStatusChanged();
    }

    /// <summary>Destroys the slot's gem, if it has one, and tells nobody.</summary>
    public void ClearSlot(int slot)
    {
        // Detached first, since Destroy, unlike DestroyNow, need not take effect at once, and a
        // gem still under the socket would go on finding this table among its parents.
        childPieces[slot]?.Transform.SetParent(null);
        childPieces[slot]?.Owner.Destroy();
        childPieces[slot] = null;
    }

    public void TriggerGemStatusChanged()
    {
        // GemCollection only starts a routine here that waits for the end of the frame, so the
        // save below is written before the table is judged.
        onGemStatusChanged(this);
        SaveGemState();
    }

    /// <summary>
    /// The lengths are compared first because IsSatisfied indexes the arrays without a check. A
    /// table without slots counts as correct.
    /// </summary>
    public virtual bool HasCorrectGems() =>
        childSlots.Count == childPieces.Length
        && desiredPieceTypes.Length == childPieces.Length
        && Enumerable.Range(0, childPieces.Length).All(IsSatisfied);

    public bool CompletedChallenge() => completedChallenge;

    public void SetChallengeCompleted(bool animateGems)
    {
        // Set before the glow starts, so the gems are already locked while it runs. Without
        // animateGems only the flag changes.
        completedChallenge = true;
        if (animateGems)
        {
            StartRoutine(InterplateGemMaterials(GlowSeconds));
        }
    }

    public void UncompleteChallenge() => completedChallenge = false;

    public void CompleteGemTransition(GamePiece gem) =>
        gem.Owner.GetInChildren<MeshRenderer>()?.Material = GardenGame.Instance.mosaicGemCompletedMaterial;

    /// <summary>Debug: puts the wanted gem into every slot that wants one.</summary>
    public void DoCheatSolve()
    {
        if (childSlots.Count != desiredPieceTypes.Length)
        {
            Log.Error("This shouldn't happen!", this);
            return;
        }

        for (var slot = 0; slot < childSlots.Count; slot++)
        {
            // Slots that want Empty or Meta_Dirt give no template and stay as they are, so a gem
            // lying in an Empty slot still keeps the table unsolved.
            if (GemOfType(desiredPieceTypes[slot])?.spawnPrefab is { } template)
            {
                ClearSlot(slot);
                SpawnGem(childSlots[slot], template, slot, notifyListeners: true);
            }
        }
    }

    /// <summary>
    /// No wants at all is allowed, since OnCreate stretches the array to the slots; two wants for
    /// three slots is reported.
    /// </summary>
    public void Check(ContentCheck check) => check.Require(
        desiredPieceTypes.Length == 0 || desiredPieceTypes.Length == childSlots.Count,
        $"'{Owner.Path}' has {childSlots.Count} slots, but says what {desiredPieceTypes.Length} want");

    protected override void OnCreate()
    {
        Init();
        // Cuts or pads the wants to the slot count, so that they can be read by slot from here on.
        // Padded slots get the enum's zero value.
        Array.Resize(ref desiredPieceTypes, childSlots.Count);
        for (var slot = 0; slot < childSlots.Count; slot++)
        {
            DressSlot(childSlots[slot], desiredPieceTypes[slot]);
        }
    }

    /// <summary>
    /// Gives a stone slot its stone unless content has already put something there, and clears
    /// other sockets of children that are no GamePiece. The loop walks a copy, because DestroyNow
    /// takes children out of the list meanwhile.
    /// </summary>
    private static void DressSlot(Transform socket, PieceType desired)
    {
        if (desired != PieceType.Meta_Dirt)
        {
            // A table that starts switched off has loaded its gems by now.
            foreach (var child in socket.Children.ToArray().Where(static child => child.Get<GamePiece>() is null))
            {
                child.Owner.DestroyNow();
            }
        }
        else if (socket.Children.IsEmpty)
        {
            FilledSlotPrefab.Instantiate(socket.Position, socket.Rotation, socket);
        }
    }

    private bool IsSatisfied(int slot)
    {
        switch (desiredPieceTypes[slot])
        {
            case PieceType.Empty:
                return childPieces[slot] is null;
            case PieceType.Meta_Dirt:
                return true;
            case var gem when CalcGemIndexFromPieceType(gem) > 0:
                // An empty slot yields null, which equals no type, so a missing gem fails.
                return childPieces[slot]?.mType == gem;
            // Unspecified ends here, being at index 0, as does a type that is no gem. It is logged
            // and counts as satisfied, which leaves the verdict to the other slots.
            case var other:
                Log.Error("Unrecognized desired pieceType in planter: " + other, this);
                return true;
        }
    }

    private IEnumerator<Wait> InterplateGemMaterials(float seconds)
    {
        // Collected once, so the glow stays with the gems present at the start. Empty slots give
        // null and are skipped below.
        var materials = Array.ConvertAll(
            childPieces, static gem => gem?.Owner.GetInChildren<MeshRenderer>()?.OwnMaterial);
        for (var elapsed = 0f; elapsed < seconds;)
        {
            elapsed += Clock.Delta;
            // The last step usually overshoots, hence the clamp: 0.52 of 0.5 seconds would be
            // 1.04, but counts as 1 and ends at exactly FullGlow. Halfway, at 0.25 seconds, the
            // glow is 5.
            var glow = FullGlow * Math.Clamp(elapsed / seconds, 0, 1);
            foreach (var material in materials)
            {
                material?.Set(Material.EmissionInput, new Vector4(glow, glow, glow, 1));
            }

            yield return Wait.Frame;
        }
    }

    private sealed class State
    {
        /// <summary>
        /// Null until FilledSlotPrefab is first read, which fetches the prefab from GardenGame and
        /// keeps it here for later sockets.
        /// </summary>
        public SceneObject? FilledSlot;
    }
}
