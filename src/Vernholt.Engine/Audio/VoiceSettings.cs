namespace Vernholt.Engine;

/// <summary>How one playing clip is heard, with its source's place and mixer group taken into account.</summary>
/// <param name="Gain">1 plays the clip as recorded.</param>
/// <param name="Pitch">The speed of playback; 0.5 is an octave lower and twice as long.</param>
/// <param name="Pan">From -1 (left) to 1 (right).</param>
/// <param name="Loop">Whether the clip starts over at its end.</param>
public readonly record struct VoiceSettings(float Gain, float Pitch, float Pan, bool Loop);
