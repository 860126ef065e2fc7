using System.Reflection;
using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;

namespace Plumfall.Engine;

/// <summary>
/// Does on spare cores, while the window opens and the loading screen shows, what would otherwise delay the first use of each
/// class and file. It only fills caches, so a run is the same with and without it.
/// </summary>
public static class Warmup
{
    private const BindingFlags Declared =
        BindingFlags.Instance | BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;

    /// <param name="host">The assembly that draws.</param>
    public static void Start(Assembly host)
    {
        ContentLibrary library = Content.Library;
        Assembly[] assemblies = [host, typeof(Warmup).Assembly, .. Runtime.Options.Assemblies, typeof(Jitter2.World).Assembly];
        Run(() => InspectClasses(library.Types));
        Run(() => Array.ForEach(assemblies, PrepareCode));
        Run(() => Fonts.Create(isBold: true, size: 1).Dispose());
        Run(() => ContentCheck.ProblemsOf(AudioClip.AllPaths, path => AudioClip.Find(path)));
        Run(library.ResolveAll);
    }

    /// <summary>The share that only the main thread may do, for a moment at which the game waits anyway.</summary>
    public static void Rehearse()
    {
        SolverRehearsal.Run();
        PrepareTurns();
    }

    /// <summary>On a thread of its own, since the pool adds threads too slowly for the start.</summary>
    public static void Run(Action work) => Task.Factory.StartNew(work, TaskCreationOptions.LongRunning);

    private static void InspectClasses(TypeCatalog types)
    {
        foreach (Type type in types.All.Where(type => type.IsAssignableTo(typeof(EngineObject))))
        {
            ContentMember.AllOf(type);
            if (type.IsAssignableTo(typeof(Component)))
            {
                ComponentTraits.Of(type);
            }
        }
    }

    /// <summary>
    /// Rotations from angles take the runtime's vectorised sine and cosine, which has no precompiled code for this processor. Once
    /// their caller is recompiled optimised, which happens on its own thread after some turns, it calls a wider variant that
    /// no call had compiled yet, and compiling it then took a guard's turn 6 to 17 ms. Compiled fully at once, this method calls
    /// that same variant. Calling <see cref="Quaternion.CreateFromYawPitchRoll"/> here would reach only the narrower one. Angles
    /// beyond a quarter turn take a branch of their own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization | MethodImplOptions.NoInlining)]
    private static void PrepareTurns()
    {
        _ = Vector128.SinCos(Vector128.Create(0.1f, 0.2f, 0.3f, 0));
        _ = Vector128.SinCos(Vector128.Create(2f, -3f, 100f, 1e6f));
    }

    /// <summary>
    /// Has the runtime link or compile each method without running it, and those of the generic classes that its fields hold
    /// with a value among their arguments: no library has their code precompiled, so each would otherwise be compiled on the
    /// game's thread at its first use, 47 of them in the first opening of an offer.
    /// </summary>
    private static void PrepareCode(Assembly assembly)
    {
        HashSet<Type> instantiations = [];
        foreach (Type type in assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !type.IsAssignableTo(typeof(Delegate))))
        {
            PrepareMethods(type, instantiation: null);
            Array.ForEach(type.GetFields(Declared), field => PrepareInstantiation(field.FieldType, instantiations));
        }
    }

    private static void PrepareInstantiation(Type type, HashSet<Type> prepared)
    {
        if (!HasOwnCode(type) || !prepared.Add(type))
        {
            return;
        }

        Array.ForEach(type.GenericTypeArguments, argument => PrepareInstantiation(argument, prepared));
        if (!type.IsAssignableTo(typeof(Delegate)))
        {
            PrepareMethods(type, [.. type.GenericTypeArguments.Select(argument => argument.TypeHandle)]);
            Array.ForEach(type.GetFields(Declared), field => PrepareInstantiation(field.FieldType, prepared));
        }
    }

    /// <summary>Whether a generic class has code of its own for these arguments, rather than the code shared by all classes.</summary>
    private static bool HasOwnCode(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters &&
        type.GenericTypeArguments.Any(argument => argument.IsValueType || HasOwnCode(argument));

    private static void PrepareMethods(Type type, RuntimeTypeHandle[]? instantiation)
    {
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }
    }
}
