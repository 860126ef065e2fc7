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

    private static int _running;

    /// <summary>Whether work given to <see cref="Run"/> is still going on.</summary>
    public static bool IsRunning => Volatile.Read(ref _running) > 0;

    /// <summary>On a thread of its own, since the pool adds threads too slowly for the start.</summary>
    public static void Run(Action work)
    {
        Interlocked.Increment(ref _running);
        Task.Factory.StartNew(
            () =>
            {
                try
                {
                    work();
                }
                finally
                {
                    Interlocked.Decrement(ref _running);
                }
            },
            TaskCreationOptions.LongRunning);
    }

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

    private static void PrepareCode(Assembly assembly) =>
        PrepareCode(assembly.GetTypes().Where(type => !type.ContainsGenericParameters && !type.IsAssignableTo(typeof(Delegate))));

    /// <summary>
    /// Has the runtime link or compile each method without running it, and those of the generic classes that its fields hold
    /// or its methods use with a value among their arguments, and the generic methods that they call so: no library has their
    /// code precompiled, so each would otherwise be compiled on the game's thread at its first use, 47 of them in the first
    /// opening of an offer and 34 in that of the club.
    /// </summary>
    internal static void PrepareCode(IEnumerable<Type> types)
    {
        HashSet<Type> instantiations = [];
        HashSet<MethodBase> methods = [];
        List<Type> listed = [.. types];
        foreach (Type type in listed)
        {
            Array.ForEach(type.GetFields(Declared), field => PrepareInstantiation(field.FieldType, instantiations));
        }

        foreach (MethodBase method in DeclaredMethods.Of(listed))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }

            PrepareUses(method, instantiations, methods);
        }
    }

    /// <summary>
    /// What a method's body uses. The library's own code that those uses call is not followed: one step into it held the process
    /// some 15 MB more, for a few methods fewer compiled in play.
    /// </summary>
    private static void PrepareUses(MethodBase method, HashSet<Type> instantiations, HashSet<MethodBase> methods)
    {
        if (method.ContainsGenericParameters)
        {
            return;
        }

        foreach (MemberInfo member in MethodBodyReader.MembersNamedBy(method))
        {
            if (member is Type type)
            {
                PrepareInstantiation(type, instantiations);
                continue;
            }

            if (member.DeclaringType is { } owner)
            {
                PrepareInstantiation(owner, instantiations);
            }

            SortAndSearchCode.PrepareFor(member, instantiations);
            ArrayInterfaceCode.PrepareFor(member, instantiations);

            if (member is MethodInfo { IsGenericMethod: true, IsAbstract: false } generic && !generic.ContainsGenericParameters
                && generic.GetGenericArguments().Any(argument => argument.IsValueType || HasOwnCode(argument)) && methods.Add(generic))
            {
                PrepareMethod(generic);
                PrepareInstantiation(generic.ReturnType, instantiations);
                PrepareOwnGenericUses(method, generic, instantiations, methods);
            }
        }
    }

    /// <summary>
    /// What a generic method of the caller's own assembly or of the engine uses with the values that it is called with: a tween of
    /// positions made its tween class at the first opening of the kitten's room, since only the generic method had been compiled.
    /// </summary>
    private static void PrepareOwnGenericUses(MethodBase caller, MethodInfo generic, HashSet<Type> instantiations, HashSet<MethodBase> methods)
    {
        if (generic.Module.Assembly == caller.Module.Assembly || generic.Module.Assembly == typeof(Warmup).Assembly)
        {
            PrepareUses(generic, instantiations, methods);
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
            PrepareNested(type, prepared);
        }
    }

    internal static void PrepareMethod(MethodInfo generic)
    {
        Type[] arguments = [.. generic.DeclaringType?.GenericTypeArguments ?? [], .. generic.GetGenericArguments()];
        try
        {
            RuntimeHelpers.PrepareMethod(generic.MethodHandle, [.. arguments.Select(argument => argument.TypeHandle)]);
        }
        catch (Exception exception) when (exception is ArgumentException or NotSupportedException or TypeLoadException)
        {
            // Compiled at its first call instead.
        }
    }

    private static bool IsFrameworks(Type type) =>
        type.Assembly == typeof(object).Assembly || type.Assembly.GetName().Name?.StartsWith("System.", StringComparison.Ordinal) == true;

    /// <summary>The classes inside a generic class that take its arguments, such as a list's enumerator or a lambda's closure.</summary>
    private static void PrepareNested(Type type, HashSet<Type> prepared)
    {
        Type[] arguments = type.GenericTypeArguments;
        foreach (Type nested in type.GetGenericTypeDefinition().GetNestedTypes(Declared))
        {
            if (nested.GetGenericArguments().Length == arguments.Length && !nested.IsAssignableTo(typeof(Delegate)))
            {
                PrepareInstantiation(nested.MakeGenericType(arguments), prepared);
            }
        }
    }

    /// <summary>Whether a generic class has code of its own for these arguments, rather than the code shared by all classes.</summary>
    private static bool HasOwnCode(Type type) =>
        type.IsConstructedGenericType && !type.ContainsGenericParameters &&
        type.GenericTypeArguments.Any(argument => argument.IsValueType || HasOwnCode(argument));

    internal static void PrepareMethods(Type type, RuntimeTypeHandle[]? instantiation)
    {
        foreach (MethodBase method in type.GetMethods(Declared).Concat<MethodBase>(type.GetConstructors(Declared)))
        {
            if (!method.IsAbstract && !method.ContainsGenericParameters && !method.Attributes.HasFlag(MethodAttributes.PinvokeImpl))
            {
                RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
            }
        }

        if (!IsFrameworks(type))
        {
            PrepareInterfaceCalls(type, instantiation);
        }
    }

    /// <summary>
    /// A generic class's methods as its interfaces reach them. Called through an interface, a method that was prepared as the
    /// class's own was compiled again at its first call (an offer's first opening compiled a watched size's subscription and value
    /// so), unless it was also prepared as the interface's. Not for the framework's classes, for all of which this held 2.5 MB more.
    /// </summary>
    internal static void PrepareInterfaceCalls(Type type, RuntimeTypeHandle[]? instantiation)
    {
        if (instantiation is not { Length: > 0 } || type.IsInterface)
        {
            return;
        }

        foreach (Type contract in type.GetInterfaces())
        {
            foreach (MethodInfo method in type.GetInterfaceMap(contract).TargetMethods)
            {
                if (method.DeclaringType == type && !method.IsAbstract && !method.ContainsGenericParameters)
                {
                    RuntimeHelpers.PrepareMethod(method.MethodHandle, instantiation);
                }
            }
        }
    }
}
