/*
 * Names common flag combinations for reflection lookups, each pairing a visibility with instance
 * or static, because a lookup given explicit flags finds nothing when either half is absent.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>The usual ways to look a member up.</summary>
public static class CommonBindingFlags
{
    public const BindingFlags NonPublicInstance = BindingFlags.NonPublic | BindingFlags.Instance;
    public const BindingFlags PublicInstance = BindingFlags.Public | BindingFlags.Instance;
    public const BindingFlags PublicStatic = BindingFlags.Public | BindingFlags.Static;
    public const BindingFlags PublicStaticGetProperty = PublicStatic | BindingFlags.GetProperty;
    public const BindingFlags PublicInstanceGetProperty = PublicInstance | BindingFlags.GetProperty;
}
