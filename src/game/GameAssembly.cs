using System.Reflection;
using Plumfall.Services;

namespace Plumfall.Game;

/// <summary>Tells a host where the game's components, assets and start hooks are.</summary>
public static class GameAssembly
{
    public static IReadOnlyList<Assembly> WithServices => [typeof(GameAssembly).Assembly, typeof(StandIn).Assembly];
}
