namespace Plumfall.Engine;

/// <summary>Gives each state, trigger and parameter name a positive number that stays the same for the whole process.</summary>
internal static class AnimationNames
{
    private static readonly Lock Gate = new();
    private static readonly OrderedDictionary<string, int> Ids = [];

    public static int IdOf(string name)
    {
        lock (Gate)
        {
            Ids.TryAdd(name, Ids.Count + 1);
            return Ids[name];
        }
    }

    public static string NameOf(int id)
    {
        lock (Gate)
        {
            return id > 0 && id <= Ids.Count ? Ids.GetAt(id - 1).Key : $"#{id}";
        }
    }
}
