/*
 * Draws each frame in layers: shared GPU resources begin the frame and the UI is prepared, then
 * the scene is rendered, with the UI and lastly the focus ring over it.
 */
using Raylib_cs;
using Tamberlin.Desktop.Rendering.Glyphs;
using Tamberlin.Desktop.Rendering.Gpu;
using Tamberlin.Desktop.Rendering.Scene;
using Tamberlin.Engine;

namespace Tamberlin.Desktop.Rendering;

/// <summary>Everything drawn in one window frame: the scene for each camera, then the UI over it.</summary>
internal sealed class FrameRenderer : IDisposable
{
    private readonly GpuResources resources = new();
    private readonly SceneRenderer scene;
    private readonly UiRenderer ui;
    private readonly Font font;

    public FrameRenderer()
    {
        scene = new SceneRenderer(resources);
        font = FontLibrary.Load();
        Text = new TextPainter(font);
        ui = new UiRenderer(resources, Text);
    }

    /// <summary>The UI font, for the host's own messages.</summary>
    public TextPainter Text { get; }

    public void Draw(GameEngine engine, int width, int height)
    {
        var made = engine.Presentation.MadeForShowing;
        resources.BeginFrame(Raylib.GetTime(), made);
        ui.Prepare(engine.Ui, made, width, height);
        scene.Render(engine, width, height);
        ui.Render(engine.Ui);
        FocusRing.Draw(engine.Focus);
    }

    public void Dispose()
    {
        // Both renderers were built on resources, so they are disposed before it.
        ui.Dispose();
        scene.Dispose();
        resources.Dispose();
        // Load may have fallen back to raylib's built-in font, which raylib itself owns; a
        // matching texture id means there is no font of ours to unload.
        if (font.Texture.Id != Raylib.GetFontDefault().Texture.Id) Raylib.UnloadFont(font);
    }
}
