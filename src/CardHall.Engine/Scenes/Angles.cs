namespace CardHall.Engine.Scenes;

/// <summary>Rotations as degrees about z, then x, then y. The x axis points right, y up and z away from the viewer.</summary>
public static class Angles
{
    public static Quaternion ToRotation(Vector3 degrees)
    {
        var radians = Vector3.DegreesToRadians(degrees);
        return Quaternion.CreateFromYawPitchRoll(radians.Y, radians.X, radians.Z);
    }

    public static Vector3 FromRotation(Quaternion rotation)
    {
        var m = Matrix4x4.CreateFromQuaternion(Quaternion.Normalize(rotation));
        var pitch = MathF.Asin(Math.Clamp(-m.M32, -1, 1));
        // Looking straight up or down, yaw and roll turn about the same axis; all of the turn is then given to yaw.
        return Vector3.RadiansToDegrees(MathF.Abs(m.M32) < 0.99999f
            ? new Vector3(pitch, MathF.Atan2(m.M31, m.M33), MathF.Atan2(m.M12, m.M22))
            : new Vector3(pitch, MathF.Atan2(-m.M13, m.M11), 0));
    }

    /// <summary>The upright rotation that points the z axis along a direction.</summary>
    public static Vector3 Facing(Vector3 direction) => Vector3.RadiansToDegrees(new Vector3(
        MathF.Atan2(-direction.Y, float.Hypot(direction.X, direction.Z)), MathF.Atan2(direction.X, direction.Z), 0));
}
