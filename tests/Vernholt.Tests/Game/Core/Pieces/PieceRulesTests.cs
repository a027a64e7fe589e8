/*
 * Checks that ContentCheck reports piece definitions that could stall or spoil a round. Each row
 * puts one component into a small YAML definition, loads it in a Sandbox and looks for a fault
 * containing the given text; further faults are allowed.
 */
namespace Vernholt.Tests;

public class PieceRulesTests
{
    private const string Monolith =
        "GamePiece_Monolith: {activationObjectRoot: $self, beamPrefab: {}, combinedPrefab: piece}";

    [Theory]
    [InlineData(Monolith, "call OnSpawnFinished once")]
    [InlineData(Monolith, "on CombineMonoliths, a script that is waited for must destroy")]
    [InlineData("Rabbit: {mType: Griefer}", "on FlyAway, a script that is waited for must destroy")]
    [InlineData("GamePiece_Shovel: {placementAOL: [!AO_Delay 1]}", "must destroy 'victim'")]
    [InlineData("GamePiece_Scepter: {mType: Unspecified, pointValue: 5}", "must be worth no points")]
    [InlineData("GamePiece_RainShower: {}", "would count as bare soil")]
    public void APieceThatWouldHangOrSpoilARoundIsReported(string component, string fault)
    {
        // Its removal is there, but nothing waits for it.
        using var game = new Sandbox(("piece", $$"""
            !GamePieceDefinition
            spawnPrefab: { {{component}} }
            eventActions:
              - {type: FlyAway, runAsyncronously: true, AOL: [!AO_DestroyObject ""]}
            """));

        Assert.Contains(ContentCheck.FindFaults(), found => found.Contains(fault, StringComparison.Ordinal));
    }
}
