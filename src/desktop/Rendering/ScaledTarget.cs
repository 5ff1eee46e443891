using Raylib_cs;

namespace HouseEscape.Desktop.Rendering;

/// <summary>Draws the 3D view at a share of the window's resolution and stretches it over the window
/// (each texel a block of whole pixels); at full scale it draws straight to the screen.</summary>
internal sealed class ScaledTarget : IDisposable
{
    RenderTexture2D _target;

    public void Draw(SceneRenderer scene, in ViewSetup view, float scale, List<(Vector3 a, Vector3 b)>? lines)
    {
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        if (scale >= 0.999f) { scene.Draw(view, w, h, lines); return; }
        int tw = Math.Max(1, (int)(w * scale)), th = Math.Max(1, (int)(h * scale));
        if (_target.Id == 0 || _target.Texture.Width != tw || _target.Texture.Height != th)
        {
            if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
            _target = Raylib.LoadRenderTexture(tw, th);
            Raylib.SetTextureFilter(_target.Texture, TextureFilter.Bilinear);
        }
        Raylib.BeginTextureMode(_target);
        scene.Draw(view, tw, th, lines);
        Raylib.EndTextureMode();
        // Blitting waits for the scene like a textured quad would, but the copy itself is much cheaper; its
        // whole texels suit the crisp textures of the low level.
        Rlgl.DrawRenderBatchActive();
        if (GlDriver.BlitToWindow(_target.Id, tw, th, w, h)) return;
        // Render textures are stored bottom-up; a negative source height flips them upright.
        Raylib.DrawTexturePro(_target.Texture, new Rectangle(0, 0, tw, -th), new Rectangle(0, 0, w, h), Vector2.Zero, 0f, Raylib_cs.Color.White);
    }

    public void Dispose()
    {
        if (_target.Id != 0) Raylib.UnloadRenderTexture(_target);
        _target = default;
    }
}
