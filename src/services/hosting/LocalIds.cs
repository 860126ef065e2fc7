using System.Text;

namespace Plumfall.Services;

/// <summary>Makes the ids that a real service would hand out, without drawing on the game's random numbers.</summary>
public static class LocalIds
{
    private const int GuidBytes = 16;

    /// <summary>An id that differs by purpose and moment, and repeats in a run with the same seed and start time.</summary>
    public static string New(string purpose)
    {
        byte[] source = Encoding.UTF8.GetBytes(FormattableString.Invariant($"{purpose} {Runtime.Options.Seed} {Clock.UtcNow.Ticks}"));
        return new Guid(Sha256.HashData(source).AsSpan(0, GuidBytes)).ToString();
    }
}
