using System.Numerics;

namespace TileTrio.Engine;

/// <summary>
/// A grid of many items on a <see cref="ScrollView"/> that creates cells only for the rows in view (plus
/// <see cref="marginRows"/> above and below) and re-binds the same cells as the list scrolls, so a long list costs
/// what one screenful costs. Items run left to right, then top to bottom; <see cref="Bind"/> fills a cell for an index.
/// </summary>
public sealed class VirtualGrid : Behaviour
{
    private struct Slot
    {
        public RectTransform cell;
        /// <summary>The item shown, or for a pooled cell the frame it was set aside.</summary>
        public int index;
    }

    /// <summary>Frames a pooled cell stays parked (active, out of sight) before it is hidden, so the pool breathing
    /// by a row while scrolling never toggles objects.</summary>
    private const int ParkFrames = 30;

    /// <summary>The scroll view whose content holds the cells; the one on the same object when not set.</summary>
    public ScrollView? scrollView;
    /// <summary>Cells per row.</summary>
    public int columns = 1;
    /// <summary>A cell's size in canvas units.</summary>
    public Vector2 cellSize = new(200, 200);
    /// <summary>The gaps between cells.</summary>
    public Vector2 spacing;
    /// <summary>Space above the first row.</summary>
    public float paddingTop;
    /// <summary>Space below the last row.</summary>
    public float paddingBottom;
    /// <summary>Rows kept beyond the visible ones on each side.</summary>
    public int marginRows = 1;

    /// <summary>Builds one empty cell under the given parent (the grid calls it only while its pool is short).</summary>
    public Func<Transform, RectTransform>? createCell;

    /// <summary>Shows item <c>index</c> in <c>cell</c>; called whenever a cell takes on an item.</summary>
    public Action<RectTransform, int>? Bind;

    private int _itemCount;
    private readonly List<Slot> _active = new();
    private readonly List<Slot> _free = new();
    private bool[] _covered = new bool[64];
    private int _created;
    private float _lastViewHeight = -1f;
    private Action<float>? _onScrolled;

    /// <summary>How many items the grid shows; setting it rebinds the cells.</summary>
    public int itemCount
    {
        get => _itemCount;
        set
        {
            _itemCount = Math.Max(0, value);
            Refresh();
        }
    }

    /// <summary>Cells ever built by this grid (in view or pooled).</summary>
    public int createdCellCount => _created;

    /// <summary>Cells now showing an item.</summary>
    public int activeCellCount => _active.Count;

    /// <summary>Uses a template for the cells.</summary>
    public void SetCellTemplate<T>(Template<T> template) where T : Component =>
        createCell = parent => (RectTransform)template.Instantiate(parent).transform;

    /// <summary>The cell now showing <paramref name="index"/>, or null when it is out of view.</summary>
    public RectTransform? CellFor(int index)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].index == index) return _active[i].cell;
        return null;
    }

    /// <summary>Index shown by a cell of this grid, or -1.</summary>
    public int IndexOf(RectTransform cell)
    {
        for (int i = 0; i < _active.Count; i++)
            if (_active[i].cell == cell) return _active[i].index;
        return -1;
    }

    /// <summary>Found on first use, so a grid set up inside a layout build already knows its list.</summary>
    private ScrollView? list => scrollView ??= GetComponent<ScrollView>();

    /// <inheritdoc/>
    protected internal override void Awake()
    {
        _ = list ?? throw new InvalidOperationException($"VirtualGrid on '{name}' needs a ScrollView: add one to the object or set scrollView.");
    }

    /// <inheritdoc/>
    protected internal override void OnEnable()
    {
        _onScrolled ??= _ => Reconcile(false);
        scrollView?.onValueChanged.AddListener(_onScrolled);
        Refresh();
    }

    /// <inheritdoc/>
    protected internal override void OnDisable()
    {
        if (_onScrolled != null) scrollView?.onValueChanged.RemoveListener(_onScrolled);
    }

    /// <inheritdoc/>
    protected internal override void Update()
    {
        // A resized window changes how many rows fit.
        if (list != null && list.viewport.rect.height != _lastViewHeight) Reconcile(false);
        for (int i = 0; i < _free.Count; i++)
        {
            var cell = _free[i].cell.sceneObject;
            if (cell.activeSelf && Time.frameCount - _free[i].index > ParkFrames) cell.SetActive(false);
        }
    }

    /// <summary>Lays the content out for the item count again and re-binds every cell in view.</summary>
    public void Refresh()
    {
        if (list?.content == null) return;
        LayoutContent();
        Reconcile(true);
    }

    /// <summary>
    /// Scrolls so the row of <paramref name="index"/> is wholly in view near the middle, with the top edge falling in
    /// the gap between two rows rather than through one (the last screenful ends where the content ends).
    /// </summary>
    public void ScrollToIndex(int index, float duration = 0f)
    {
        var sv = list;
        if (sv == null || _itemCount == 0) return;
        int row = Math.Clamp(index, 0, _itemCount - 1) / Math.Max(1, columns);
        sv.ScrollToOffset(RowAlignedOffset(row, sv.viewport.rect.height), duration);
    }

    /// <summary>
    /// Scrolls by whole screenfuls of rows, down for positive <paramref name="pages"/>: the row the bottom edge cuts
    /// comes to the top (and back up the same way), with the top edge between two rows as where the list opens.
    /// </summary>
    public void ScrollPages(int pages, float duration = 0f)
    {
        var sv = list;
        if (sv == null || _itemCount == 0) return;
        float pitch = MathF.Max(1f, cellSize.Y + spacing.Y);
        float viewHeight = sv.viewport.rect.height;
        int top = Math.Max(0, (int)MathF.Ceiling((sv.targetOffset - paddingTop - 0.5f) / pitch));
        int row = Math.Clamp(top + pages * FullRows(viewHeight, pitch), 0, rowCount - 1);
        sv.ScrollToOffset(row == 0 ? 0f : paddingTop + row * pitch - spacing.Y, duration);
    }

    /// <summary>How many rows fit wholly in a view this tall, at least one.</summary>
    private int FullRows(float viewHeight, float pitch) =>
        Math.Max(1, (int)MathF.Floor((viewHeight - spacing.Y - cellSize.Y) / pitch) + 1);

    // The top edge lands on the bottom of the row above, leaving the whole gap in view for anything a cell lets
    // overhang its top; the first row keeps its padding.
    private float RowAlignedOffset(int row, float viewHeight)
    {
        float pitch = MathF.Max(1f, cellSize.Y + spacing.Y);
        float centred = paddingTop + row * pitch + cellSize.Y * 0.5f - viewHeight * 0.5f;
        int fullRows = FullRows(viewHeight, pitch);
        int topRow = (int)MathF.Round((centred - paddingTop + spacing.Y) / pitch);
        topRow = Math.Clamp(topRow, Math.Max(0, row - fullRows + 1), row);
        return topRow == 0 ? 0f : paddingTop + topRow * pitch - spacing.Y;
    }

    private int rowCount => (_itemCount + Math.Max(1, columns) - 1) / Math.Max(1, columns);

    private void LayoutContent()
    {
        var content = scrollView!.content!;
        int rows = rowCount;
        float height = paddingTop + paddingBottom + rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y;
        float offset = content.anchorMin == new Vector2(0, 1) && content.anchorMax == new Vector2(1, 1) ? scrollView.scrollOffset : 0f;
        // Content hangs from the top of the view and spans its width; the scroll offset is its y position.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(1, 1);
        content.pivot = new Vector2(0.5f, 1f);
        content.sizeDelta = new Vector2(0, height);
        content.anchoredPosition = new Vector2(0, offset);
    }

    private void Reconcile(bool rebindAll)
    {
        var sv = scrollView;
        if (sv?.content == null) return;
        _lastViewHeight = sv.viewport.rect.height;
        GetRange(sv.scrollOffset, _lastViewHeight, out int first, out int last);
        int span = Math.Max(0, last - first + 1);
        if (_covered.Length < span) _covered = new bool[span * 2];
        Array.Clear(_covered, 0, span);
        for (int i = _active.Count - 1; i >= 0; i--)
        {
            var slot = _active[i];
            if (slot.index >= first && slot.index <= last && slot.index < _itemCount)
            {
                _covered[slot.index - first] = true;
                if (rebindAll) Place(slot.cell, slot.index);
                continue;
            }
            Park(slot.cell);
            _active[i] = _active[^1];
            _active.RemoveAt(_active.Count - 1);
        }
        for (int index = first; index <= last; index++)
        {
            if (_covered[index - first]) continue;
            var cell = TakeCell(sv.content);
            if (cell == null) return;
            _active.Add(new Slot { cell = cell, index = index });
            Place(cell, index);
        }
    }

    /// <summary>Sets a cell aside above the content, where the mask keeps it from drawing or taking touches.</summary>
    private void Park(RectTransform cell)
    {
        cell.anchoredPosition = new Vector2(0f, 1e6f);
        _free.Add(new Slot { cell = cell, index = Time.frameCount });
    }

    private void GetRange(float offset, float viewHeight, out int first, out int last)
    {
        first = 0;
        last = -1;
        if (_itemCount == 0) return;
        int cols = Math.Max(1, columns);
        float pitch = MathF.Max(1f, cellSize.Y + spacing.Y);
        int firstRow = (int)MathF.Floor((offset - paddingTop) / pitch) - marginRows;
        int lastRow = (int)MathF.Floor((offset + viewHeight - paddingTop) / pitch) + marginRows;
        firstRow = Math.Max(0, firstRow);
        lastRow = Math.Min(rowCount - 1, lastRow);
        if (lastRow < firstRow) return;
        first = firstRow * cols;
        last = Math.Min(_itemCount - 1, lastRow * cols + cols - 1);
    }

    private RectTransform? TakeCell(RectTransform content)
    {
        if (_free.Count > 0)
        {
            var cell = _free[^1].cell;
            _free.RemoveAt(_free.Count - 1);
            if (!cell.sceneObject.activeSelf) cell.sceneObject.SetActive(true);
            return cell;
        }
        if (createCell == null)
        {
            Log.Error($"VirtualGrid on '{name}' has no createCell: set it (or SetCellTemplate) before giving it items.");
            return null;
        }
        _created++;
        return createCell(content);
    }

    private void Place(RectTransform cell, int index)
    {
        int cols = Math.Max(1, columns);
        int row = index / cols, col = index % cols;
        float rowWidth = cols * cellSize.X + (cols - 1) * spacing.X;
        cell.anchorMin = cell.anchorMax = new Vector2(0.5f, 1f);
        cell.pivot = new Vector2(0.5f, 0.5f);
        cell.sizeDelta = cellSize;
        cell.anchoredPosition = new Vector2(
            -rowWidth * 0.5f + cellSize.X * 0.5f + col * (cellSize.X + spacing.X),
            -(paddingTop + row * (cellSize.Y + spacing.Y) + cellSize.Y * 0.5f));
        try { Bind?.Invoke(cell, index); }
        catch (Exception e) { Log.Error($"Binding cell {index} of '{name}' failed: {e}"); }
    }
}
