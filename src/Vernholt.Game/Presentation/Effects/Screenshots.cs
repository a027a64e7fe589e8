namespace Vernholt.Game;

/// <summary>Marks a camera that pictures of the garden are taken with.</summary>
public sealed class Screenshots : Component;
