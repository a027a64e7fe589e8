namespace Vernholt.Desktop;

/// <summary>Draws with Raylib at two points of each camera's turn.</summary>
internal interface IPainter
{
    /// <summary>After the camera's meshes, while their depths are still there to test against.</summary>
    void DrawInWorld(Camera camera);

    /// <summary>On the window: after the camera's post effects and before its image effects.</summary>
    void DrawOverlay(Camera camera);
}
