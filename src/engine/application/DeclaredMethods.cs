using System.Reflection;

namespace Plumfall.Engine;

/// <summary>
/// The methods and constructors that a module declares, read row by row from its table of methods. Asking each class for its
/// methods instead would have the runtime keep a record of every method that the class inherits too, for as long as anything of
/// the class is kept: some 17,000 records, 3 MB, for the game's classes.
/// </summary>
internal static class DeclaredMethods
{
    private const int MethodTable = 0x06000000;

    public static IEnumerable<MethodBase> Of(Module module)
    {
        for (int row = 1; ; row++)
        {
            MethodBase? method;
            try
            {
                method = module.ResolveMethod(MethodTable | row);
            }
            catch (ArgumentOutOfRangeException)
            {
                yield break;
            }
            catch (Exception exception) when (exception is ArgumentException or TypeLoadException or BadImageFormatException or FileNotFoundException)
            {
                // A method of a class that cannot be loaded here.
                continue;
            }

            if (method != null)
            {
                yield return method;
            }
        }
    }

    /// <summary>Those of the given classes, in the order that their modules list them.</summary>
    public static IEnumerable<MethodBase> Of(IEnumerable<Type> types) =>
        types.GroupBy(type => type.Module).SelectMany(inModule =>
        {
            HashSet<Type> wanted = [.. inModule];
            return Of(inModule.Key).Where(method => method.DeclaringType is { } owner && wanted.Contains(owner));
        });
}
