/*
 * Turns the modules' declared dependencies into a graph and sorts it, which shows both whether the
 * list can be ordered and one order that works. TrySortModules calls Sort, which rejects empty
 * slots, links needed modules to their dependents, links non-late modules to late ones and passes
 * the graph to Place. The first problem found is logged and ends the run as a failed
 * ModuleSortResult. The modules' positions in the given list are not judged here;
 * CoreModuleInitializer compares those itself through DependenciesOf.
 */
using System.Reflection;

namespace Korvel.Core;

/// <summary>
/// Checks a module list against the modules' declarations and finds an order that meets them. The game never runs that
/// order: it puts the late system module behind modules that fetch services.
/// </summary>
public static class ModuleDependencyResolver
{
    private static readonly ILogOwner LOG = LogOwner.Get(nameof(ModuleDependencyResolver));

    public static ModuleSortResult LastResult { get; private set; }

    public static ModuleSortResult ValidateDependencies(IReadOnlyList<AModule?>? modules) => TrySortModules(modules, out _);

    public static ModuleSortResult TrySortModules(IReadOnlyList<AModule?>? modules, out AModule[] sorted)
    {
        // Cleared first, so that an exception on the way, such as one from an attribute's
        // constructor, does not leave an earlier run's success in place.
        LastResult = ModuleSortResult.None;
        List<AModule> order = [];
        LastResult = Sort(modules ?? [], order);
        // A cycle leaves the modules placed so far in the list, so a failed run hands out an empty
        // array instead of a partial order.
        sorted = LastResult ? [.. order] : [];
        return LastResult;
    }

    internal static Type[] DependenciesOf(AModule module) => DeclarationOf(module)?.Dependencies ?? [];

    private static ModuleDependencyAttribute? DeclarationOf(AModule module) =>
        module.GetType().GetCustomAttribute<ModuleDependencyAttribute>();

    private static ModuleSortResult Sort(IReadOnlyList<AModule?> modules, List<AModule> order)
    {
        if (modules.TryFindIndex(module => module == null, out int emptySlot))
        {
            LOG.Error("Module at index {0} is null.", emptySlot);
            return ModuleSortResult.NullReference(emptySlot);
        }

        // A module listed twice gets one node, so the sorted array can be shorter than the list.
        List<Node> nodes = [.. modules.OfType<AModule>().Distinct().Select(module => new Node(module))];
        foreach ((Node node, Type type) in nodes.SelectMany(node => DependenciesOf(node.Module).Select(type => (node, type))))
        {
            if (AddDeclaredEdge(nodes, node, type) is { IsSuccess: false } failure)
            {
                return failure;
            }
        }

        // Two early modules and one late one give the late one an in-degree of at least 2, so it
        // becomes ready only after both.
        foreach (Node early in nodes.Where(node => !node.IsLate))
        {
            nodes.FindAll(node => node.IsLate).ForEach(early.Precede);
        }

        return Place(nodes, order);
    }

    private static ModuleSortResult AddDeclaredEdge(List<Node> nodes, Node node, Type? type)
    {
        if (type == null)
        {
            LOG.Error("Module {0} has a null dependency type.", node.Module.Name);
            return ModuleSortResult.InvalidDependency(node.Module);
        }

        // A subclass of the declared type also meets the dependency, and the first match in list
        // order gets the edge. A module that matches its own declaration precedes itself and ends
        // up reported as a cycle.
        if (nodes.Find(other => type.IsInstanceOfType(other.Module)) is not { } needed)
        {
            LOG.Error("Module {0} depends on missing modules: {1}.", node.Module.Name, type.Name);
            return ModuleSortResult.MissingDependency(isLate: false, node.Module, type);
        }

        // Caught here because the early-before-late edges added afterwards would close a loop and
        // hide the cause behind a cycle message.
        if (needed.IsLate && !node.IsLate)
        {
            LOG.Error(
                "Non-late module {0} depends on late-initialized module {1} - this is not allowed when using LateInitialization.",
                node.Module.Name,
                needed.Module.Name);
            return ModuleSortResult.MissingDependency(isLate: true, node.Module, needed.Module.GetType());
        }

        needed.Precede(node);
        return ModuleSortResult.Success;
    }

    // Kahn's topological sort.
    private static ModuleSortResult Place(List<Node> nodes, List<AModule> order)
    {
        // The queue starts in list order and is first in, first out, so modules without
        // constraints between them keep their relative order.
        var ready = new Queue<Node>(nodes.Where(node => node.InDegree == 0));
        while (ready.TryDequeue(out Node? node))
        {
            order.Add(node.Module);
            foreach (Node successor in node.Successors)
            {
                if (--successor.InDegree == 0)
                {
                    ready.Enqueue(successor);
                }
            }
        }

        // Nodes on a cycle never reach zero, nor do those that depend on them, so the message can
        // name modules that are only downstream of the cycle.
        if (order.Count == nodes.Count)
        {
            return ModuleSortResult.Success;
        }

        LOG.Error("Cycle detected in module dependencies.");
        return ModuleSortResult.Cyclic(nodes.Select(node => node.Module).Except(order));
    }

    private sealed class Node(AModule module)
    {
        public AModule Module => module;

        public bool IsLate { get; } = DeclarationOf(module)?.LateInitialization == true;

        public List<Node> Successors { get; } = [];

        public int InDegree { get; set; }

        /// <summary>
        /// Skipping a known successor keeps the in-degree equal to the number of distinct
        /// predecessors, which Place counts down once for each.
        /// </summary>
        public void Precede(Node successor)
        {
            if (!Successors.Contains(successor))
            {
                Successors.Add(successor);
                successor.InDegree++;
            }
        }
    }
}
