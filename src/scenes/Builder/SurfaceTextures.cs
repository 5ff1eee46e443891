namespace HouseEscape.Scenes.Builder;

/// <summary>Makes the house's surface textures on worker threads while the first frames run, then hands them
/// to the waiting materials. Making them inside the build would hold the scene back by a tenth of a second;
/// the day starts under a black screen, so nobody sees the surfaces before they are ready. A world that has
/// made them once (the next day's reload) finds them at once.</summary>
public sealed class SurfaceTextures : Behaviour
{
    List<(Material material, ProceduralTextureKind kind)> _waiting = new();
    Task? _job;

    public void Begin(List<(Material material, ProceduralTextureKind kind)> waiting)
    {
        _waiting = waiting;
        var textures = world.Render.Textures;
        var kinds = waiting.Select(w => w.kind).Distinct().ToArray();
        _job = Task.Run(() => textures.Prepare(kinds));
    }

    /// <summary>Whether every waiting material has its texture.</summary>
    public bool Done => _waiting.Count == 0;

    protected override void Update()
    {
        if (_job is { IsCompleted: true }) Attach();
    }

    /// <summary>Waits for the textures and hands them out now (tools and tests that draw at once).</summary>
    public void Finish()
    {
        try { _job?.Wait(); } catch (AggregateException) { }
        Attach();
    }

    void Attach()
    {
        if (_job is null) return;
        if (_job.IsFaulted) Debug.LogWarning($"surface textures failed: {_job.Exception?.InnerException?.Message}");
        else
            foreach (var (m, kind) in _waiting)
            {
                var t = world.Render.Textures.Get(kind);
                // Nearest texels: trilinear sampling costs a software renderer a third of its frame rate in
                // here, and in the dark and the fog the coarser look reads as old paint and grain.
                t.pointFilter = true;
                m.mainTexture = t;
            }
        _waiting.Clear();
        _job = null;
        enabled = false;
    }
}
