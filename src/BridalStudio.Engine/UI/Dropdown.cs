using System.Numerics;

namespace BridalStudio.Engine;

/// <summary>
/// A choice among texts. The caption label shows the chosen option; a click opens a list of option
/// buttons above everything else, and choosing one (or clicking beside the list) closes it.
/// </summary>
public sealed class Dropdown : Selectable, IPointerClickHandler
{
    /// <summary>Sorting order of the open list: above every scene layer.</summary>
    public const int ListSortingOrder = 30000;

    private readonly List<string> _options = new();
    private int _value;
    private GameObject? _list;

    public IReadOnlyList<string> Options => _options;

    /// <summary>Shows the chosen option's text; the first label among the children unless set.</summary>
    public Label? CaptionLabel { get; set; }

    public UiEvent<int> OnValueChanged { get; } = new();

    public float ItemHeight { get; set; } = 90;

    public float ItemFontSize { get; set; } = 40;

    public Color ListColor { get; set; } = Color.White;

    public Color ItemTextColor { get; set; } = Color.Black;

    /// <summary>The picture behind the open list, made for the list's width and height; none keeps the plain <see cref="ListColor"/>.</summary>
    public Func<int, int, Sprite?>? ListPicture { get; set; }

    /// <summary>The picture behind the chosen item, for the item's width and height; none fills it with <see cref="SelectedColor"/>.</summary>
    public Func<int, int, Sprite?>? SelectedPicture { get; set; }

    public Color SelectedColor { get; set; } = new(0.85f, 0.85f, 0.85f);

    /// <summary>Room between the list's edge and its items, for a list picture with a border of its own.</summary>
    public float ListPadding { get; set; }

    public int Value
    {
        get => _value;
        set
        {
            int old = _value;
            SetValueWithoutNotify(value);
            if (_value != old) OnValueChanged.Invoke(_value);
        }
    }

    /// <summary>The text of the chosen option ("" with no options).</summary>
    public string CaptionText => _value >= 0 && _value < _options.Count ? _options[_value] : "";

    public bool IsOpen => _list is { IsDestroyed: false };

    /// <summary>The open list's root, for tests and the automation driver.</summary>
    public GameObject? OpenList => IsOpen ? _list : null;

    public void SetValueWithoutNotify(int value)
    {
        _value = _options.Count == 0 ? 0 : Math.Clamp(value, 0, _options.Count - 1);
        RefreshShownValue();
    }

    public void AddOptions(IEnumerable<string> options)
    {
        _options.AddRange(options);
        RefreshShownValue();
    }

    public void ClearOptions()
    {
        _options.Clear();
        _value = 0;
        RefreshShownValue();
    }

    public void RefreshShownValue()
    {
        var caption = Caption();
        if (caption != null) caption.Text = CaptionText;
    }

    protected internal override void Start() => RefreshShownValue();

    protected internal override void OnDisable()
    {
        base.OnDisable();
        Hide();
    }

    protected internal override void OnDestroy() => Hide();

    public void OnPointerClick(PointerEventData data)
    {
        if (!IsInteractable()) return;
        if (IsOpen) Hide();
        else Show();
    }

    /// <summary>Opens the option list below the drop-down, on top of everything.</summary>
    public void Show()
    {
        if (IsOpen || !IsInteractable() || _options.Count == 0) return;
        // Built under the drop-down so it joins the same scene, then made a root layer of its own.
        var root = new GameObject("Dropdown List", Transform);
        root.Transform.SetParent(null);
        root.AddComponent<Canvas>().SortingOrder = ListSortingOrder;
        _list = root;

        var blocker = new GameObject("Blocker", root.Transform);
        blocker.Transform.Size = new Vector2(Canvas.ReferenceWidth, Canvas.ReferenceHeight);
        blocker.AddComponent<Image>().Color = Color.Clear;
        blocker.AddComponent<Button>().OnClick.AddListener(Hide);

        var (x, y, w, h) = Transform.WorldRect;
        float pad = ListPadding, listH = ItemHeight * _options.Count + 2 * pad;
        // Opens downwards when there is room, upwards otherwise.
        float top = y + h + listH <= Canvas.ReferenceHeight ? y + h : MathF.Max(0, y - listH);
        var panel = new GameObject("Items", root.Transform);
        panel.Transform.Pivot = Vector2.Zero;
        panel.Transform.LocalPosition = new Vector3(x - Canvas.ReferenceWidth / 2, top - Canvas.ReferenceHeight / 2, 0);
        panel.Transform.Size = new Vector2(w, listH);
        var back = panel.AddComponent<Image>();
        back.Sprite = ListPicture?.Invoke((int)w, (int)listH);
        back.Color = back.Sprite == null ? ListColor : Color.White;
        float itemW = MathF.Max(1, w - 2 * pad);

        var font = Caption()?.Font ?? Fonts.Auto;
        for (int i = 0; i < _options.Count; i++)
        {
            int index = i;
            var item = new GameObject($"Item {i}: {_options[i]}", panel.Transform);
            item.Transform.Pivot = Vector2.Zero;
            item.Transform.LocalPosition = new Vector3(pad, pad + i * ItemHeight, 0);
            item.Transform.Size = new Vector2(itemW, ItemHeight);
            var look = item.AddComponent<Image>();
            if (i == _value)
            {
                look.Sprite = SelectedPicture?.Invoke((int)itemW, (int)ItemHeight);
                look.Color = look.Sprite == null ? SelectedColor : Color.White;
            }
            else look.Color = back.Sprite == null ? ListColor : Color.Clear;
            item.AddComponent<Button>().OnClick.AddListener(() => Choose(index));
            var text = new GameObject("Label", item.Transform);
            text.Transform.Pivot = Vector2.Zero;
            // A little air above and below: a tall script shrinks to the box rather than touch the item's edges.
            text.Transform.LocalPosition = new Vector3(20, 7, 0);
            text.Transform.Size = new Vector2(MathF.Max(1, itemW - 40), MathF.Max(1, ItemHeight - 14));
            var label = text.AddComponent<Label>();
            label.Text = _options[i];
            label.Font = font;
            label.FontSize = ItemFontSize;
            label.MaxSize = ItemFontSize;
            label.MinSize = ItemFontSize / 2;
            label.BestFit = true;
            label.Color = ItemTextColor;
            label.Alignment = TextAlignment.MiddleLeft;
            label.Wrap = false;
        }
    }

    public void Hide()
    {
        if (_list == null) return;
        var list = _list;
        _list = null;
        if (!list.IsDestroyed) GameObject.Destroy(list);
    }

    private void Choose(int index)
    {
        Hide();
        Value = index;
    }

    private Label? Caption() => CaptionLabel ?? (IsDestroyed ? null : GameObject.GetComponentInChildren<Label>(includeInactive: true));
}
