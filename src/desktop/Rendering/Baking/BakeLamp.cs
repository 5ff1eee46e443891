namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>A lamp baked into the static house: where it hangs, its colour times intensity, its reach.</summary>
internal readonly record struct BakeLamp(Vector3 Position, Vector3 Color, float Range);
