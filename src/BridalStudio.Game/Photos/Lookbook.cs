using System.Numerics;
using BridalStudio.Engine;
using BridalStudio.Game.Ads;
using BridalStudio.Game.Menus;

namespace BridalStudio.Game.Photos;

/// <summary>
/// The lookbook: the saved photos of this data folder, newest first, in a scrolling grid of small copies. A tile
/// opens its photo full size, where it can be shared again or deleted (after a confirmation). Only the tiles near
/// the visible part of the grid hold their pictures, so a long lookbook costs no more than a few screens of them.
/// </summary>
public sealed class Lookbook : Component
{
    public const string DeletedKey = "lookbook.deleted";
    public const string DeleteFailedKey = "lookbook.delete.failed";

    /// <summary>Tiles this far (in canvas units) above or below the visible part keep their pictures.</summary>
    public const float KeepMargin = 1000;

    public const int Columns = 3;

    public ScrollView? Scroll;

    /// <summary>A hidden tile the grid's tiles are copied from: an image that presses.</summary>
    public GameObject? TileTemplate;

    /// <summary>Shown instead of the grid while there is no photo.</summary>
    public GameObject? Empty;

    public GameObject? Viewer;
    public Image? ViewerPicture;
    public GameObject? DeleteConfirm;

    public float TileWidth = 230, TileHeight = 409, Gap = 26;

    public readonly List<string> Photos = new();

    private readonly List<Tile> _tiles = new();
    private Task<Sprite?>? _full;
    private Sprite? _placeholder;

    /// <summary>The photo open full size, or null.</summary>
    public string? Opened { get; private set; }

    /// <summary>How many tiles hold or are making their pictures now.</summary>
    public int PicturesHeld => _tiles.Count(t => t.Image?.Sprite != _placeholder || t.Loading != null);

    protected override void OnEnable() => Refresh();

    protected override void OnDisable()
    {
        CloseViewer();
        foreach (var tile in _tiles) tile.Drop(_placeholder);
    }

    protected override void Update()
    {
        if (Scroll?.Content is not { } content) return;
        var (_, top, _, height) = Scroll.Transform.WorldRect;
        float scale = MathF.Max(1e-3f, content.LossyScale.Y);
        foreach (var tile in _tiles)
        {
            var (_, y, _, h) = tile.Object.Transform.WorldRect;
            bool near = y + h > top - KeepMargin * scale && y < top + height + KeepMargin * scale;
            if (!near)
            {
                tile.Drop(_placeholder);
                continue;
            }
            if (tile.Loading is { IsCompleted: true } done)
            {
                if (tile.Image != null) tile.Image.Sprite = done.IsCompletedSuccessfully ? done.Result ?? _placeholder : _placeholder;
                tile.Loading = null;
                tile.Loaded = true;
            }
            else if (tile.Loading == null && !tile.Loaded) tile.Loading = PhotoThumbnails.LoadAsync(tile.Photo);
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
        _placeholder ??= TileTemplate?.GetComponent<Image>()?.Sprite;
        foreach (var tile in _tiles) Destroy(tile.Object);
        _tiles.Clear();
        Photos.Clear();
        Photos.AddRange(PhotoFiles.Saved());
        Empty?.SetActive(Photos.Count == 0);
        if (Scroll?.Content is not { } content || TileTemplate == null) return;
        int rows = (Photos.Count + Columns - 1) / Columns;
        float width = Scroll.Transform.Size.X;
        content.Size = new Vector2(width, Math.Max(Scroll.Transform.Size.Y, Gap + rows * (TileHeight + Gap)));
        content.LocalPosition = new Vector3(-width * Scroll.Transform.Pivot.X, -Scroll.Transform.Size.Y * Scroll.Transform.Pivot.Y, 0);
        float left = (width - Columns * TileWidth - (Columns - 1) * Gap) / 2;
        for (int i = 0; i < Photos.Count; i++)
        {
            string photo = Photos[i];
            var go = GameObject.Instantiate(TileTemplate, content);
            go.Name = "Photo" + i;
            // The newest photo comes first on the reader's side: from the right in Urdu.
            int column = LanguageHandler.IsRightToLeft ? Columns - 1 - i % Columns : i % Columns;
            go.Transform.LocalPosition = new Vector3(left + TileWidth / 2 + column * (TileWidth + Gap), Gap + TileHeight / 2 + i / Columns * (TileHeight + Gap), 0);
            go.Transform.Size = new Vector2(TileWidth, TileHeight);
            if (go.GetComponent<Button>() is { } button)
            {
                button.OnClick.RemoveAllListeners();
                button.OnClick.AddListener(() => Open(photo));
            }
            go.SetActive(true);
            _tiles.Add(new Tile(go, go.GetComponent<Image>(), photo));
        }
    }

    /// <summary>Opens a photo full size.</summary>
    public void Open(string photo)
    {
        Opened = photo;
        if (ViewerPicture != null) ViewerPicture.Sprite = _tiles.FirstOrDefault(t => t.Photo == photo)?.Image?.Sprite;
        // The full-size picture replaces the small copy once it is decoded.
        _full = PhotoWork.Run(() => LoadFull(photo));
        Viewer?.SetActive(true);
    }

    public void CloseViewer()
    {
        Opened = null;
        _full = null;
        DeleteConfirm?.SetActive(false);
        Viewer?.SetActive(false);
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

    private sealed class Tile(GameObject go, Image? image, string photo)
    {
        public GameObject Object { get; } = go;
        public Image? Image { get; } = image;
        public string Photo { get; } = photo;
        public Task<Sprite?>? Loading { get; set; }
        public bool Loaded { get; set; }

        /// <summary>Lets go of the picture (a load under way finishes on its own and is dropped).</summary>
        public void Drop(Sprite? placeholder)
        {
            Loading = null;
            if (!Loaded) return;
            Loaded = false;
            if (Image != null) Image.Sprite = placeholder;
        }
    }
}
