using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Photos;

/// <summary>
/// The lookbook: the saved photos of this data folder, newest first, in a scrolling grid of small copies. A tile
/// opens its photo full size, where it can be shared again or deleted (after a confirmation). The grid shows its
/// photos on a few tiles of its own that move along as it scrolls, and only the photos near the visible part hold
/// their small copies, so a long lookbook costs no more than a few screens of it.
/// </summary>
public sealed class Lookbook : Component
{
    public const string DeletedKey = "lookbook.deleted";
    public const string DeleteFailedKey = "lookbook.delete.failed";

    /// <summary>Photos this far (in canvas units) above or below the visible part have their small copies made ahead and kept.</summary>
    public const float KeepMargin = 1000;

    public const int Columns = 3;

    public ScrollView? Scroll;

    /// <summary>The grid's hidden tiles (images that press), enough for the rows in view and one more at each edge.</summary>
    public GameObject[] Tiles = [];

    /// <summary>Shown instead of the grid while there is no photo.</summary>
    public GameObject? Empty;

    /// <summary>The grid's card, put away while a photo shows full size over the dark of the viewer.</summary>
    public GameObject? Card;

    public GameObject? Viewer;
    public Image? ViewerPicture;
    public GameObject? DeleteConfirm;

    /// <summary>What a tile shows until its photo's small copy is ready.</summary>
    public Sprite? Placeholder;

    /// <summary>The scene's click sound, played by a tile's press.</summary>
    public Action? Click;

    public float TileWidth = 230, TileHeight = 409, Gap = 26;

    /// <summary>The saved photos the grid shows, newest first (full paths, read from the captures folder only).</summary>
    public IReadOnlyList<string> Photos => _photos;

    private readonly List<string> _photos = new();

    /// <summary>The small copies made or being made, by the photo's place in <see cref="Photos"/>.</summary>
    private readonly Dictionary<int, Task<Sprite?>> _thumbs = new();
    private readonly List<int> _letGo = new();
    private int[] _shown = [];
    private Task<Sprite?>? _full;

    /// <summary>The photo open full size, or null.</summary>
    public string? Opened { get; private set; }

    /// <summary>How many photos hold or are making their small copies now.</summary>
    public int PicturesHeld => _thumbs.Count;

    private float Step => TileHeight + Gap;

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        CloseViewer();
        _thumbs.Clear();
    }

    protected override void Update()
    {
        if (Scroll?.Content is not { } content || Photos.Count == 0) return;
        var (_, viewTop, _, viewHeight) = Scroll.Transform.WorldRect;
        var (_, contentTop, _, _) = content.WorldRect;
        float scale = MathF.Max(1e-3f, content.LossyScale.Y);
        float scrolled = (viewTop - contentTop) / scale, height = viewHeight / scale;
        int rows = (Photos.Count + Columns - 1) / Columns;
        KeepThumbnails(Row(scrolled - KeepMargin, rows), Row(scrolled + height + KeepMargin, rows));
        int first = Row(scrolled, rows) - 1;
        for (int t = 0; t < Tiles.Length; t++)
        {
            int row = first + t / Columns, index = row * Columns + t % Columns;
            Show(t, row >= 0 && index < Photos.Count ? index : -1);
        }
        if (_full is { IsCompleted: true } full && ViewerPicture != null)
        {
            ViewerPicture.Sprite = full.IsCompletedSuccessfully ? full.Result : null;
            _full = null;
        }
    }

    /// <summary>Reads the captures folder again and lays the grid out anew.</summary>
    public void Refresh()
    {
        _photos.Clear();
        _photos.AddRange(PhotoFiles.Saved());
        _thumbs.Clear();
        _shown = Enumerable.Repeat(-2, Tiles.Length).ToArray();
        for (int t = 0; t < Tiles.Length; t++)
        {
            Tiles[t].SetActive(false);
            Tiles[t].Name = "Tile" + t;
        }
        Empty?.SetActive(Photos.Count == 0);
        if (Scroll?.Content is not { } content) return;
        int rows = (Photos.Count + Columns - 1) / Columns;
        float width = Scroll.Transform.Size.X;
        content.Size = new Vector2(width, Math.Max(Scroll.Transform.Size.Y, Gap + rows * Step));
        content.LocalPosition = new Vector3(-width * Scroll.Transform.Pivot.X, -Scroll.Transform.Size.Y * Scroll.Transform.Pivot.Y, 0);
        Update();
    }

    /// <summary>Opens a photo full size.</summary>
    public void Open(string photo)
    {
        Opened = photo;
        if (ViewerPicture != null)
            ViewerPicture.Sprite = _thumbs.TryGetValue(_photos.IndexOf(photo), out var thumb) && thumb.IsCompletedSuccessfully ? thumb.Result : null;
        // The full-size picture replaces the small copy once it is decoded.
        _full = PhotoWork.Run(() => LoadFull(photo));
        Viewer?.SetActive(true);
        Card?.SetActive(false);
    }

    public void CloseViewer()
    {
        Opened = null;
        _full = null;
        DeleteConfirm?.SetActive(false);
        Viewer?.SetActive(false);
        Card?.SetActive(true);
    }

    /// <summary>Shares the open photo again.</summary>
    public void ShareOpened()
    {
        if (Opened != null) GeneralScript.Share(Opened);
    }

    /// <summary>Asks before deleting the open photo.</summary>
    public void AskDelete()
    {
        if (Opened != null) DeleteConfirm?.SetActive(true);
    }

    public void CancelDelete() => DeleteConfirm?.SetActive(false);

    /// <summary>Deletes the open photo and its small copy, and shows the grid without it.</summary>
    public void ConfirmDelete()
    {
        string? photo = Opened;
        CloseViewer();
        if (photo == null) return;
        try
        {
            File.Delete(photo);
            PhotoThumbnails.Forget(photo);
            Log.Message($"Photo deleted: {photo}");
            GeneralScript.Toast(DeletedKey, "The photo was deleted.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not delete {photo}: {e.Message}");
            GeneralScript.Toast(DeleteFailedKey, "The photo could not be deleted.");
        }
        Refresh();
    }

    private static Sprite? LoadFull(string photo)
    {
        try
        {
            return File.Exists(photo) && SkiaSharp.SKBitmap.Decode(photo) is { } bitmap ? new Sprite(Path.GetFileName(photo), bitmap) : null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            return null;
        }
    }

    private int Row(float y, int rows) => Math.Clamp((int)MathF.Floor((y - Gap) / Step), 0, Math.Max(0, rows - 1));

    /// <summary>Makes the small copies of the rows from <paramref name="firstRow"/> to <paramref name="lastRow"/> and lets the others go.</summary>
    private void KeepThumbnails(int firstRow, int lastRow)
    {
        int from = firstRow * Columns, to = Math.Min(Photos.Count, (lastRow + 1) * Columns);
        _letGo.Clear();
        foreach (int index in _thumbs.Keys)
            if (index < from || index >= to) _letGo.Add(index);
        foreach (int index in _letGo) _thumbs.Remove(index);
        for (int i = from; i < to; i++)
            if (!_thumbs.ContainsKey(i)) _thumbs[i] = PhotoThumbnails.LoadAsync(Photos[i]);
    }

    /// <summary>Puts photo <paramref name="index"/> on tile <paramref name="t"/> (-1: the tile rests hidden).</summary>
    private void Show(int t, int index)
    {
        var tile = Tiles[t];
        var image = tile.GetComponent<Image>();
        if (index < 0)
        {
            if (_shown[t] != -1)
            {
                // A resting tile gives up its photo's name, which the tile now showing that photo carries.
                tile.SetActive(false);
                tile.Name = "Tile" + t;
            }
            _shown[t] = -1;
            return;
        }
        string photo = Photos[index];
        if (_shown[t] != index)
        {
            _shown[t] = index;
            tile.Name = "Photo" + index;
            // The newest photo comes first on the reader's side: from the right in Urdu.
            int column = LanguageHandler.IsRightToLeft ? Columns - 1 - index % Columns : index % Columns;
            float left = (Scroll!.Transform.Size.X - Columns * TileWidth - (Columns - 1) * Gap) / 2;
            tile.Transform.LocalPosition = new Vector3(left + TileWidth / 2 + column * (TileWidth + Gap), Gap + TileHeight / 2 + index / Columns * Step, 0);
            tile.Transform.Size = new Vector2(TileWidth, TileHeight);
            if (tile.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() =>
                {
                    Click?.Invoke();
                    Open(photo);
                });
            }
            if (image != null) image.Sprite = Placeholder;
            tile.SetActive(true);
        }
        if (image != null && _thumbs.TryGetValue(index, out var thumb) && thumb.IsCompleted)
        {
            var sprite = thumb.IsCompletedSuccessfully ? thumb.Result ?? Placeholder : Placeholder;
            if (image.Sprite != sprite) image.Sprite = sprite;
        }
    }
}
