/*
 * Turns the player's axes into camera motion each late frame. In free movement, Move pushes the
 * rig with a velocity kept between frames, then Look turns that same rig; Zoom runs in every mode.
 * UpdateLook_RelativeToTarget instead leaves the rig alone and swings the camera about the rig's
 * direction, so the rig's rotation must be set before it is called.
 */
namespace Vernholt.Game;

// Moving, looking and zooming.
public sealed partial class CinematicCamera
{
    private const float LookDeadZone = 0.1f;
    private const float ZoomRate = 500;
    private const float LeastPitch = -45;
    private const float MostPitch = 65;

    public float maxVelocity = 5;
    public float acceleration = 10;

    /// <summary>The share of its speed that it loses, per second.</summary>
    public float drag = 2;

    public float FOVMin = 5;
    public float m_FOVMax = 60;

    /// <summary>How much of the last frame's look input carries over, 0 to 1.</summary>
    public float lookSmoothing = 0.75f;

    /// <summary>In degrees per second.</summary>
    public float m_LookSpeed = 60;

    private Vector3 m_Velocity;
    private float m_TargetFOV;
    private Vector2 m_LastLookDelta;
    private Vector2 m_ThisFrameRelativeAngles;

    /// <summary>The same angle, from -180 to 180.</summary>
    public static float ClampAngles180(float angle)
    {
        while (angle > 180)
        {
            angle -= 360;
        }

        while (angle < -180)
        {
            angle += 360;
        }

        return angle;
    }

    /// <summary>Turns only the camera, a little off the rig's direction, and less so when zoomed in.</summary>
    public void UpdateLook_RelativeToTarget(Vector2 look)
    {
        // The widest swing in degrees: 5 at FOVMin, 45 at m_FOVMax, and 25 halfway between.
        var speed = Maths.Lerp(5, 45, (m_Camera.FieldOfView - FOVMin) / (m_FOVMax - FOVMin));
        m_ThisFrameRelativeAngles = Maths.Lerp(m_ThisFrameRelativeAngles, look * speed, Clock.Delta * 2.5f);
        var rig = m_CameraPositionRoot.Rotation.ToEuler();
        m_Camera.Transform.Rotation = Rotations.Euler(
            ClampAngles180(rig.X + m_ThisFrameRelativeAngles.Y), rig.Y + m_ThisFrameRelativeAngles.X, 0);
    }

    protected override void OnLateFrame()
    {
        if (player is null)
        {
            return;
        }

        var rawLook = new Vector2(player.Axis("CamLookHorizontal"), -player.Axis("CamLookVertical"));
        // At 0.75, a full push from rest gives 0.25, then about 0.44. After release the rest fades
        // until the dead zone cuts it off.
        m_LastLookDelta = Vector2.Lerp(rawLook, m_LastLookDelta, lookSmoothing);
        if (m_CameraMode == CinematicMode.FreeMovement)
        {
            var move = new Vector2(player.Axis("CamMoveHorizontal"), player.Axis("CamMoveVertical"));
            // Any push counts as a full one, and diagonals are no faster. Zero is left alone,
            // since normalizing it gives NaN.
            Move(move.Length() > 0 ? Vector2.Normalize(move) : move, player.Axis("CamMoveUpDown") / 2);
            Look(m_LastLookDelta.Length() < LookDeadZone ? Vector2.Zero : m_LastLookDelta, m_CameraPositionRoot);
        }

        Zoom(player.Axis("CamZoom"));
    }

    private void Move(Vector2 move, float vertical)
    {
        var rig = m_CameraPositionRoot;
        // Flattened, so that looking down does not make forward flight descend.
        var ahead = (rig.Forward with { Y = 0 }).Normalized();
        m_Velocity += ((ahead * move.Y) + (rig.Right * move.X) + (rig.Up * vertical)) * acceleration * Clock.Delta;
        if (m_Velocity.Length() > maxVelocity)
        {
            m_Velocity = m_Velocity.Normalized() * maxVelocity;
        }

        // With drag 2 and a frame of 0.02 s, 0.96 of the speed is kept.
        m_Velocity *= 1 - (Clock.Delta * drag);
        rig.Position += m_Velocity * Clock.Delta;
    }

    private void Look(Vector2 look, Transform turned)
    {
        var turn = look * m_LookSpeed * Clock.Delta;
        var angles = turned.Rotation.ToEuler();
        // Wrapped before clamping: 350 means -10, but unwrapped it would clamp to 65.
        var pitch = Math.Clamp(ClampAngles180(angles.X + turn.Y), LeastPitch, MostPitch);
        turned.Rotation = Rotations.Euler(pitch, angles.Y + turn.X, 0);
    }

    private void Zoom(float zoom)
    {
        // The target starts from the current view each frame. Full zoom over 0.02 s sets it 10
        // degrees away, and the view moves 0.2 of them.
        m_TargetFOV = Math.Clamp(m_Camera.FieldOfView - (ZoomRate * zoom * Clock.Delta), FOVMin, m_FOVMax);
        m_Camera.FieldOfView = Maths.Lerp(m_Camera.FieldOfView, m_TargetFOV, Clock.Delta);
    }
}
