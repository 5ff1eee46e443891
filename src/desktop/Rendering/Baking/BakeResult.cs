namespace HouseEscape.Desktop.Rendering.Baking;

/// <summary>A finished bake: each batch's chunks with their vertex light (in the order of the scene's
/// batches), the light atlas their quads read, the probe grid for what moves, and how long it took.</summary>
internal sealed class BakeResult
{
    public required List<List<MergedChunk>> Batches { get; init; }
    public required LightAtlas Atlas { get; init; }
    public required LightProbeGrid Probes { get; init; }
    public required string Hash { get; init; }
    public double Milliseconds { get; set; }
    public bool FromCache { get; set; }
}
