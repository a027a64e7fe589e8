namespace Vernholt.Engine;

/// <summary>A texture that a camera draws into.</summary>
public sealed class RenderTarget : Texture;
