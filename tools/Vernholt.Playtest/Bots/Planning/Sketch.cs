/*
 * Packs a live round's grid and inventory into integers, one bit per cell, so that moves can be
 * tried without touching the game. Of reads the real board, and After returns a changed copy and
 * leaves its own board alone, so a plan is a chain of such copies. A plant's level is spread over
 * three private sets that SetPlants alone writes, together with Mature. Record equality compares
 * all the fields, private ones and item counts included, and SearchingBot relies on this to notice
 * that the real board has left its plan.
 */
namespace Vernholt.Playtest;

/// <summary>
/// A board as a few sets of <see cref="Cells"/>, cheap to copy and compare. It knows plants and what items do to them;
/// creatures and pickups are only in the way.
/// </summary>
internal record struct Sketch
{
    public const int TopLevel = 6;

    private const int BitsPerSlot = 4;

    public int Mature;
    public int Monoliths;

    /// <summary>The monoliths that a pattern can still use.</summary>
    public int Dormant;

    public int Cards;
    public int EndlessSeeds;
    public int Obstacles;

    // The three binary digits of each cell's plant level.
    private int ones;
    private int twos;
    private int fours;
    /// <summary>
    /// Four bits for each inventory slot, slot 0 lowest, so an int has room for eight slots of at
    /// most 15 items. A larger count would spill into the next slot.
    /// </summary>
    private int itemCounts;

    public readonly int Plants => ones | twos | fours;

    /// <summary>
    /// The mask drops the bits beyond the board that the complement switches on. Endless seeds are
    /// not subtracted, so a cell with nothing else on it still counts as bare.
    /// </summary>
    public readonly int Bare => Cells.All & ~(Plants | Monoliths | Cards | Obstacles);

    public static Sketch Of(BoardHandler round)
    {
        var sketch = default(Sketch);
        for (var cell = 0; cell < Cells.Count; cell++)
        {
            var (top, here) = (round.grid.GetGamePieceAt(Cells.LocationOf(cell, round), true)!, 1 << cell);
            // The seeds are looked for among the parents of the top piece, so a cell can be in
            // this set and hold a plant as well.
            sketch.EndlessSeeds |= top.Owner.GetInParents<GamePiece_EndlessSeeds>() is null ? 0 : here;
            switch (top)
            {
                case GamePiece_Plant plant:
                    sketch.SetPlants(here, LevelOf(plant.mType), plant.isMature);
                    break;
                case GamePiece_Monolith monolith:
                    sketch.Monoliths |= here;
                    sketch.Dormant |= monolith.IsDormant ? here : 0;
                    break;
                case GamePiece_WildCard:
                    sketch.Cards |= here;
                    break;
                case { mType: not PieceType.Empty }:
                    sketch.Obstacles |= here;
                    break;
            }
        }

        for (var slot = 0; slot < round.inventory.ItemCount(); slot++)
        {
            sketch.itemCounts += round.inventory.GetItemCount(slot) << (slot * BitsPerSlot);
        }

        return sketch;
    }

    /// <summary>
    /// Needs the plant types to be consecutive in the enum: Plant1 gives 1, and the type two after
    /// it gives 3.
    /// </summary>
    public static int LevelOf(PieceType plant) => plant - PieceType.Plant1 + 1;

    /// <summary>
    /// Intersects each digit's set or its complement: level 5 is binary 101, so it takes ones, not
    /// twos, and fours. Level 0 gives the cells without a plant, bits beyond the board among them.
    /// </summary>
    public readonly int PlantsOf(int level) =>
        ((level & 1) != 0 ? ones : ~ones) & ((level & 2) != 0 ? twos : ~twos) & ((level & 4) != 0 ? fours : ~fours);

    public readonly int LevelAt(int cell) =>
        ((ones >> cell) & 1) | (((twos >> cell) & 1) << 1) | (((fours >> cell) & 1) << 2);

    public readonly int ItemsIn(int slot) => (itemCounts >> (slot * BitsPerSlot)) & ((1 << BitsPerSlot) - 1);

    /// <summary>The cells that rain or the scepter raises when it is dropped on one.</summary>
    public readonly int ReachOf(MoveKind item, int cell) => item == MoveKind.Scepter
        ? Connected(1 << cell, PlantsOf(LevelAt(cell)))
        : (1 << cell) | Cells.Around(1 << cell);

    /// <param name="itemLevel">The level of the plant that the move puts down, if it does.</param>
    public readonly Sketch After(Move move, int itemLevel)
    {
        var next = this;
        // The level is read before anything changes, because several moves clear the source cell
        // first.
        var (from, to, level) = (1 << move.From, 1 << move.To, LevelAt(move.From));
        switch (move.Kind)
        {
            case MoveKind.Grow:
                next.Mature = Plants;
                break;
            case MoveKind.Reseed:
                next.Mature &= ~from;
                next.SetPlants(to, 1, mature: false);
                break;
            case MoveKind.Combine:
                next.SetPlants(from, 0, mature: false);
                next.SetPlants(to, level + 1, mature: true);
                break;
            case MoveKind.SlideCard or MoveKind.WildCard:
                // Removing before adding keeps the card when From and To are the same cell.
                next.Cards = (Cards & ~from) | to;
                break;
            case MoveKind.Plant:
                next.SetPlants(to, itemLevel, mature: true);
                break;
            case MoveKind.Monolith:
                next.Monoliths |= to;
                next.Dormant |= to;
                break;
            case MoveKind.RainShower or MoveKind.Scepter:
                next.Raise(ReachOf(move.Kind, move.From));
                break;
            case MoveKind.EndlessSeeds:
                next.EndlessSeeds |= to;
                break;
            case MoveKind.SeedShower:
                next.SetPlants(Bare, 1, mature: true);
                break;
            case MoveKind.Shovel or MoveKind.PieceMover:
                next.SetPlants(from, 0, mature: false);
                // Mature here is still the old board's, so a moved plant keeps its maturity
                // although its source was just cleared. A shovelled one always ends up mature.
                next.SetPlants(to, level, move.Kind == MoveKind.Shovel || (Mature & from) != 0);
                break;
        }

        // Kinds from Plant onward spend an item, so the order of the enum matters. For slot 2 this
        // subtracts 1 << 8, or 256; an empty slot would borrow from its neighbours.
        next.itemCounts -= move.Kind >= MoveKind.Plant ? 1 << (move.Slot * BitsPerSlot) : 0;
        // Comes last because it overrides the moves above: a plant on endless seeds is mature even
        // just after Reseed.
        next.Mature |= next.EndlessSeeds & next.Plants;
        return next;
    }

    private static int Connected(int start, int within)
    {
        // Adds one ring of neighbours at a time, and ends when a ring adds nothing.
        var grown = start | (Cells.Around(start) & within);
        return grown == start ? start : Connected(grown, within);
    }

    private void Raise(int set)
    {
        // Goes from the top down so that no plant rises twice: going up, a 2 made into a 3 would
        // be raised again with the 3s. Plants at TopLevel stay as they are.
        for (var level = TopLevel - 1; level >= 1; level--)
        {
            SetPlants(set & PlantsOf(level), level + 1, mature: true);
        }
    }

    /// <summary>
    /// Overwrites whatever level the cells had, and level 0 removes the plant. Callers pass false
    /// for mature when they remove one, so that Mature keeps no cell without a plant.
    /// </summary>
    private void SetPlants(int set, int level, bool mature)
    {
        ones = (level & 1) != 0 ? ones | set : ones & ~set;
        twos = (level & 2) != 0 ? twos | set : twos & ~set;
        fours = (level & 4) != 0 ? fours | set : fours & ~set;
        Mature = mature ? Mature | set : Mature & ~set;
    }
}
