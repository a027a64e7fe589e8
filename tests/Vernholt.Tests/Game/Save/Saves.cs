/*
 * Supplies the save tests with random save files, a textual form for comparing them, and access to
 * the files of a running game. The generators build on each other, from Text and Board through
 * Record to Any. Static initialisers run in textual order, so each must stay below those it uses.
 * SaveBytes and SaveOnDisk read what the game has written, and StartOn launches a game on chosen
 * bytes.
 */
using System.Text.Json;
using CsCheck;
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Tests;

/// <summary>Save files for tests: generated ones, and a look at the one on disk.</summary>
internal static class Saves
{
    /// <summary>
    /// The JSON serializer leaves out public fields by default, and differences in them would then
    /// go unnoticed in Describe.
    /// </summary>
    private static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// The characters ñ and € take two and three bytes in UTF-8, so lengths counted in characters
    /// instead of bytes would show up.
    /// </summary>
    private static readonly Gen<string> Text = Gen.String[Gen.Char["abZ09 _-,ñ€"], 0, 12];

    /// <summary>
    /// The numbers cover the full range of their types. Abs rules out negative zero for the
    /// chances, because it equals zero but is printed as -0 and would make two descriptions differ.
    /// </summary>
    private static readonly Gen<BoardState> Board = Gen.Select(
        Gen.Select(Gen.Byte, Gen.Byte, Gen.UInt, Gen.UInt, (type, cell, first, second) =>
            new PlacedPieceInfo { m_PieceType = type, m_GridIndex = cell, m_State1 = first, m_State2 = second })
            .List[0, 20],
        Gen.Select(Gen.Byte, Gen.Byte, Gen.Byte, (type, count, slot) =>
            new InventoryItem { m_PieceType = type, m_Count = count, m_InventoryIndex = slot }).List[0, 5],
        Gen.Int.Array[2],
        Gen.UShort.Array[2],
        Gen.Float[0, 1].Select(MathF.Abs).Array[2],
        Gen.Byte.Array[2],
        (pieces, items, numbers, turns, chances, pattern) => new BoardState
        {
            m_PieceInfo = pieces,
            m_Inventory = items,
            m_Score = numbers[0],
            turnsTaken = turns[0],
            turnsLeft = turns[1],
            rabbitChance = chances[0],
            armadilloChance = chances[1],
            currentPatternIndex = pattern[0],
            currentPatternType = pattern[1],
            currentPatternDifficulty = numbers[1],
        });

    /// <summary>
    /// Either state may be null, which is a different case from a state whose fields are all at
    /// their defaults.
    /// </summary>
    private static readonly Gen<GameRecord> Record = Gen.Select(
        Gen.Int.Array[2],
        Text,
        Board.Null(),
        Board.Null(),
        Gen.Select(Gen.Byte, Gen.Byte, (start, end) => new EventDef(start, end)).List[0, 40],
        Gen.Select(Gen.Byte, Gen.Byte, (first, second) => new EventExtraParameters(first, second)).List[0, 5],
        (numbers, version, starting, current, events, extras) => new GameRecord
        {
            m_GameMode = numbers[0],
            m_SerializationVersion = numbers[1],
            m_GameVersion = version,
            m_StartingState = starting,
            m_CurrentState = current,
            m_Events = events,
            m_EventExtraParameters = extras,
        });

    public static Gen<SaveFile> Any { get; } = Gen.Select(
        Gen.Dictionary(Text, Text)[0, 6],
        Gen.Dictionary(Text, Gen.Int)[0, 10],
        Record.Null(),
        (strings, ints, record) => new SaveFile { stringValues = strings, intValues = ints, boardState = record });

    /// <summary>Every field of it, without the codec's help.</summary>
    public static string Describe(SaveFile file) => JsonSerializer.Serialize(file, WithFields);

    /// <summary>
    /// Throws on damaged input, and the partly filled file is then lost to the caller. Tests that
    /// need it call the serializer directly.
    /// </summary>
    public static SaveFile Decode(byte[] bytes)
    {
        var file = new SaveFile();
        SaveFileSerializer.Decode(bytes, file);
        return file;
    }

    /// <summary>
    /// Reads past the host's file layer, so a failure set in FailsAt does not affect it. It throws
    /// if the file does not exist.
    /// </summary>
    public static byte[] SaveBytes(this HeadlessGame game, string suffix = "") =>
        File.ReadAllBytes(game.Host.Files.FullPath(SaveGame.SAVE_FILE_NAME + suffix));

    public static SaveFile SaveOnDisk(this HeadlessGame game) => Decode(game.SaveBytes());

    /// <summary>At the title screen, started on a save file with these bytes.</summary>
    public static Garden StartOn(byte[] save, DiskStep? failsAt = null) => Garden.AtTitle(
        skipTutorial: false,
        setUpHost: host =>
        {
            // The save has to be written before the failure is set, so that the failure meets only
            // the game.
            host.Files.Write(SaveGame.SAVE_FILE_NAME, save);
            host.Files.FailsAt = failsAt;
        });
}
