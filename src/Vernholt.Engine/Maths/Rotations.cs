namespace Vernholt.Engine;

/// <summary>Makes and reads quaternions, in degrees. <c>a * b</c> turns by b first, then by a.</summary>
public static class Rotations
{
    /// <summary>Turns about z, then x, then y.</summary>
    public static Quaternion Euler(float x, float y, float z) => Quaternion.CreateFromYawPitchRoll(
        float.DegreesToRadians(y), float.DegreesToRadians(x), float.DegreesToRadians(z));

    /// <inheritdoc cref="Euler(float, float, float)"/>
    public static Quaternion Euler(Vector3 angles) => Euler(angles.X, angles.Y, angles.Z);

    public static Quaternion About(Vector3 axis, float degrees) => axis.Normalized() is var unit && unit != Vector3.Zero
        ? Quaternion.CreateFromAxisAngle(unit, float.DegreesToRadians(degrees))
        : Quaternion.Identity;

    /// <summary>The rotation whose forward is <paramref name="forward"/>, upright.</summary>
    public static Quaternion Look(Vector3 forward) => Look(forward, Axis.Up);

    public static Quaternion Look(Vector3 forward, Vector3 up)
    {
        if (forward.Normalized() == Vector3.Zero)
        {
            return Quaternion.Identity;
        }

        Maths.Orthonormalize(ref forward, ref up);
        var right = Vector3.Cross(up, forward);
        return Quaternion.CreateFromRotationMatrix(new Matrix4x4(
            right.X, right.Y, right.Z, 0, up.X, up.Y, up.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1));
    }

    /// <summary>The shortest turn from one direction onto another.</summary>
    public static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var angle = Maths.Angle(from, to);
        var axis = Vector3.Cross(from.Normalized(), to.Normalized());
        if (angle > 90)
        {
            // Opposite directions leave the axis open; any at right angles will do.
            Maths.Orthonormalize(ref from, ref axis);
        }

        return About(axis, angle);
    }

    public static Vector3 Rotate(this Quaternion rotation, Vector3 vector) => Vector3.Transform(vector, rotation);

    /// <summary>The angles that <see cref="Euler(Vector3)"/> makes it from, each in 0..360.</summary>
    public static Vector3 ToEuler(this Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        var straightUpOrDown = MathF.Abs(m.M32) > 0.99999f;
        var yaw = straightUpOrDown ? MathF.Atan2(-m.M13, m.M11) : MathF.Atan2(m.M31, m.M33);
        var roll = straightUpOrDown ? 0 : MathF.Atan2(m.M12, m.M22);
        return new Vector3(Degrees(pitch), Degrees(yaw), Degrees(roll));

        // Rounding must not turn an angle of 0 into one of 359.9999.
        static float Degrees(float radians) =>
            MathF.Abs(radians) < 1e-5f ? 0 : Maths.Wrap(float.RadiansToDegrees(radians), 360);
    }
}
