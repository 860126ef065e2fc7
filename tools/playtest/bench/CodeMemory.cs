using System.Globalization;

namespace Plumfall.Playtest;

/// <summary>How much of the process's memory is code: the libraries mapped from files, and what the runtime compiled itself.</summary>
internal static class CodeMemory
{
    private const string Mappings = "/proc/self/smaps";
    // Listed as "/memfd:doublemapper (deleted)".
    private const string CompiledCode = "memfd:doublemapper";
    private const int KilobytesPerMegabyte = 1024;

    /// <summary>None where the system does not tell.</summary>
    public static double? Megabytes()
    {
        if (!File.Exists(Mappings))
        {
            return null;
        }

        long kilobytes = 0;
        bool isCode = false;
        foreach (string line in File.ReadLines(Mappings))
        {
            string[] fields = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
            if (fields.Length > 0 && fields[0].Contains('-', StringComparison.Ordinal) && !fields[0].EndsWith(':'))
            {
                isCode = fields.Length > 5 && IsCode(fields[5]);
            }
            else if (isCode && fields is ["Rss:", string size, ..])
            {
                kilobytes += long.Parse(size, CultureInfo.InvariantCulture);
            }
        }

        return Math.Round((double)kilobytes / KilobytesPerMegabyte, 1);
    }

    private static bool IsCode(string path) =>
        path.Contains(CompiledCode, StringComparison.Ordinal)
        || path.EndsWith(".dll", StringComparison.Ordinal)
        || path.Contains(".so", StringComparison.Ordinal);
}
