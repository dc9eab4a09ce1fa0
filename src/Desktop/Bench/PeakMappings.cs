using System.Globalization;
using System.Text;

namespace Cardvale.Desktop;

/// <summary>
/// What the process's memory is made of at its highest: a thread reads how much is resident fifty times a second and,
/// at each new high, takes the kernel's list of mappings with the resident size of each, so that the benchmark can say
/// which libraries, heaps and stacks make up the peak. Linux only; elsewhere it tells nothing.
/// </summary>
sealed class PeakMappings : IDisposable
{
    // A high is taken again only once it has grown by this much, so that a slow climb costs few readings of the list.
    const long Step = 256 << 10;

    readonly Lock gate = new();
    readonly Thread sampler;
    string threads = "";
    volatile bool stopping;
    long high;
    List<Mapping> atHigh = [];

    /// <summary>A mapping of the process: where it lies, what backs it, and its resident and swapped kilobytes.</summary>
    public sealed record Mapping(ulong Start, ulong End, string Access, string Name, long ResidentKb, long AnonymousKb)
    {
        public long SizeKb => (long)((End - Start) >> 10);
    }

    public PeakMappings()
    {
        sampler = new(Sample) { IsBackground = true, Name = "Peak sampler" };
        if (OperatingSystem.IsLinux())
            sampler.Start();
    }

    /// <summary>The mappings at the highest resident size seen so far, and that size.</summary>
    public (long Bytes, IReadOnlyList<Mapping> Mappings) Highest
    {
        get
        {
            lock (gate)
                return (high, atHigh);
        }
    }

    void Sample()
    {
        var page = Environment.SystemPageSize;
        while (!stopping)
        {
            var resident = Resident(page);
            bool higher;
            lock (gate)
                higher = resident >= high + Step;
            if (higher)
            {
                var (mappings, named) = (Read(), Threads());
                lock (gate)
                    (high, atHigh, threads) = (resident, mappings, named);
            }
            Thread.Sleep(20);
        }
    }

    // The threads by the names that the kernel knows them by, with how many bear each.
    static string Threads() =>
        string.Join(
            ", ",
            Directory
                .GetDirectories("/proc/self/task")
                .Select(task => File.ReadAllText(Path.Combine(task, "comm")).Trim())
                .GroupBy(name => name)
                .OrderByDescending(group => group.Count())
                .Select(group => group.Count() > 1 ? $"{group.Key} x{group.Count()}" : group.Key)
        );

    static long Resident(long page)
    {
        var fields = File.ReadAllText("/proc/self/statm").Split(' ');
        return long.Parse(fields[1], CultureInfo.InvariantCulture) * page;
    }

    static List<Mapping> Read()
    {
        var mappings = new List<Mapping>();
        (ulong Start, ulong End, string Access, string Name)? current = null;
        var (resident, anonymous) = (0L, 0L);
        foreach (var line in File.ReadLines("/proc/self/smaps"))
        {
            if (line.Length > 0 && char.IsAsciiHexDigit(line[0]) && line.Contains('-') && !line.EndsWith(" kB"))
            {
                if (current is { } done)
                    mappings.Add(new(done.Start, done.End, done.Access, done.Name, resident, anonymous));
                var parts = line.Split(' ', 6, StringSplitOptions.RemoveEmptyEntries);
                var range = parts[0].Split('-');
                current = (
                    ulong.Parse(range[0], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    ulong.Parse(range[1], NumberStyles.HexNumber, CultureInfo.InvariantCulture),
                    parts[1],
                    parts.Length > 5 ? parts[5].Trim() : ""
                );
                (resident, anonymous) = (0, 0);
            }
            else if (line.StartsWith("Rss:", StringComparison.Ordinal))
                resident = Kilobytes(line);
            else if (line.StartsWith("Anonymous:", StringComparison.Ordinal))
                anonymous = Kilobytes(line);
        }
        if (current is { } last)
            mappings.Add(new(last.Start, last.End, last.Access, last.Name, resident, anonymous));
        return mappings;

        static long Kilobytes(string line) =>
            long.Parse(line.AsSpan(line.IndexOf(':') + 1).Trim().TrimEnd("kB").Trim(), CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The highest so far as lines of text: the resident kilobytes by what backs them, files by name and the rest by
    /// kind, the largest first, and the largest unnamed mappings one by one.
    /// </summary>
    public string Describe(string what)
    {
        var (bytes, mappings) = Highest;
        var text = new StringBuilder();
        text.AppendLine(
            CultureInfo.InvariantCulture,
            $"What the peak {what} was made of, at {bytes / 1048576.0:0.0} MB resident ({mappings.Sum(m => m.ResidentKb) / 1024.0:0.0} MB in the list):"
        );
        foreach (
            var group in mappings
                .GroupBy(Kind)
                .Select(group => (Kind: group.Key, Kb: group.Sum(m => m.ResidentKb), Count: group.Count()))
                .Where(group => group.Kb >= 64)
                .OrderByDescending(group => group.Kb)
        )
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{group.Kb / 1024.0, 8:0.00} MB  {group.Kind} ({group.Count} mappings)"
            );
        lock (gate)
            text.AppendLine(CultureInfo.InvariantCulture, $"Threads: {threads}");
        text.AppendLine("The largest unnamed mappings:");
        foreach (var mapping in mappings.Where(m => m.Name.Length == 0).OrderByDescending(m => m.ResidentKb).Take(24))
            text.AppendLine(
                CultureInfo.InvariantCulture,
                $"{mapping.ResidentKb / 1024.0, 8:0.00} MB of {mapping.SizeKb / 1024.0, 9:0.00} MB  {mapping.Access} at {mapping.Start:x}"
            );
        return text.ToString();
    }

    // Files by their name; unnamed memory by its access and its size, which tell a thread's stack (eight megabytes
    // and a guard page), a heap of the C allocator (up to 64 MB), the runtime's reservations and a large block apart.
    static string Kind(Mapping mapping) =>
        mapping.Name switch
        {
            "" when mapping.SizeKb is 8192 or 8196 => $"unnamed {mapping.Access}, a thread's stack size",
            "" when mapping.SizeKb >= 65536 => $"unnamed {mapping.Access}, 64 MB or more",
            "" => $"unnamed {mapping.Access}, under 64 MB",
            _ when mapping.Name.StartsWith('/') => Path.GetFileName(mapping.Name),
            _ => mapping.Name,
        };

    public void Dispose()
    {
        stopping = true;
        if (sampler.IsAlive)
            sampler.Join();
    }
}
