/*
 * Expands the catalogue with variants, further store ids that belong to a base product, and links
 * them when the store answers. BuildFetchDefinitions gathers the base products and candidate ids
 * and notes each candidate in _variantRequests; OnProductsFetchFailed drops the candidates the
 * store refused. ApplyVariantProducts then finds or creates a runtime product for each fetched
 * variant and links parent and child both ways. New variants join _runtimeProducts, so GetProducts
 * returns them too.
 */
using System.Globalization;
using Plumfall.Services.Store;
using static Korvel.Purchasing.PurchasingLogger;

namespace Korvel.Purchasing;

public sealed partial class IAPSystem
{
    private readonly Dictionary<string, VariantRequest> _variantRequests = [];

    /// <summary>
    /// Splits at the last separator and accepts only plain digits above zero after it. With S as
    /// the separator, goldS2 gives gold and true, while goldS0, goldS+2 and goldSx give false.
    /// baseId can be filled although the result is false, so check the result first.
    /// </summary>
    private static bool TryParseVariantId(string id, out string baseId)
    {
        int separator = id.LastIndexOf(IAPProduct.VariantSeparator, StringComparison.Ordinal);
        baseId = separator > 0 ? id[..separator] : "";
        return separator > 0
            && int.TryParse(id.AsSpan(separator + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int number)
            && number > 0;
    }

    private static void RegisterVariant(IAPProduct parent, IAPProduct variant) =>
        GetOrAddExtension<IAPProductParentExtension>(parent).RegisterChild(variant);

    /// <summary>
    /// Returns the extension already present, so links made by an earlier call are kept.
    /// </summary>
    private static T GetOrAddExtension<T>(IAPProduct product) where T : class, IIAPProductExtension, new()
    {
        if (!product.TryGetExtension(out T? extension))
        {
            extension = new T();
            product.AddRuntimeExtension(extension);
        }

        return extension;
    }

    private IAPProduct? FindRuntimeProduct(string productId) => _runtimeProducts.Find(product => product.ProductId == productId);

    private List<ProductDefinition> BuildFetchDefinitions()
    {
        // TryAdd keeps the first definition of an id and the insertion order, so an id that occurs
        // twice is requested once.
        OrderedDictionary<string, ProductDefinition> definitions = [];
        _variantRequests.Clear();
        int variantCount = _iapConfig?.DiscountedVariantCount ?? 0;
        LOG.Info("Building product definitions. RuntimeProducts={0}, DiscountedVariantCount={1}.", _runtimeProducts.Count, variantCount);
        foreach (IAPProduct product in _runtimeProducts)
        {
            // A product without a definition id is not requested itself, but its variants still
            // are.
            if (product.Definition is { Id.Length: > 0 } definition)
            {
                definitions.TryAdd(definition.Id, definition);
            }

            AddVariants(definitions, product, variantCount);
        }

        return [.. definitions.Values];
    }

    private void AddVariants(OrderedDictionary<string, ProductDefinition> definitions, IAPProduct product, int variantCount)
    {
        bool isParent = product.TryGetExtension(out IAPProductParentExtension? family);
        // A product that is only a child is not expanded, which prevents variants of variants. One
        // that also carries the parent extension is.
        if (!isParent && product.HasExtension<IAPProductChildExtension>())
        {
            LOG.Debug(() => $"Skipping variant expansion for product '{product.ProductId}'. HasChild={true}, HasParent={false}.");
            return;
        }

        // Count does the adding through its predicate and returns how many ids were new. Manual
        // ids go first: with variantCount 3 and the id of index 2 already added by hand, the
        // automatic pass adds 1 and 3 and counts two.
        int manual = family?.ManualChildProductIds.Count(id => TryAddVariant(definitions, product, id)) ?? 0;
        if (variantCount > 0)
        {
            int automatic = Enumerable.Range(1, variantCount)
                .Count(index => TryAddVariant(definitions, product, product.StoreProductId.CreateVariantId(index)));
            LOG.Debug(() => $"Variant expansion for base '{product.ProductId}'. ManualVariantsAdded={manual}, "
                + $"AutoVariantsAdded={automatic}, RequestedAutoVariants={variantCount}.");
        }
        else if (manual > 0)
        {
            LOG.Debug(() => $"Variant expansion (manual only) for base '{product.ProductId}'. ManualVariantsAdded={manual}.");
        }
    }

    private bool TryAddVariant(OrderedDictionary<string, ProductDefinition> definitions, IAPProduct parent, StoreProductId variant)
    {
        // An invalid id, or one already in the list, leaves no request behind, so the first
        // product to claim an id stays its parent.
        if (!variant.IsValid || !definitions.TryAdd(variant.Id, new ProductDefinition(variant.Id, parent.ProductType)))
        {
            return false;
        }

        _variantRequests[variant.Id] = new VariantRequest(parent, variant);
        LOG.Debug(() => $"Added variant definition '{variant.Id}' for base '{parent.ProductId}'. StoreSpecificId='{variant.Id}'.");
        return true;
    }

    private void OnProductsFetchFailed(ProductFetchFailure? failure)
    {
        if (failure == null)
        {
            return;
        }

        // Without a list of failed definitions it is unknown which ids were refused, so the
        // requests stay as they are.
        if (failure.FailedDefinitions is not { Count: > 0 })
        {
            LOG.Warning("IAPSystem product fetch failed: {0}", failure.Reason);
            return;
        }

        // Most of the automatic variant ids are guesses that the store does not know.
        foreach (ProductDefinition definition in failure.FailedDefinitions)
        {
            _variantRequests.Remove(definition.StoreSpecificId);
        }
    }

    private void ApplyVariantProducts(IReadOnlyList<StoreProduct> fetched)
    {
        foreach (StoreProduct product in fetched)
        {
            if (FindVariantRequest(product.Definition.Id) is { } request)
            {
                ApplyVariant(product.Definition, request);
            }
        }

        // A separate loop, because the first one may add to _runtimeProducts, which must not
        // happen while that list is being enumerated. It also registers configured products that
        // name a base but matched no request.
        foreach (IAPProduct product in _runtimeProducts)
        {
            if (product.BaseProduct is { } parent)
            {
                RegisterVariant(parent, product);
            }
        }
    }

    /// <summary>
    /// The recorded request decides the parent. Only without one is the id split, and the result is
    /// null unless the base id is a known runtime product.
    /// </summary>
    private VariantRequest? FindVariantRequest(string id)
    {
        if (_variantRequests.TryGetValue(id, out VariantRequest request))
        {
            return request;
        }

        return TryParseVariantId(id, out string baseId) && FindRuntimeProduct(baseId) is { } parent
            ? new VariantRequest(parent, StoreProductId.FromId(id))
            : null;
    }

    private void ApplyVariant(ProductDefinition fetched, VariantRequest request)
    {
        // Reusing the product with this id keeps a repeated answer from adding a second copy.
        IAPProduct? existing = FindRuntimeProduct(fetched.Id);
        IAPProduct variant = existing ?? CreateVariant(request);
        IAPProductChildExtension link = GetOrAddExtension<IAPProductChildExtension>(variant);
        // A parent that is already set is kept.
        if (link.Parent == null)
        {
            link.SetParent(request.Parent);
        }

        RegisterVariant(request.Parent, variant);
        LOG.Debug(() => $"Applied variant product '{fetched.Id}' for base '{request.Parent.ProductId}'. "
            + $"Created={existing == null}, StoreSpecificId='{fetched.StoreSpecificId}'.");
    }

    private IAPProduct CreateVariant(VariantRequest request)
    {
        IAPProduct variant = request.Parent.CloneWithProductId(request.StoreProductId);
        // Family links that came along with the clone are taken off. A leftover parent extension
        // would make AddVariants expand the variant like a base product.
        variant.RemoveRuntimeExtensions<IAPProductParentExtension>();
        variant.RemoveRuntimeExtensions<IAPProductChildExtension>();
        _runtimeProducts.Add(variant);
        return variant;
    }

    private readonly record struct VariantRequest(IAPProduct Parent, StoreProductId StoreProductId);
}
