/*
 * Sizes a rectangle from its children's published sizes. Initialize subscribes to each child, and
 * each later change runs UpdateSize, which asks the subclass for the total, adds the extra size
 * and writes the driven axes. The result is published through Size, so an outer handler can treat
 * this one as a child.
 */
using Korvel.Core;

namespace Korvel.Layouts;

/// <summary>Keeps a layout group's rectangle fitted to its children. It publishes its own size, so handlers nest.</summary>
public abstract class ALayoutGroupSizeHandler : Component, ILayoutElementSizeProvider
{
    private readonly Observable<Vector2> _size = new();

    [Authored] private RectTransform? rectTransform;
    [Authored] private bool makeZeroIfNoChildren = true;
    [Authored] private bool updateWidth;
    [Authored] private bool updateHeight;
    [Authored] private bool useInitialSizeAsAdditional;

    // The group's padding is not counted, so it belongs here.
    [Authored] private Vector2 additionalSize;

    private IReadOnlyList<ILayoutElementSizeProvider> _sizeProviders = [];

    protected ALayoutGroupSizeHandler(bool drivesWidth, bool drivesHeight) => SetUpdatingDimensions(drivesWidth, drivesHeight);

    public virtual IObservable<Vector2> Size => _size;

    private RectTransform Sized => rectTransform ?? RectTransform;

    public void Initialize(IReadOnlyList<ILayoutElementSizeProvider> sizeProviders)
    {
        if (useInitialSizeAsAdditional)
        {
            // Only once: from now on the rectangle's size includes the children's.
            additionalSize = Sized.SizeDelta;
            useInitialSizeAsAdditional = false;
        }

        // Must come before the list is replaced, or the earlier children would keep resizing this
        // group.
        Unsubscribe();
        // The list is kept, not copied; Unsubscribe walks it later, so it must still hold the same
        // children then.
        _sizeProviders = sizeProviders;
        foreach (ILayoutElementSizeProvider child in sizeProviders)
        {
            // Skips the initial call, as the single UpdateSize below covers all children at once.
            child.Size.SubscribeToValueChange(HandleChildSizeChanged, initialUpdate: false);
        }

        UpdateSize();
    }

    /// <summary>
    /// Resizes nothing by itself; the choice takes effect at the next UpdateSize.
    /// </summary>
    public void SetUpdatingDimensions(bool isUpdatingWidth, bool isUpdatingHeight)
    {
        updateWidth = isUpdatingWidth;
        updateHeight = isUpdatingHeight;
    }

    /// <summary>
    /// Spacing lies only between neighbours: 3 children with spacing 10 give 20, while 0 or 1 child
    /// gives 0.
    /// </summary>
    protected static float Gaps(int count, float spacing) => spacing * Math.Max(count - 1, 0);

    protected abstract Vector2 GetTotalSize(IReadOnlyList<ILayoutElementSizeProvider> children);

    protected override void OnDestroying() => Unsubscribe();

    protected static IEnumerable<string> Require<T>(T? layoutGroup) where T : LayoutGroup =>
        layoutGroup == null ? [$"it needs a {typeof(T).Name} on its object"] : [];

    private void Unsubscribe()
    {
        foreach (ILayoutElementSizeProvider child in _sizeProviders)
        {
            child.Size.UnsubscribeFromValueChange(HandleChildSizeChanged);
        }
    }

    private void HandleChildSizeChanged(Vector2 _) => UpdateSize();

    private void UpdateSize()
    {
        // With makeZeroIfNoChildren an empty group drops the additional size too; otherwise a
        // total of 200 and 20 extra give 220.
        Vector2 total = _sizeProviders.Count == 0 && makeZeroIfNoChildren ? Vector2.Zero : GetTotalSize(_sizeProviders) + additionalSize;
        Vector2 current = Sized.SizeDelta;
        // An axis that is not driven keeps its current value, although the subclass computes both.
        Sized.SizeDelta = new Vector2(updateWidth ? total.X : current.X, updateHeight ? total.Y : current.Y);
        _size.Set(Sized.SizeDelta);
    }
}
