/*
 * Binds a list cell to an item and scales it in or out. Show and Hide flip IsVisible and then
 * either run the Scale routine or call Settle, which derives the final scale and active state from
 * that flag. Data arrives through TrySetData, which the typed subclass implements, and is drawn
 * only while the cell is visible.
 */
using System.Collections;

namespace Korvel.UI;

/// <summary>A clickable list cell that scales in and out. Concrete cells derive from <see cref="ACellView{T}"/>.</summary>
public abstract class ACellView : Component, ICellView
{
    [Authored] private Button? clickArea;
    [Authored] private float scaleTime = 0.1f;
    [Authored] private float hideStartScale = 0.3f;
    [Authored] private float showStartScale = 0.7f;

    private RoutineHandle? _scaleTask;

    public event Action<ACellView>? OnCellClicked;

    [Authored] public Callback<bool> OnSelected { get; private set; } = new();

    public int CellIndex { get; private protected set; } = ICellView.NoIndex;

    public bool IsVisible { get; private set; }

    public bool IsSelected { get; private set; }

    public abstract Type DataType { get; }

    protected object? Data { get; set; }

    public virtual void SetData(object? data, int cellIndex)
    {
        // Unbinding neither redraws nor calls OnDataUpdated.
        if (data == null)
        {
            Data = null;
            CellIndex = cellIndex;
        }
        else if (!TrySetData(data, cellIndex))
        {
            // After a type mismatch the cell keeps its earlier data and index.
            DebugLog.Error(
                $"Failed to set data to Cell '{GetType().Name}' ({DataType.Name}) - data is unexpected ({data.GetType().Name})", this);
        }
    }

    public virtual object? GetData() => Data;

    public abstract bool TrySetData(object data, int cellIndex);

    /// <summary>Draws the bound data.</summary>
    public abstract void UpdateView();

    public virtual void Show(bool instant)
    {
        if (IsVisible)
        {
            Settle();
            return;
        }

        // Set first, because Settle and UpdateView_Internal both read it.
        IsVisible = true;
        TryAnimate(instant, showStartScale, 1);
        UpdateView_Internal();
        OnShow();
    }

    public virtual void Hide(bool instant)
    {
        if (!IsVisible)
        {
            Settle();
            return;
        }

        IsVisible = false;
        TryAnimate(instant, hideStartScale, 0);
        OnHide();
    }

    public void SetSelected(bool selected)
    {
        // Listeners are told even when the value is unchanged.
        IsSelected = selected;
        OnSelected.Invoke(selected);
    }

    public void StopAnimation()
    {
        // Leaves the scale where the routine had brought it.
        _scaleTask?.Stop();
        _scaleTask = null;
    }

    protected virtual void OnShow() { }

    protected virtual void OnHide() { }

    protected virtual void OnDataUpdated() { }

    /// <summary>
    /// Falls back to a Button on the cell's own object; with neither, the cell raises no clicks.
    /// </summary>
    protected override void OnCreated() => (clickArea ?? Get<Button>())?.OnClick.Add(HandleCellClicked);

    // Closing the list ends the animation, which must not leave the cell half grown.
    protected override void OnDisabled() => Transform.LocalScale = IsVisible ? Vector3.One : Vector3.Zero;

    protected void UpdateView_Internal()
    {
        // Data bound while hidden is not drawn yet; Show calls this again.
        if (Data != null && IsVisible)
        {
            UpdateView();
        }
    }

    private void HandleCellClicked() => OnCellClicked?.Invoke(this);

    private void TryAnimate(bool instant, float from, float to)
    {
        StopAnimation();
        // Each of these goes straight to the end state. A scaleTime of zero or less would also
        // spoil the division in Scale.
        if (instant || scaleTime <= 0 || Owner.Parent is { IsActiveInHierarchy: false })
        {
            Settle();
            return;
        }

        // Needed for hiding as well: the object stays active while it shrinks, and Settle
        // deactivates it.
        Owner.SetActive(true);
        _scaleTask = StartRoutine(Scale(from, to));
    }

    private IEnumerator Scale(float from, float to)
    {
        for (double elapsed = 0; !Countdown.HasPassed(elapsed, scaleTime); elapsed += Time.Delta)
        {
            // Showing over 0.1 s from 0.7 gives 0.85 at 0.05 s. The loop ends without writing the
            // target exactly, so Settle does.
            Transform.LocalScale = new Vector3(float.Lerp(from, to, (float)(elapsed / scaleTime)));
            yield return null;
        }

        Settle();
    }

    private void Settle()
    {
        Transform.LocalScale = IsVisible ? Vector3.One : Vector3.Zero;
        Owner.SetActive(IsVisible);
    }
}
