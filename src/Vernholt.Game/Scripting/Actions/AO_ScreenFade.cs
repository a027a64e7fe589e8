namespace Vernholt.Game;

/// <summary>Tints the whole picture, and waits until the tint has cleared.</summary>
public sealed class AO_ScreenFade : ActionObject
{
    public ScreenFadeParms parms = new();

    public override IEnumerator<Wait> Execute(ActionObjectExecuteContext context)
    {
        if (Needed(MetaWorldCamera.Instance?.colorOverlayManager) is { } fades)
        {
            var fade = fades.AddScreenFade(parms);
            yield return Wait.Until(() => fade.finishedOverride || !fades.IsAlive());
        }
    }

    public override bool CanRunAsync() => true;
}
