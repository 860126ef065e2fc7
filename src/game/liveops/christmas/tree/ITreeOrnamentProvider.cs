using Korvel.Addressables;

namespace Quenmoor.ChristmasSystem;

/// <summary>Lends the tree's slots their looks.</summary>
public interface ITreeOrnamentProvider
{
    /// <summary>A new handle for the look of a completed slot, or of an open one.</summary>
    AsyncComponentHandle<TreeOrnamentVisual> GetOrnamentHandle(bool active);

    void ReturnOrnamentHandle(AsyncComponentHandle<TreeOrnamentVisual> handle);
}
