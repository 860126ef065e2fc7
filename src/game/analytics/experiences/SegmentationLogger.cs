using Korvel.Core;

namespace Korvel.Segmentation;

/// <summary>The logger of everything about experiences.</summary>
internal static class SegmentationLogger
{
    public static readonly ILogOwner LOG = LogOwner.Get("Segmentation");
}
