/*
 * Checks the save codec against protoc, against itself and against hand-written bytes. SampleText
 * and Sample describe the same save, once as protobuf text and once as objects, and must be
 * changed together. Generated saves test the round trip, while the hex cases fix how odd but valid
 * input is normalised and where faulty input stops. In the hex, a tag byte is the field number
 * times 8 plus the wire type, so 12 is field 2 with a length and 1A is field 3 with a length.
 */
using CsCheck;
using static Vernholt.Game.BoardSerialization;

namespace Vernholt.Tests;

public class SaveFileSerializerTests
{
    /// <summary>
    /// Fields at their default are left out, as in the event without an end position, but
    /// game_version is written even when empty. The numbers include the largest values of their
    /// types, 255, 65535 and 4294967295, and negative ones.
    /// </summary>
    private const string SampleText = """
        string_values { key: "gems" value: "1,0,3" }
        string_values { key: "empty" }
        int_values { key: "gameversion" value: 3 }
        int_values { key: "debt" value: -7 }
        int_values { }
        board_state {
          game_mode: 1 serialization_version: 2 game_version: ""
          starting_state { }
          current_state {
            piece_info { piece_type: 4 grid_index: 105 state1: 1 state2: 4294967295 }
            piece_info { }
            inventory { piece_type: 9 count: 2 inventory_index: 1 }
            score: 14650 turns_taken: 8 turns_left: 65535 rabbit_chance: 0.25 armadillo_chance: 0.5
            current_pattern_index: 255 current_pattern_type: 5 current_pattern_difficulty: -1
          }
          events { start_position: 105 end_position: 106 }
          events { start_position: 200 }
          event_extra_parameters { parm1: 7 parm2: 8 }
        }
        """;

    /// <summary>
    /// The dictionaries are filled in the order of the text above, because the test compares exact
    /// bytes. The entry with an empty key and the value 0 becomes the bare int_values { }, and an
    /// empty starting state differs from none.
    /// </summary>
    private static SaveFile Sample => new()
    {
        stringValues = { ["gems"] = "1,0,3", ["empty"] = "" },
        intValues = { ["gameversion"] = 3, ["debt"] = -7, [""] = 0 },
        boardState = new GameRecord
        {
            m_GameMode = 1,
            m_SerializationVersion = 2,
            m_StartingState = new BoardState(),
            m_CurrentState = new BoardState
            {
                m_PieceInfo =
                    [new() { m_PieceType = 4, m_GridIndex = 105, m_State1 = 1, m_State2 = uint.MaxValue }, new()],
                m_Inventory = [new() { m_PieceType = 9, m_Count = 2, m_InventoryIndex = 1 }],
                m_Score = 14650,
                turnsTaken = 8,
                turnsLeft = 65535,
                rabbitChance = 0.25f,
                armadilloChance = 0.5f,
                currentPatternIndex = 255,
                currentPatternType = 5,
                currentPatternDifficulty = -1,
            },
            m_Events = [new(105, 106), new(200, 0)],
            m_EventExtraParameters = [new(7, 8)],
        },
    };

    [Fact]
    public void ProtocDecodesWhatWeWrite() =>
        Assert.Equal(Protoc.OneLine(SampleText), Protoc.Decode(SaveFileSerializer.Encode(Sample)));

    [Fact]
    public void ProtocEncodesOurVeryBytesAndWeReadThem()
    {
        var theirs = Protoc.Encode(SampleText);
        // Compares bytes and not just meaning, so field order and the omission of defaults have to
        // match protoc's as well.
        Assert.Equal(theirs, SaveFileSerializer.Encode(Sample));
        Assert.Equal(Saves.Describe(Sample), Saves.Describe(Saves.Decode(theirs)));
    }

    [Fact]
    public void GeneratedSavesRoundTrip() => Saves.Any.Sample(
        file => Assert.Equal(Saves.Describe(file), Saves.Describe(Saves.Decode(SaveFileSerializer.Encode(file)))),
        iter: 500);

    [Theory]
    [InlineData("", "")]
    [InlineData("1A00", "1A021A00")] // A record always writes its version.
    [InlineData("4805 1200", "1200 4805")] // An unknown field is kept, and moves to the end.
    [InlineData("1A04 1A00 7801", "1A021A00")] // Inside a record it is dropped.
    [InlineData("12050A01611001 12050A01611002", "12050A01611002")] // The later entry holds.
    [InlineData("1A04 2A021805 1A06 2A022807 3200", "1A0A 1A00 2A0418052807 3200")] // Records and boards merge.
    public void DecodingAndEncodingAgainGives(string read, string written) =>
        Assert.Equal(Hex(written), SaveFileSerializer.Encode(Saves.Decode(Hex(read))));

    [Theory]
    [InlineData("1A05 3203 08AC02")] // 300 in a byte
    [InlineData("1A06 2A04 28808004")] // 65536 turns left
    [InlineData("1001")] // a number where an entry belongs
    [InlineData("1209 0A")] // a length beyond the end
    [InlineData("12FFFFFFFF0F")] // a negative length
    [InlineData("4E")] // a wire type that does not exist
    [InlineData("00")] // field 0
    public void AFaultEndsDecodingAndKeepsWhatCameBefore(string fault)
    {
        // The caller supplies the file, and decoding fills it as it goes, so the entry a = 1 that
        // precedes the fault is still there after the exception. In the faults, AC02 is 44 + 2 ×
        // 128 = 300, and 4E is field 9 with wire type 6.
        var file = new SaveFile();
        Assert.ThrowsAny<IOException>(() => SaveFileSerializer.Decode(Hex($"12050A01611001 {fault}"), file));
        Assert.Equal(1, file.intValues["a"]);
    }

    [Fact]
    public void NoDamageRaisesAnythingButADecodingError() =>
        Saves.Any.Select(SaveFileSerializer.Encode).Where(bytes => bytes.Length > 0).SelectMany(DamagedSaveTests.Damage)
            .Sample(bytes => Record.Exception(() => Saves.Decode(bytes)) is null or IOException, iter: 5000);

    private static byte[] Hex(string text) => Convert.FromHexString(text.Replace(" ", ""));
}
