namespace Vernholt.Game;

/// <summary>The gems that each piece of one kind pays if it is on the board when the round ends.</summary>
public sealed record PieceReward(GamePieceDefinition Piece, GamePieceDefinition Gem, int Count);
