namespace Vernholt.Engine;

/// <summary>An output for sources, as loud as one parameter of a mixer says.</summary>
public sealed class AudioMixerGroup : Asset, IChecked
{
    public AudioMixer Mixer { get; set; } = null!;

    public string Parameter { get; set; } = "";

    internal float Gain => Mixer.Levels[Parameter] is > AudioMixer.Silence and var level ? float.Exp10(level / 20) : 0;

    public void Check(ContentCheck check) =>
        check.Require(Mixer.Levels.ContainsKey(Parameter), $"the mixer has no parameter '{Parameter}'");
}
