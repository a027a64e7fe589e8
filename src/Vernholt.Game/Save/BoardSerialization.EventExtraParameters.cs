namespace Vernholt.Game;

public static partial class BoardSerialization
{
    /// <summary>What a creature spawn or an item drop needs beyond its two codes.</summary>
    public record struct EventExtraParameters
    {
        public byte mParm1;
        public byte mParm2;

        public EventExtraParameters(byte parm1, byte parm2) => (mParm1, mParm2) = (parm1, parm2);
    }
}
