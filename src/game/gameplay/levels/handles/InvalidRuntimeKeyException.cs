namespace Korvel.Addressables;

/// <summary>Logged for a handle whose reference names nothing.</summary>
public sealed class InvalidRuntimeKeyException(IAsyncHandle? handle) : Exception
{
    private readonly IAsyncHandle? _handle = handle;

    public override string Message => $"{_handle} - RuntimeKey for not valid. (GUID={_handle?.GUID})";
}
