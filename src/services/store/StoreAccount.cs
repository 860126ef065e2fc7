using Newtonsoft.Json;
using Newtonsoft.Json.Converters;

namespace Plumfall.Services.Store;

/// <summary>The orders of the player's account at the stand-in store. Like a real account, it outlasts the game's save.</summary>
internal sealed class StoreAccount
{
    [JsonConverter(typeof(StringEnumConverter))]
    public enum Status { Pending, Owned, Consumed }

    public List<Entry> Orders { get; init; } = [];

    public Entry Add(List<string> productIds, Status status)
    {
        var entry = new Entry { TransactionId = $"TEST.{LocalIds.New($"order {Orders.Count}")}", ProductIds = productIds, Status = status };
        Orders.Add(entry);
        return entry;
    }

    /// <summary>The newest order of the product that is not used up.</summary>
    public Entry? FindOpen(string productId) =>
        Orders.FindLast(entry => entry.Status != Status.Consumed && entry.ProductIds.Contains(productId));

    public sealed class Entry
    {
        public string TransactionId { get; init; } = "";

        public List<string> ProductIds { get; init; } = [];

        public Status Status { get; set; }

        [JsonIgnore]
        public string Receipt => JsonConvert.SerializeObject(new { Store = "TestStore", TransactionID = TransactionId });
    }
}
