/*
 * Keeps a debug viewpoint as a position plus yaw and pitch in degrees, and turns mouse travel and
 * held keys into changes of it. StartFrom seeds the pose, Update advances it by one time step, and
 * View packs the current state into a ViewSetup for drawing.
 */
using Raylib_cs;

namespace HouseEscape.Desktop.Rendering;

/// <summary>A debug camera that flies through walls: WASD to move, the mouse to look, Shift for speed,
/// Space and C (or E and Q) to rise and sink. It starts where the game's camera is.</summary>
internal sealed class FreeFlyCamera
{
    public Vector3 Position;
    public float Yaw, Pitch;
    public float FieldOfView = 60f;
    public float Speed = 3f;
    public float LookSensitivity = 0.15f;

    public Quaternion Rotation => Rot.Euler(Pitch, Yaw, 0f);

    public void StartFrom(Vector3 position, Quaternion rotation)
    {
        Position = position;
        var e = Rot.ToEuler(rotation);
        Yaw = e.Y;
        // Brings an angle from the upper half of the circle to its negative equal, so 350 becomes
        // -10. Left at 350, the clamp in Update would snap the view to 89.
        Pitch = e.X > 180f ? e.X - 360f : e.X;
    }

    public void Update(float dt)
    {
        var md = Raylib.GetMouseDelta();
        Yaw += md.X * LookSensitivity;
        Pitch = Math.Clamp(Pitch + md.Y * LookSensitivity, -89f, 89f);
        var rot = Rotation;
        var forward = Vector3.Transform(V3.Forward, rot);
        var right = Vector3.Transform(V3.Right, rot);
        var move = Vector3.Zero;
        if (Raylib.IsKeyDown(KeyboardKey.W) || Raylib.IsKeyDown(KeyboardKey.Up)) move += forward;
        if (Raylib.IsKeyDown(KeyboardKey.S) || Raylib.IsKeyDown(KeyboardKey.Down)) move -= forward;
        if (Raylib.IsKeyDown(KeyboardKey.D) || Raylib.IsKeyDown(KeyboardKey.Right)) move += right;
        if (Raylib.IsKeyDown(KeyboardKey.A) || Raylib.IsKeyDown(KeyboardKey.Left)) move -= right;
        if (Raylib.IsKeyDown(KeyboardKey.Space) || Raylib.IsKeyDown(KeyboardKey.E)) move += V3.Up;
        if (Raylib.IsKeyDown(KeyboardKey.C) || Raylib.IsKeyDown(KeyboardKey.Q)) move -= V3.Up;
        if (move.LengthSquared() > 0f)
        {
            bool fast = Raylib.IsKeyDown(KeyboardKey.LeftShift) || Raylib.IsKeyDown(KeyboardKey.RightShift);
            // Normalizing keeps diagonals at the straight-line speed: 3 units a second, or 12 with
            // Shift. Opposite keys cancel to zero, which the length test above keeps out of
            // Normalize, where it would give NaN.
            Position += Vector3.Normalize(move) * Speed * (fast ? 4f : 1f) * dt;
        }
    }

    public float FarClip = 200f;

    public ViewSetup View(HouseEscape.Engine.Color background) => new(Position, Rotation, FieldOfView, 0.05f, FarClip, false, 5f, background);
}
