namespace Vernholt.Game;

/// <summary>Blurs the whole picture, behind the screens that ask for it.</summary>
public sealed class CameraBlur : ImageEffect;
