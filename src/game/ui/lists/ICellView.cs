namespace Korvel.UI;

/// <summary>A cell of a list, which shows whichever item it is bound to.</summary>
public interface ICellView
{
    const int NoIndex = -1;

    RectTransform RectTransform { get; }

    int CellIndex { get; }

    bool IsSelected { get; }

    bool IsVisible { get; }

    Type DataType { get; }

    /// <summary>No data unbinds the cell.</summary>
    void SetData(object? data, int cellIndex);

    object? GetData();

    void Show(bool instant);

    void Hide(bool instant);

    /// <summary>Shows with the animation, but hides at once.</summary>
    void SetVisible(bool visible)
    {
        if (visible)
        {
            Show(instant: false);
        }
        else
        {
            Hide(instant: true);
        }
    }

    void UpdateView();

    void Clear()
    {
        SetData(null, NoIndex);
        Hide(instant: true);
    }
}
