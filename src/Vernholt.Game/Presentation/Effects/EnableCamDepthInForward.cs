namespace Vernholt.Game;

/// <summary>Makes the camera beside it keep a depth picture.</summary>
public sealed class EnableCamDepthInForward : Component
{
    protected override void OnStart() => Get<Camera>()?.RendersDepth = true;
}
