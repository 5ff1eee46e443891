/*
 * Renders UI text through the real renderer in a hidden window and judges from the number of
 * bright pixels whether Chinese characters got glyphs of their own. The test sets up a scene with
 * one window-sized label, opens the window, then passes one string after another to the pixel
 * counter, which puts it in the label, draws a frame and reads the screen back. The window has to
 * be open before the renderer is made, and the renderer has to go before the window closes. On a
 * machine with no Chinese font the test checks the logged notice instead.
 */
using HouseEscape.Desktop.Ui;
using HouseEscape.Tests.Rendering;
using Raylib_cs;

namespace HouseEscape.Tests.UI;

/// <summary>Draws UI text in a hidden window and counts the lit pixels, so a font that silently fell back
/// (blank or question-mark glyphs) shows.</summary>
[Collection(Fixtures.RaylibProcess.Name)]
public class ChineseTextWindowTests
{
    const int W = 480, H = 120;

    static int LitPixels(UiScene ui, UiRenderer r, string text)
    {
        // Overlay text would add lit pixels of its own to the count.
        ui.World.UI.overlayText = null;
        foreach (var t in ui.World.FindObjectsOfType<HouseEscape.Engine.Text>()) t.text = text;
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.Black);
        r.Draw();
        // Raylib batches its draws, so the text must be flushed to the framebuffer before the
        // screen is read back, or it would be missing from the image.
        Rlgl.DrawRenderBatchActive();
        var img = Raylib.LoadImageFromScreen();
        Raylib.EndDrawing();
        int lit = 0;
        for (int y = 0; y < img.Height; y++)
            for (int x = 0; x < img.Width; x++)
                if (Raylib.GetImageColor(img, x, y).R > 100) lit++;
        Raylib.UnloadImage(img);
        return lit;
    }

    [DisplayFact]
    public void ChineseTexts_DrawRealGlyphs_FromTheSystemFont()
    {
        var ui = new UiScene(W, H);
        ui.Canvas.scaleMode = CanvasScaleMode.ConstantPixelSize;
        ui.Add<HouseEscape.Engine.Text>("label", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(W, H)).fontSize = 40;
        Raylib.SetConfigFlags(ConfigFlags.HiddenWindow);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.InitWindow(W, H, "text test");
        try
        {
            // Declared inside the try so that it is disposed before the finally block closes the
            // window its GPU resources belong to.
            using var r = new UiRenderer(ui.World);
            int latin = LitPixels(ui, r, "Options");
            Assert.True(latin > 200, $"Latin text lit {latin} pixels");
            if (FontLocator.FindChinese() is null)
            {
                // Drawn just to provoke the notice; the count is dropped.
                LitPixels(ui, r, "注销账号");
                Assert.Single(ui.World.Log.Lines, l => l.text.Contains("Chinese"));
                return;
            }
            int question = LitPixels(ui, r, "????");
            int logout = LitPixels(ui, r, "注销账号");
            int policy = LitPixels(ui, r, "隐私政策内容");
            Assert.True(r.Font.HasChinese);
            // Four dense Chinese characters light far more than four question marks (the fallback glyph).
            Assert.True(logout > question * 2, $"注销账号 lit {logout}, ???? lit {question}");
            Assert.True(policy > question * 2, $"隐私政策内容 lit {policy}, ???? lit {question}");
            Assert.DoesNotContain(ui.World.Log.Lines, l => l.level == LogLevel.Warning);
        }
        finally { Raylib.CloseWindow(); }
    }
}
