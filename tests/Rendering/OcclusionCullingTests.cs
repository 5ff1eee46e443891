using HouseEscape.Desktop;
using HouseEscape.Desktop.Rendering;
using HouseEscape.Scenes;

namespace HouseEscape.Tests.Rendering;

/// <summary>Leaving out what walls and floors hide must not change the picture: the house is drawn from
/// rooms on every storey, the stairs, a doorway and the yard with culling on and off, in one hidden
/// window, and the two pictures compared pixel by pixel.</summary>
[Collection(Fixtures.RaylibProcess.Name)]
public sealed class OcclusionCullingTests
{
    const int W = 640, H = 360;

    static readonly float[][] Views =
    {
        new[] { 11f, 1.7f, 1f, 0f, 5f },       // hall, along the stairs
        new[] { 1f, 1.7f, 1f, 45f, 5f },       // living room, doors and shelves
        new[] { 21f, 1.7f, 1f, -45f, 5f },     // bedroom
        new[] { 11f, 5.3f, 1f, 0f, 5f },       // upper hall
        new[] { 11f, 3f, -12f, 0f, 8f },       // the yard: the front of the house
        new[] { 11f, 1.7f, 6f, 180f, -20f },   // the hall, looking up at the landing
        new[] { 7f, -1.9f, 6f, 30f, 0f },      // cellar
        new[] { 14f, 8.9f, 5f, 0f, -15f },     // attic
        new[] { 11f, 2.5f, 4f, 0f, 30f },      // down the stairwell
    };

    [DisplayFact]
    public void TheHouse_LooksTheSame_WithAndWithoutOcclusionCulling()
    {
        Assert.True(RaylibWindow.TryOpen(W, H, vsync: false, hidden: true), "window did not open");
        try
        {
            var world = new World(new WorldOptions { Seed = 1, Settings = SettingsStore.InMemory(), Log = GameLog.Memory(), ScreenWidth = W, ScreenHeight = H });
            GameScenes.Register(world);
            world.Scenes.LoadNow(GameScenes.House);
            using var drawer = new FrameDrawer(world, new HouseEscape.Desktop.Rendering.Baking.LightBakeCache(null)) { DrawUi = false };
            drawer.SyncScreen();
            var free = new FreeFlyCamera { FarClip = 35f };
            // Textures are made on worker threads over the first frames; on a busy machine they may still be
            // coming when the frames below have run, so wait for them, then until the light bake is on and
            // nothing new is uploaded.
            world.FindObjectOfType<HouseEscape.Scenes.Builder.SurfaceTextures>()?.Finish();
            int stable = 0, last = -1;
            for (int f = 0; f < 1200 && (stable < 10 || !drawer.Scene.LightBaked); f++)
            {
                world.Step(1f / 60f);
                drawer.Draw(null);
                stable = drawer.Scene.Uploads == last ? stable + 1 : 0;
                last = drawer.Scene.Uploads;
            }
            int culledSomewhere = 0;
            var failures = new List<string>();
            foreach (var v in Views)
            {
                free.Position = new Vector3(v[0], v[1], v[2]); free.Yaw = v[3]; free.Pitch = v[4];
                var view = free.View(world.Render.ActiveCamera?.backgroundColor ?? Color.black);
                drawer.Scene.OcclusionCulling = false;
                drawer.Draw(view);   // the first draw from a new place may still upload
                var all = Capture(drawer, view);
                drawer.Scene.OcclusionCulling = true;
                var culled = Capture(drawer, view);
                culledSomewhere += drawer.Scene.Occluded;
                int differ = 0;
                for (int i = 0; i < all.Length; i++)
                {
                    int d = Math.Max(Math.Abs(all[i].R - culled[i].R), Math.Max(Math.Abs(all[i].G - culled[i].G), Math.Abs(all[i].B - culled[i].B)));
                    if (d > 24) differ++;
                }
                // Coplanar surfaces may swap winners when fewer draws come before them: a handful of pixels.
                if (differ > 12) failures.Add($"view {string.Join(',', v)}: {differ} pixels differ, {drawer.Scene.Occluded} draws left out");
            }
            Assert.True(failures.Count == 0, string.Join("\n", failures));
            Assert.True(culledSomewhere > 100, $"culling should leave out much of the house, left out {culledSomewhere}");
        }
        finally { RaylibWindow.Close(); }
    }

    static Raylib_cs.Color[] Capture(FrameDrawer drawer, ViewSetup view)
    {
        Raylib_cs.Color[] pixels = Array.Empty<Raylib_cs.Color>();
        drawer.Draw(view, beforeSwap: () => pixels = FrameDrawer.ReadScreen());
        return pixels;
    }
}
