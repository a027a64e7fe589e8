/*
 * Keeps the gems of a table in the save game. GemCollection sets the save key and then calls
 * LoadGemState, which spawns the saved gems again; after that, TriggerGemStatusChanged saves at
 * each change. The key has to come first, as both loading and saving build on it.
 */
using System.Globalization;

namespace Vernholt.Game;

// The gems are saved as one index for each slot, joined by commas: "1,0,3".
public partial class GamePiece_Planter
{
    /// <summary>
    /// Saves hold positions in this array, so moving an entry changes what they mean. Position 0
    /// marks an empty slot: "1,0,3" is red, nothing, yellow.
    /// </summary>
    private static readonly PieceType[] m_IndexToPieceTypes =
    [
        PieceType.Unspecified, PieceType.Meta_GemRed, PieceType.Meta_GemBlue, PieceType.Meta_GemYellow,
        PieceType.Meta_Gem4, PieceType.SpecialSlot1, PieceType.SpecialSlot2, PieceType.SpecialSlot3,
        PieceType.SpecialSlot4,
    ];

    private string saveKey = "";

    private string GemsKey => saveKey + "gems";

    /// <summary>-1 for a type that is no gem.</summary>
    public static int CalcGemIndexFromPieceType(PieceType type) => Array.IndexOf(m_IndexToPieceTypes, type);

    /// <summary>
    /// Also null when no inventory item spawns a piece of that type.
    /// </summary>
    public static GamePieceDefinition? CalcPieceDefFromGemIndex(int gemIndex) =>
        gemIndex > 0 && gemIndex < m_IndexToPieceTypes.Length
            ? Array.Find(
                GardenGame.Instance.allMetaInventoryItemPossibilities,
                item => item.spawnPrefab?.mType == m_IndexToPieceTypes[gemIndex])
            : null;

    /// <summary>The item that places a gem of this type; null for a type that is no gem.</summary>
    public static GamePieceDefinition? GemOfType(PieceType type) =>
        CalcPieceDefFromGemIndex(CalcGemIndexFromPieceType(type));

    public void SetSaveKey(string saveKey) => this.saveKey = saveKey;

    public void SaveGemState()
    {
        var indices = childPieces.Select(static gem => gem is null ? 0 : CalcGemIndexFromPieceType(gem.mType));
        // A table without slots gives an empty text and writes nothing.
        if (string.Join(',', indices) is { Length: > 0 } text)
        {
            SaveGame.SetString(GemsKey, text);
        }
    }

    public void LoadGemState()
    {
        // A table that starts switched off is loaded before its OnCreate, so childPieces may not
        // exist yet.
        Init();
        var parts = SaveGame.GetString(GemsKey, "").Split(',');
        for (var slot = 0; slot < Math.Min(parts.Length, childSlots.Count); slot++)
        {
            // A part that is no number counts like 0: the slot is left as it stands.
            if (!int.TryParse(parts[slot], CultureInfo.InvariantCulture, out var index) || index == 0)
            {
                continue;
            }

            if (CalcPieceDefFromGemIndex(index)?.spawnPrefab is not { } template)
            {
                Log.Error("Couldn't find piece definition from gem index while loading: " + index, this);
                return;
            }

            if (childSlots[slot].IfAlive() is not { } socket)
            {
                Log.Error("Planter had a gem slot with a null reference", this);
                continue;
            }

            // The scene may be restored again without having been reloaded.
            ClearSlot(slot);
            // Silent, because notifying would also save midway: "1,0,3" would be stored as "1,0,0"
            // after the first slot.
            SpawnGem(socket, template, slot, notifyListeners: false);
        }
    }
}
