using BridalStudio.Engine;

namespace BridalStudio.Desktop;

/// <summary>
/// Paints a freshly built scene's pictures and texts on worker threads before it is shown, at the size they
/// will have in the window: only what its first frame will show. Hidden panels, closed categories and the
/// thumbnails scrolled out of view are painted when they first come into view. The returned task ends when
/// every raster is painted; uploading them to the GPU is left to the frames that draw them.
/// </summary>
internal sealed class ScenePreparer(TextureCache textures)
{
    /// <summary>The preparation of the scene built last, or null.</summary>
    public Task? Last { get; private set; }

    public Task? Prepare(Scene scene)
    {
        Last = null;
        float scale = Screen.Letterbox.Scale;
        if (scale <= 0) return null;
        var work = new List<Task>();
        foreach (var command in DrawList.Preview(scene).Commands)
        {
            try
            {
                if (command is SpriteCommand { Sprite: { } sprite } s)
                    work.Add(textures.PrepareSprite(sprite, s.RasterPixels(scale)));
                else if (command is TextCommand t && t.Layout is { Width: > 0, Height: > 0 } key)
                    work.Add(textures.PrepareText(key, t.RasterPixelsPerUnit(scale)));
            }
            catch (Exception e) { Log.Warning($"Preparing a picture of {scene.Name} failed: {e.Message}"); }
        }
        Last = work.Count == 0 ? null : Task.WhenAll(work);
        return Last;
    }
}
