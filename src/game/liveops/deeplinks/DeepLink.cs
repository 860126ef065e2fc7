/*
 * Splits an absolute URI once, in the constructor, and offers the parts for lookup, events and
 * logs. PathAction is the key by which DeepLinkService finds a consumer. Data is put together at
 * first use and then kept.
 */
using System.Diagnostics.CodeAnalysis;
using Korvel.Core;

namespace Korvel.DeepLinks;

/// <summary>One link, taken apart into its path, its action and its parameters.</summary>
public sealed class DeepLink
{
    public const string ActionKey = "action";

    private readonly Dictionary<string, string> _parameters;
    private string? _data;

    public DeepLink(string link) : this(new Uri(link, UriKind.Absolute))
    {
    }

    public DeepLink(Uri uri)
    {
        Uri = uri;
        // AbsolutePath holds neither host nor query. The path /shop with the query
        // action=offer&offerId=7&token=x gives Path shop, PathAction shop/offer and Data
        // {offerId=7}.
        Path = uri.AbsolutePath.TrimStart('/');
        _parameters = HttpUtility.ParseQueryString(uri.Query);
        Action = _parameters.GetValueOrDefault(ActionKey);
    }

    public Uri Uri { get; }

    public string Path { get; }

    public string? Action { get; }

    public string UriForLog => LinkText.ForLog(Uri.OriginalString);

    public string Scheme => Uri.Scheme;

    public IReadOnlyDictionary<string, string> Parameters => _parameters;

    public bool IsValid => !string.IsNullOrWhiteSpace(Action);

    /// <summary>
    /// A link with no path gives /offer, and one with no action gives a key that ends in the slash.
    /// </summary>
    public string PathAction => $"{Path}/{Action}";

    /// <summary>The parameters as a text, without the action and the token.</summary>
    public string Data => _data ??= $"{{{string.Join(", ", _parameters.Where(IsData).Select(pair => $"{pair.Key}={pair.Value}"))}}}";

    public bool TryGetParameter(string key, [NotNullWhen(true)] out string? value) => _parameters.TryGetValue(key, out value);

    public override string ToString() => LinkText.ForLog($"[{Scheme}{(Path == "" ? "" : "/")}{Path} => {Action}]: {Data}");

    private static bool IsData(KeyValuePair<string, string> pair) => pair.Key is not (ActionKey or FriendReferralDeepLinkConsumer.TokenKey);
}
