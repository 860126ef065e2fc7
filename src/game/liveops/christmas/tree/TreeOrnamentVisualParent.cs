/*
 * Loads the look for one slot and swaps it when the slot's completion changes. Initialize stores
 * the provider and the index before it calls SetComplete, which needs both. SetComplete returns
 * the old handle, takes a new one and starts loading; the label is filled in when that ends.
 */
using System.Globalization;
using Korvel.Addressables;

namespace Quenmoor.ChristmasSystem;

/// <summary>A place for one ornament on the tree. It holds one look at a time.</summary>
public sealed class TreeOrnamentVisualParent : Component, IDisposable
{
    private AsyncComponentHandle<TreeOrnamentVisual>? _visualHandle;
    private ITreeOrnamentProvider _ornamentProvider = null!;
    /// <summary>
    /// Null until the first SetComplete, so that the first call loads a look even for an open slot.
    /// </summary>
    private bool? _isOrnamentComplete;
    private bool _isUnlock;

    /// <summary>Counted through the whole tree, from zero.</summary>
    public int Index { get; private set; }

    public bool IsComplete => _isOrnamentComplete == true;

    public void Initialize(ITreeOrnamentProvider ornamentProvider, int index, bool isComplete)
    {
        _ornamentProvider = ornamentProvider;
        Index = index;
        SetComplete(isComplete);
    }

    public void SetComplete(bool isComplete)
    {
        if (_isOrnamentComplete == isComplete)
        {
            return;
        }

        _isOrnamentComplete = isComplete;
        _isUnlock = true;
        Dispose();
        _visualHandle = _ornamentProvider.GetOrnamentHandle(isComplete);
        // Attached before loading starts, so that its end can't be missed. Index 0 is labelled 1.
        _visualHandle.OnComplete += result => result.Instance?.Initialize((Index + 1).ToString(CultureInfo.InvariantCulture), _isUnlock);
        _visualHandle.InstantiateAsyncLocal(Transform);
    }

    /// <summary>Gives the look back.</summary>
    public void Dispose()
    {
        if (_visualHandle != null && _visualHandle.IsValid())
        {
            _ornamentProvider.ReturnOrnamentHandle(_visualHandle);
        }

        _visualHandle = null;
    }

    protected override void OnDestroying() => Dispose();
}
