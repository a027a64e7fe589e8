namespace Vernholt.Engine;

public enum CameraClear
{
    /// <summary>Starts from the background colour.</summary>
    Color,

    /// <summary>Draws over what earlier cameras drew.</summary>
    Nothing,
}

/// <summary>
/// A view along its object's forward. Picking and drawing share its matrices, so they cannot disagree.
/// </summary>
public sealed class Camera : Component
{
    /// <summary>The running camera that shows the world and that the pointer picks through.</summary>
    public static Camera? Main
    {
        get
        {
            foreach (var camera in Scenes.Running<Camera>())
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    public bool IsMain { get; set; }

    /// <summary>From the top of the picture to the bottom, in degrees.</summary>
    public float FieldOfView { get; set; } = 60;

    /// <summary>From side to side, in degrees: a narrow picture takes in more above and below to keep to it.</summary>
    public float LeastFieldAcross { get; set; }

    public bool Orthographic { get; set; }

    /// <summary>The height that an orthographic camera takes in.</summary>
    public float ViewHeight { get; set; } = 10;

    public float Near { get; set; } = 0.3f;

    public float Far { get; set; } = 200;

    /// <summary>Cameras draw from the lowest order up.</summary>
    public int Order { get; set; }

    public int LayerMask { get; set; } = Picking.AllLayers;

    public CameraClear Clear { get; set; }

    public Color Background { get; set; } = Color.Black;

    /// <summary>Whether it keeps a depth picture, without which there is no depth of field.</summary>
    public bool RendersDepth { get; set; } = true;

    /// <summary>Whether its picture gets the effects of a <see cref="PostMix"/>.</summary>
    public bool PostProcessing { get; set; } = true;

    /// <summary>Where it draws; the screen when null.</summary>
    public RenderTarget? Target { get; set; }

    public Resolution PixelSize => Target?.Size ?? App.Display.Size;

    /// <summary>World to camera space, left-handed. The object's scale has no effect.</summary>
    public Matrix4x4 View => Matrix4x4.CreateLookToLeftHanded(Transform.Position, Transform.Forward, Transform.Up);

    /// <summary>Camera to clip space, with depth from 0 (near) to 1 (far).</summary>
    public Matrix4x4 Projection => Orthographic
        ? Matrix4x4.CreateOrthographicLeftHanded(ViewHeight * PixelSize.Aspect, ViewHeight, Near, Far)
        : Matrix4x4.CreatePerspectiveFieldOfViewLeftHanded(VerticalRadians, PixelSize.Aspect, Near, Far);

    private float VerticalRadians => MathF.Max(
        float.DegreesToRadians(FieldOfView),
        2 * MathF.Atan(MathF.Tan(float.DegreesToRadians(LeastFieldAcross / 2)) / PixelSize.Aspect));

    /// <summary>x and y in pixels from the bottom left; z is the distance ahead, negative behind the camera.</summary>
    public Vector3 WorldToScreenPoint(Vector3 world)
    {
        var local = Vector3.Transform(world, View);
        var clip = Vector4.Transform(local, Projection);
        return new Vector3(((clip.AsVector2() / clip.W) + Vector2.One) / 2 * PixelSize.ToVector(), local.Z);
    }

    /// <summary>The point under a pixel that lies <paramref name="distance"/> ahead of the camera.</summary>
    public Vector3 ScreenToWorldPoint(Vector2 screen, float distance)
    {
        var projection = Projection;
        var clip = (screen / PixelSize.ToVector() * 2) - Vector2.One;
        var sideways = clip / new Vector2(projection.M11, projection.M22) * (Orthographic ? 1 : distance);
        return Transform.Position + Transform.Rotation.Rotate(new Vector3(sideways, distance));
    }

    public Ray ScreenPointToRay(Vector2 screen)
    {
        var origin = ScreenToWorldPoint(screen, Near);
        return new Ray(origin, Vector3.Normalize(ScreenToWorldPoint(screen, Far) - origin));
    }
}
