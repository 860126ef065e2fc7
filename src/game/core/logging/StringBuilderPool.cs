/*
 * Keeps returned builders on a locked stack and counts those still on loan. Get lends one with a
 * handle, and disposing the handle puts the builder back and lowers the count. The text must be
 * read before disposal, since the next borrower clears the same builder.
 */
using System.Text;

namespace Korvel.Core;

/// <summary>Lends reusable string builders to any thread, and reports when too many stay out.</summary>
public static class StringBuilderPool
{
    private const int UnaccountedWarningThreshold = 19;
    private const int UnaccountedErrorThreshold = 99;
    private const int UnaccountedMessageInterval = 20;
    /// <summary>
    /// The stack's starting size, not a limit; it grows if more builders come back.
    /// </summary>
    private const int PoolCapacity = 10;
    private const int BuilderCapacity = 256;

    private static readonly ILogOwner LOG = LogOwner.Get(nameof(StringBuilderPool));
    private static readonly Stack<StringBuilder> Pool = new(PoolCapacity);
    /// <summary>
    /// Rises by 20 with each report and never falls: the first warnings come at 20, 40, 60 and 80
    /// loans, and the error at 100.
    /// </summary>
    private static int _nextUnaccountedMessageThreshold = UnaccountedWarningThreshold;
    private static int _unaccountedBuilders;

    /// <summary>Lends an empty builder until the returned handle is disposed.</summary>
    public static TempStringBuilder Get(out StringBuilder builder)
    {
        lock (Pool)
        {
            builder = Pool.Count == 0 ? new StringBuilder(BuilderCapacity) : Pool.Pop().Clear();
        }

        if (Interlocked.Increment(ref _unaccountedBuilders) > _nextUnaccountedMessageThreshold)
        {
            ReportUnaccountedBuilders();
        }

        return new TempStringBuilder(builder);
    }

    internal static void ReportUnaccountedBuilders()
    {
        // Raised first, because writing the report borrows a builder too.
        Interlocked.Add(ref _nextUnaccountedMessageThreshold, UnaccountedMessageInterval);
        int count = _unaccountedBuilders;
        if (count >= UnaccountedErrorThreshold)
        {
            LOG.Error(
                "MEMORY LEAK! StringBuilders are not correctly disposed! There are over {0} unaccounted for.",
                UnaccountedErrorThreshold);
            return;
        }

        LOG.Warning("MEMORY LEAK? StringBuilders missing from pool. Ensure they're getting disposed. Unaccounted: {0}", count);
    }

    /// <summary>The loan of one builder.</summary>
    public sealed class TempStringBuilder : IDisposable
    {
        private StringBuilder? _builder;

        internal TempStringBuilder(StringBuilder builder) => _builder = builder;

        public void Dispose()
        {
            lock (Pool)
            {
                // A second disposal does nothing; otherwise one builder could be lent to two
                // borrowers at once.
                if (_builder != null)
                {
                    Interlocked.Decrement(ref _unaccountedBuilders);
                    Pool.Push(_builder);
                    _builder = null;
                }
            }
        }
    }
}
