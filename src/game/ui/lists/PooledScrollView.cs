/*
 * Shows a long list with a small pool of cells. SetData copies the items and calls Rebuild, which
 * sizes the pool and the content and then refreshes; scrolling calls Refresh too. Refresh works
 * out the visible indices and binds each to the cell that CellFor assigns by modulo. Selection is
 * kept as an index into the list, so it outlasts the recycling of the cell that showed it.
 */
using Korvel.Core;

namespace Korvel.UI;

/// <summary>A vertical list that shows any number of items with a few recycled cells. Derive a class to name it in content.</summary>
public class PooledScrollView<TCell, TData> : Component where TCell : ACellView<TData>
{
    private readonly List<TCell> _cellPool = [];

    [Authored] private ScrollView scrollRect = null!;
    [Authored] private RectTransform content = null!;
    [Authored] private Template cellPrefab = null!;
    [Authored] private float padding = 30;
    [Authored] private int poolSize = 10;
    [Authored] private bool allowDeselect;
    [Authored] private bool invertOrder;

    private IndexRange _lastViewedRange;
    private List<TData> _data = [];
    private float _cellHeight;
    private int _visibleCellCount;
    private int _selectedCellIndex = ICellView.NoIndex;
    private bool _isDirty = true;

    /// <summary>With the item of each click that is not ignored, also of one that deselects it.</summary>
    public event Action<TData>? OnCellSelected;

    public int DataCount => _data.Count;

    public void SetData(IEnumerable<TData> list)
    {
        _data = [.. invertOrder ? list.Reverse() : list];
        Rebuild();
    }

    protected override void OnCreated()
    {
        FillPool(poolSize);
        scrollRect.OnValueChanged.Add(_ => Refresh());
    }

    private void FillPool(int size)
    {
        // At least one cell is made, so that a height can be measured and CellFor does not divide
        // by zero.
        while (_cellPool.Count < Math.Max(size, 1))
        {
            TCell cell = cellPrefab.Instantiate<TCell>(content.Owner);
            _cellHeight = cell.RectTransform.Size.Y;
            cell.Hide(instant: true);
            // Anchors and pivot at the top edge make Y run down from the top of the content, with
            // the width stretched.
            cell.RectTransform.AnchorMin = Vector2.UnitY;
            cell.RectTransform.AnchorMax = Vector2.One;
            cell.RectTransform.Pivot = new Vector2(0.5f, 1);
            cell.OnCellClicked += _ => HandleCellClicked(cell);
            _cellPool.Add(cell);
        }
    }

    private void Rebuild()
    {
        // The data may come before the list was ever active.
        FillPool(poolSize);
        // Forces rebinding even if the visible range is the same, since the items behind it are
        // new.
        _isDirty = true;
        // The extra cell covers a row cut off at the top: a 500 high view with 120 high cells
        // gives 5 + 1 = 6.
        _visibleCellCount = (int)MathF.Ceiling(scrollRect.Viewport.Size.Y / MathF.Max(_cellHeight, 1)) + 1;

        // With fewer cells than that, one would be bound twice and leave a hole.
        FillPool(_visibleCellCount);
        // 20 items of height 100 with padding 30 give 2060.
        content.SizeDelta = content.SizeDelta with { Y = (_cellHeight * _data.Count) + (2 * padding) };
        Refresh();

        // Cells outside the view still show the earlier list.
        foreach (TCell cell in _cellPool.Where(cell => !_lastViewedRange.Contains(cell.CellIndex) || cell != CellFor(cell.CellIndex)))
        {
            // The second test finds cells displaced when the pool grew: index 12 belongs to cell 2
            // of 10 but to cell 0 of 12. The range test comes first, which keeps index -1 away
            // from CellFor.
            cell.Hide(instant: true);
        }
    }

    private IndexRange GetVisibleRange()
    {
        int first = (int)(MathF.Max(content.AnchoredPosition.Y, 0) / MathF.Max(_cellHeight, 1));
        // The end is exclusive and capped at the item count.
        return new IndexRange(first, Math.Min(first + _visibleCellCount, _data.Count));
    }

    /// <summary>
    /// With 10 cells, index 23 uses cell 3. Neighbouring indices get different cells as long as the
    /// pool is no smaller than the window.
    /// </summary>
    private TCell CellFor(int index) => _cellPool[index % _cellPool.Count];

    private void Refresh()
    {
        IndexRange range = GetVisibleRange();
        if (range == _lastViewedRange && !_isDirty)
        {
            return;
        }

        _lastViewedRange = range;
        _isDirty = false;
        // Runs past the end of a short list on purpose, so that RefreshCell hides the surplus
        // cells.
        for (int index = range.Start; index < range.Start + _visibleCellCount; index++)
        {
            RefreshCell(CellFor(index), index);
        }
    }

    private void RefreshCell(TCell cell, int index)
    {
        if (index >= _data.Count)
        {
            cell.Hide(instant: true);
            return;
        }

        // Index 2 with height 100 and padding 30 lands at -230.
        cell.RectTransform.AnchoredPosition = new Vector2(0, -((_cellHeight * index) + padding));
        _isDirty = true;
        cell.SetData(_data[index], index);
        cell.SetSelected(index == _selectedCellIndex);
        cell.Show(instant: false);
    }

    private void HandleCellClicked(TCell cell)
    {
        // Read before the selected index changes, as the steps below depend on the earlier state.
        bool wasSelected = cell.CellIndex == _selectedCellIndex;
        if (wasSelected && !allowDeselect)
        {
            return;
        }

        // Finds nothing when the selected item is scrolled out of view; its next binding takes the
        // selection from the index.
        _cellPool.Find(other => other.IsVisible && other.CellIndex == _selectedCellIndex)?.SetSelected(false);
        _selectedCellIndex = wasSelected ? ICellView.NoIndex : cell.CellIndex;
        if (!wasSelected)
        {
            cell.SetSelected(true);
        }

        OnCellSelected?.Invoke(cell.Data!);
    }
}
