/*
 * Narrows the untyped cell to T: a matching item is stored with its index, then OnDataUpdated
 * runs, then the redraw.
 */
namespace Korvel.UI;

/// <summary>A list cell for items of one type.</summary>
public abstract class ACellView<T> : ACellView
{
    public new T? Data
    {
        // An unbound cell yields the default of T, for example 0 for int.
        get => base.Data is T data ? data : default;
        private set => base.Data = value;
    }

    public override Type DataType => typeof(T);

    public void SetData(T data, int cellIndex)
    {
        CellIndex = cellIndex;
        Data = data;
        OnDataUpdated();
        UpdateView_Internal();
    }

    public override bool TrySetData(object data, int cellIndex)
    {
        if (data is not T typed)
        {
            return false;
        }

        SetData(typed, cellIndex);
        return true;
    }
}
