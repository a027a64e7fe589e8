/*
 * Supplies the texts that UpdateStat and GetStat combine with a StatType to reach a saved value.
 * RABBITS with CUMULATIVE, for example, is stored under "TotalRabbitsCUMULATIVE".
 * RestoreStatsFromSave and CheckStats walk masterStatList, so a name left out of it is still saved
 * when updated, but is neither reported again on load nor logged.
 */
namespace Vernholt.Game;

// The names of the statistics. They also key the analytics' round totals, and they are part of save keys.
public sealed partial class VernholtStats
{
    /// <summary>
    /// A constant can be renamed freely, but changing its text makes GetStat look under a new key
    /// and return 0 for players who have a saved value.
    /// </summary>
    public const string EXTRA_TURNS = "ExtraTurns";
    public const string RABBITS = "TotalRabbits";
    public const string ARMADILLOS = "TotalArmadillos";
    public const string PATTERNS = "PatternsMade";
    public const string EAGLES_USED = "EaglesUsed";
    public const string RAIN = "RainShowers";
    public const string SHOVELS_USED = "ShovelsUsed";
    public const string SCEPTER_USED = "ScepterUsed";
    public const string ENDLESSSEED_USED = "EndlessSeedUsed";
    public const string SEEDSHOWER_USED = "SeedShowerUsed";
    public const string PIECEMOVER_USED = "PieceMoverUsed";
    public const string WILDCARD_USED = "WildCardUsed";
    /// <summary>
    /// Unlike the L2 and L3 names, this one is not among the TotalKeys of TarnwellAnalytics, so a
    /// round total under it is logged and dropped.
    /// </summary>
    public const string L1_MONOLITHS_CREATED = "L1MonolithsCreated";
    public const string L2_MONOLITHS_CREATED = "L2MonolithsCreated";
    public const string L3_MONOLITHS_CREATED = "L3MonolithsCreated";
    /// <summary>
    /// This and MOVES_MADE are sent with the analytics' round totals but are not in masterStatList.
    /// </summary>
    public const string TURNS_TAKEN = "TurnsTaken";
    public const string MOVES_MADE = "MovesMade";
    public const string TOTAL_MONOLITHS = "TotalMonoliths";
    public const string DAILY_MOSAICS = "DailyMosaics";
    public const string BEAM_CREATED = "BeamCreated";
    public const string AQUILA_AWAKE = "AquilaAwake";
    public const string ACTIVATE_MONOLITH = "ActivateMonolith";
    public const string WINGED_RABBIT = "WingedRabbit";
    public const string WINGED_ARMADILLO = "WingedArmadillo";
    public const string REMOVE_PEST_FRIENDSHIP = "RemovePestFriendship";
    /// <summary>
    /// Save keys use the text, "PillarsFound", whatever the spelling of the constant.
    /// </summary>
    public const string PILLERS_FOUND = "PillarsFound";
    public const string FIND_MOM = "FindMom";
    public const string FIND_HIDDEN_GEM = "FindHiddenGem";
    public const string PATTERNS_AT_ONCE = "PatternsAtOnce";
    public const string PATTERNS_PER_GROW = "PatternsPerGrow";
    /// <summary>
    /// In neither masterStatList nor the analytics' TotalKeys; SCORE is in the second only.
    /// </summary>
    public const string GEMS = "Gems";
    public const string SCORE = "Score";

    /// <summary>The statistics that are reported again whenever the world is loaded.</summary>
    public static IReadOnlyList<string> masterStatList { get; } =
    [
        EXTRA_TURNS, RABBITS, ARMADILLOS, PATTERNS, EAGLES_USED, RAIN, SHOVELS_USED, SCEPTER_USED, ENDLESSSEED_USED,
        SEEDSHOWER_USED, PIECEMOVER_USED, WILDCARD_USED, L1_MONOLITHS_CREATED, L2_MONOLITHS_CREATED,
        L3_MONOLITHS_CREATED, TOTAL_MONOLITHS, DAILY_MOSAICS, BEAM_CREATED, AQUILA_AWAKE, ACTIVATE_MONOLITH,
        WINGED_RABBIT, WINGED_ARMADILLO, REMOVE_PEST_FRIENDSHIP, PILLERS_FOUND, FIND_MOM, FIND_HIDDEN_GEM,
        PATTERNS_AT_ONCE, PATTERNS_PER_GROW,
    ];

    /// <summary>The kinds of piece that the result screen reports, named as in <see cref="PieceType"/>.</summary>
    public static IReadOnlyList<string> pieceNames { get; } =
        ["Empty", "Plant1", "Plant2", "Plant3", "Plant4", "Plant5", "Plant6", "Monolith", "Unspecified"];
}
