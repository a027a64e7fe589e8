namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>Something that happened, as two codes: each is a cell, an inventory slot or a kind of event.</summary>
    public record struct EventDef
    {
        public byte mStartPosition;
        public byte mEndPosition;

        public EventDef(byte start, byte end) => (mStartPosition, mEndPosition) = (start, end);
    }
}
