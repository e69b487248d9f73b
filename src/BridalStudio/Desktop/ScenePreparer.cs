using BridalStudio.Engine;

namespace BridalStudio.Desktop;

/// <summary>
/// Paints a freshly built scene's pictures and texts on worker threads before it is shown, at the size they
/// will have in the window, hidden panels included. The returned task ends when every raster is painted;
/// uploading them to the GPU is left to the frames that draw them.
/// </summary>
internal sealed class ScenePreparer(TextureCache textures)
{
    public Task? Prepare(Scene scene)
    {
        float scale = Screen.Letterbox.Scale;
        if (scale <= 0) return null;
        var work = new List<Task>();
        foreach (var go in scene.AllObjects())
        {
            foreach (var c in go.Components)
            {
                try
                {
                    if (c is Image { Sprite: { } sprite } image) work.Add(PrepareImage(image, sprite, scale));
                    else if (c is Label { Text.Length: > 0 } label) work.Add(PrepareLabel(label, scale));
                }
                catch (Exception e) { Log.Warning($"Preparing {go.Path} failed: {e.Message}"); }
            }
        }
        return work.Count == 0 ? null : Task.WhenAll(work);
    }

    private Task PrepareImage(Image image, Sprite sprite, float scale)
    {
        var (_, _, w, h) = image.Transform.WorldRect;
        if (w <= 0 || h <= 0) return Task.CompletedTask;
        var paint = new SpriteCommand(sprite, new Rect(0, 0, w, h), default, 0, Color.White, PreserveAspect: image.PreserveAspect).PaintRect;
        return textures.PrepareSprite(sprite, paint.Width * scale, paint.Height * scale);
    }

    private Task PrepareLabel(Label label, float scale)
    {
        var key = label.LayoutKey;
        var (_, _, w, h) = label.Transform.WorldRect;
        if (key.Width <= 0 || key.Height <= 0 || w <= 0 || h <= 0) return Task.CompletedTask;
        return textures.PrepareText(key, w / key.Width * scale, h / key.Height * scale);
    }
}
