namespace HouseEscape.Desktop.Rendering;

/// <summary>Where a draw's light from the ambient, the moon and the baked lamps comes from.</summary>
internal enum VertexLight
{
    /// <summary>Worked out per frame from the ambient and directional lights (before a bake is ready).</summary>
    Live,
    /// <summary>Baked into the static geometry's vertices.</summary>
    Baked,
    /// <summary>The probe grid's light where the object stands, blended by its normal.</summary>
    Probe,
}
