using System.Numerics;
using System.Diagnostics;
using BridalStudio.Engine;
using Raylib_cs;
using Texture2D = Raylib_cs.Texture2D;
using SkiaSharp;

namespace BridalStudio.Desktop;

/// <summary>
/// Textures of sprites and texts at the pixel size they are drawn, rounded up to a size bucket so a scale
/// tween re-rasterises only now and then. A sprite is keyed by its bucketed pixel size; a text by its bucketed
/// pixels per unit, because the area its glyphs cover is only known once it is shaped (on the worker). Rasters are painted on worker threads and uploaded on the main
/// thread within a per-frame budget; until a texture is ready another bucket of the same picture stands
/// in, or nothing is drawn. Textures unused for a while are released.
/// </summary>
internal sealed class TextureCache : IDisposable
{
    /// <summary>Bucket sizes grow by an eighth of an octave: at most 9 % more pixels than needed.</summary>
    private const double BucketStep = 1.0905077326652577;
    private const int MinSize = 4;
    /// <summary>The share of a size that rounding may add without the size moving up a bucket.</summary>
    private const float BucketSlack = 1e-4f;
    private const int MaxSize = 4096;
    private const double UploadBudgetMs = 4;
    /// <summary>A texture larger than this goes up in bands of about this size, over frames when the budget is spent.</summary>
    private const int SliceBytes = 1 << 20;
    private const int UnusedFramesBeforeRelease = 600;
    private const int StaleBucketFrames = 60;
    private const long SoftLimitBytes = 256L << 20;
    private const long HardLimitBytes = 384L << 20;

    /// <summary>Pixels per unit of a text are bucketed at this many steps per unit.</summary>
    private const float ScaleUnits = 1024;

    private readonly record struct Key(object Source, int Width, int Height);

    private sealed record Raster(SKBitmap Bitmap, Rect Region);

    private sealed class Entry(Key key, Task<Raster?> raster)
    {
        public Key Key { get; } = key;
        public Task<Raster?> Raster { get; } = raster;
        public Texture2D Texture;
        public Rect Region;
        public bool Uploaded;
        /// <summary>The raster of a large texture still being uploaded in bands, and how many rows are up.</summary>
        public SKBitmap? Pending;
        public int RowsUploaded;
        public bool Failed;
        public long LastUsed;
        public long Bytes;
    }

    private readonly Dictionary<Key, Entry> _entries = new();
    private readonly Dictionary<object, List<Entry>> _bySource = new();
    private readonly Stopwatch _uploadClock = new();
    private readonly List<Entry> _doomed = new();
    private long _frame;
    private long _uploadedBytes;
    private int _uploadsThisFrame;

    /// <summary>Where the game's own pictures are kept between runs, if anywhere; set before the first picture is asked for.</summary>
    public PictureCache? Pictures { get; set; }

    public int Count => _entries.Count;

    public long UploadedBytes => _uploadedBytes;

    /// <summary>True when this frame drew a picture by a stand-in or left one out because its raster was not ready yet.</summary>
    public bool Incomplete { get; private set; }

    private static readonly int[] s_buckets = BuildBuckets();

    /// <summary>
    /// The pixel size a texture is rasterised at for a wanted size: the smallest bucket that holds it. A size a
    /// hair over a bucket (rounding, as when a moving picture's resting size is worked back from its size now)
    /// stays in that bucket.
    /// </summary>
    public static int Bucket(float pixels)
    {
        if (!(pixels > MinSize)) return MinSize;
        if (pixels >= MaxSize) return MaxSize;
        int i = Array.BinarySearch(s_buckets, (int)MathF.Ceiling(pixels * (1 - BucketSlack)));
        return s_buckets[i >= 0 ? i : ~i];
    }

    private static int[] BuildBuckets()
    {
        var sizes = new SortedSet<int>();
        for (double size = MinSize; size < MaxSize; size *= BucketStep) sizes.Add((int)Math.Ceiling(size));
        sizes.Add(MaxSize);
        return sizes.ToArray();
    }

    /// <summary>Starts a frame: a fresh upload budget, and now and then a clean-up of unused textures.</summary>
    public void BeginFrame()
    {
        _frame++;
        _uploadsThisFrame = 0;
        Incomplete = false;
        _uploadClock.Restart();
        if (_frame % 30 == 0 || _uploadedBytes > HardLimitBytes) Evict();
    }

    /// <summary>Asks for a raster of a sprite at about this pixel size without drawing it.</summary>
    public Task PrepareSprite(Sprite sprite, Vector2 pixels) =>
        Prepare(sprite, Bucket(pixels.X), Bucket(pixels.Y));

    /// <summary>Asks for a raster of a text at about these pixels per unit without drawing it.</summary>
    public Task PrepareText(TextLayoutKey text, Vector2 pixelsPerUnit) =>
        Prepare(text, Bucket(pixelsPerUnit.X * ScaleUnits), Bucket(pixelsPerUnit.Y * ScaleUnits));

    /// <summary>
    /// The texture to draw a sprite at about this pixel size, or false when none is ready yet. With
    /// <paramref name="complete"/> the raster is waited for and uploaded whatever the budget (screenshots).
    /// </summary>
    public bool TryGetSprite(Sprite sprite, Vector2 pixels, bool complete, out Texture2D texture) =>
        TryGet(sprite, Bucket(pixels.X), Bucket(pixels.Y), complete, out texture, out _);

    /// <summary>The texture of a text at about these pixels per unit, and the local area of the label it covers.</summary>
    public bool TryGetText(TextLayoutKey text, Vector2 pixelsPerUnit, bool complete, out Texture2D texture, out Rect region) =>
        TryGet(text, Bucket(pixelsPerUnit.X * ScaleUnits), Bucket(pixelsPerUnit.Y * ScaleUnits), complete, out texture, out region);

    private Task Prepare(object source, int a, int b)
    {
        var entry = Find(source, a, b);
        entry.LastUsed = Math.Max(entry.LastUsed, _frame);
        return entry.Raster;
    }

    private bool TryGet(object source, int a, int b, bool complete, out Texture2D texture, out Rect region)
    {
        var entry = Find(source, a, b);
        entry.LastUsed = _frame;
        if (!entry.Uploaded && !entry.Failed && (entry.Raster.IsCompleted || complete))
        {
            bool withinBudget = _uploadsThisFrame == 0 || _uploadClock.Elapsed.TotalMilliseconds < UploadBudgetMs;
            if (complete || withinBudget) Upload(entry, whole: complete);
        }
        if (entry.Uploaded)
        {
            texture = entry.Texture;
            region = entry.Region;
            return true;
        }
        // Another size of the same picture stands in while the right one is painted.
        Incomplete |= !entry.Failed;
        Entry? standIn = null;
        foreach (var other in _bySource[source])
            if (other.Uploaded && (standIn == null || Math.Abs(other.Key.Width - a) < Math.Abs(standIn.Key.Width - a)))
                standIn = other;
        if (standIn != null)
        {
            standIn.LastUsed = _frame;
            texture = standIn.Texture;
            region = standIn.Region;
            return true;
        }
        texture = default;
        region = default;
        return false;
    }

    /// <summary>Releases every texture that is not used at once (a memory warning, a resize).</summary>
    public void Trim() => Evict(aggressive: true);

    /// <summary>
    /// Releases the textures the last drawn frame did not use, once a scene has taken over from another: the rasters
    /// painted ahead for a scene still to come (one loading in the background) are not textures yet and stay.
    /// </summary>
    public void ReleaseUndrawn() => Evict(aggressive: true, uploadedOnly: true);

    private Entry Find(object source, int width, int height)
    {
        var key = new Key(source, width, height);
        if (_entries.TryGetValue(key, out var entry)) return entry;
        entry = new Entry(key, Task.Run(() => Rasterise(source, width, height)));
        entry.LastUsed = _frame;
        _entries.Add(key, entry);
        if (!_bySource.TryGetValue(source, out var list)) _bySource[source] = list = new List<Entry>();
        list.Add(entry);
        return entry;
    }

    private Raster? Rasterise(object source, int a, int b)
    {
        try
        {
            switch (source)
            {
                case Sprite { Bitmap: { } bitmap }:
                    return new Raster(ScaleBitmap(bitmap, a, b), default);
                case Sprite sprite:
                    return new Raster(Pictures?.Rasterise(sprite, a, b) ?? sprite.Rasterise(a, b), default);
                case TextLayoutKey text:
                    var layout = TextRenderer.Layout(text);
                    var region = TextRaster.Region(layout);
                    int w = Math.Clamp((int)MathF.Ceiling(region.Width * a / ScaleUnits), 1, MaxSize);
                    int h = Math.Clamp((int)MathF.Ceiling(region.Height * b / ScaleUnits), 1, MaxSize);
                    return new Raster(TextRaster.Rasterise(layout, region, w, h), region);
                default:
                    return null;
            }
        }
        catch (Exception e)
        {
            Log.Error($"Painting {source} failed: {e.Message}");
            return null;
        }
    }

    /// <summary>Photos and decoded pictures are resampled smoothly rather than point-sampled.</summary>
    private static SKBitmap ScaleBitmap(SKBitmap bitmap, int width, int height)
    {
        var bmp = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        using var image = SKImage.FromBitmap(bitmap);
        canvas.Clear(SKColors.Transparent);
        canvas.DrawImage(image, new SKRect(0, 0, width, height), new SKSamplingOptions(SKFilterMode.Linear, SKMipmapMode.Linear));
        return bmp;
    }

    /// <summary>
    /// Uploads a painted raster: at once when it is small or <paramref name="whole"/> is asked for, otherwise in
    /// bands of rows, as many as the frame's budget allows, going on in the next frames (a large picture in one
    /// go would stall the frame it lands in).
    /// </summary>
    private unsafe void Upload(Entry entry, bool whole)
    {
        _uploadsThisFrame++;
        if (entry.Pending == null)
        {
            var raster = entry.Raster.GetAwaiter().GetResult();
            if (raster == null)
            {
                entry.Failed = true;
                return;
            }
            var bitmap = raster.Bitmap;
            entry.Region = raster.Region;
            entry.Bytes = (long)bitmap.Width * bitmap.Height * 4;
            if (whole || entry.Bytes <= SliceBytes || bitmap.RowBytes != bitmap.Width * 4)
            {
                using (bitmap) entry.Texture = LoadTexture(bitmap.GetPixels(), bitmap.Width, bitmap.Height);
                entry.Uploaded = true;
                _uploadedBytes += entry.Bytes;
                return;
            }
            entry.Pending = bitmap;
            entry.Texture = LoadTexture(IntPtr.Zero, bitmap.Width, bitmap.Height);
            _uploadedBytes += entry.Bytes;
        }
        var pending = entry.Pending;
        int rowsPerSlice = Math.Max(1, SliceBytes / pending.RowBytes);
        do
        {
            int rows = Math.Min(rowsPerSlice, pending.Height - entry.RowsUploaded);
            Raylib.UpdateTextureRec(entry.Texture, new Rectangle(0, entry.RowsUploaded, pending.Width, rows),
                (byte*)pending.GetPixels() + (long)entry.RowsUploaded * pending.RowBytes);
            entry.RowsUploaded += rows;
        }
        while (entry.RowsUploaded < pending.Height && (whole || _uploadClock.Elapsed.TotalMilliseconds < UploadBudgetMs));
        if (entry.RowsUploaded < pending.Height) return;
        pending.Dispose();
        entry.Pending = null;
        entry.Uploaded = true;
    }

    /// <summary>A texture of premultiplied RGBA pixels, or an empty one to be filled in bands when <paramref name="pixels"/> is zero.</summary>
    private static unsafe Texture2D LoadTexture(IntPtr pixels, int width, int height)
    {
        var texture = new Texture2D
        {
            Id = Rlgl.LoadTexture((void*)pixels, width, height, PixelFormat.UncompressedR8G8B8A8, 1),
            Width = width,
            Height = height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Clamp);
        return texture;
    }

    private void Evict(bool aggressive = false, bool uploadedOnly = false)
    {
        var doomed = _doomed;
        doomed.Clear();
        foreach (var list in _bySource.Values)
        {
            long newest = 0;
            foreach (var e in list) newest = Math.Max(newest, e.LastUsed);
            foreach (var e in list)
            {
                if (!e.Raster.IsCompleted || uploadedOnly && !e.Uploaded) continue;
                long idle = _frame - e.LastUsed;
                // A bucket left behind by a scale tween or a resize goes soon; a picture nobody draws goes later.
                bool stale = e.LastUsed < newest && idle > StaleBucketFrames;
                if (idle > UnusedFramesBeforeRelease || stale || aggressive && idle > 0) doomed.Add(e);
            }
        }
        foreach (var e in doomed) Remove(e);
        doomed.Clear();
        if (_uploadedBytes <= HardLimitBytes) return;
        foreach (var e in _entries.Values.Where(e => e.Uploaded && e.LastUsed < _frame).OrderBy(e => e.LastUsed).ToArray())
        {
            if (_uploadedBytes <= SoftLimitBytes) break;
            Remove(e);
        }
    }

    private void Remove(Entry e)
    {
        _entries.Remove(e.Key);
        var list = _bySource[e.Key.Source];
        list.Remove(e);
        if (list.Count == 0) _bySource.Remove(e.Key.Source);
        if (e.Uploaded || e.Pending != null)
        {
            Raylib.UnloadTexture(e.Texture);
            _uploadedBytes -= e.Bytes;
            e.Pending?.Dispose();
            e.Pending = null;
        }
        else if (e.Raster.IsCompletedSuccessfully) e.Raster.Result?.Bitmap.Dispose();
    }

    public void Dispose()
    {
        foreach (var e in _entries.Values.ToArray())
        {
            if (!e.Raster.IsCompleted) e.Raster.Wait(TimeSpan.FromSeconds(5));
            Remove(e);
        }
    }
}
