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
    const long Step = 512 << 10;

    readonly Lock gate = new();
    readonly Thread sampler;
    string threads = "";
    volatile bool stopping;
    volatile bool resting;
    long high;
    List<Mapping> atHigh = [];

    /// <summary>A mapping of the process: where it lies, what backs it, and its resident and swapped kilobytes.</summary>
    public sealed record Mapping(ulong Start, ulong End, string Access, string Name, long ResidentKb, long AnonymousKb)
    {
        public long SizeKb => (long)((End - Start) >> 10);
    }

    public PeakMappings()
        : this(sampling: true) { }

    PeakMappings(bool sampling)
    {
        sampler = new(Sample) { IsBackground = true, Name = "Peak sampler" };
        if (sampling && OperatingSystem.IsLinux())
            sampler.Start();
    }

    /// <summary>
    /// The mappings as they are now, read once without a sampler: for a process whose memory stays level once it is
    /// up, such as the bare window, this is its peak without the sampler's own thread and readings in it.
    /// </summary>
    public static string DescribeNow(string what)
    {
        using var once = new PeakMappings(sampling: false);
        if (OperatingSystem.IsLinux())
            (once.high, once.atHigh, once.threads) = (
                once.Resident(Environment.SystemPageSize),
                once.Read(),
                Threads()
            );
        return once.Describe(what);
    }

    /// <summary>
    /// While on, the sampler reads nothing: its readings of the kernel's lists take the process's memory map, which
    /// the runtime needs as it compiles and grows its heap, and cost a share of a core of their own. The start and the
    /// screens whose share of a core is measured are measured with it resting; the memory that it misses meanwhile is
    /// taken at its first reading after, if it still stands at a new high.
    /// </summary>
    public bool Resting
    {
        get => resting;
        set => resting = value;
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
            if (resting)
            {
                Thread.Sleep(20);
                continue;
            }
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
                .Select(Name)
                .OfType<string>()
                .GroupBy(name => name)
                .OrderByDescending(group => group.Count())
                .Select(group => group.Count() > 1 ? $"{group.Key} x{group.Count()}" : group.Key)
        );

    // A thread that ends between the listing and the reading of its name is passed by.
    static string? Name(string task)
    {
        try
        {
            return File.ReadAllText(Path.Combine(task, "comm")).Trim();
        }
        catch (IOException)
        {
            return null;
        }
    }

    // The second field of the kernel's short list, in pages.
    long Resident(long page)
    {
        using var file = new FileStream("/proc/self/statm", FileMode.Open, FileAccess.Read, FileShare.Read, 1);
        var text = buffer.AsSpan(0, file.Read(buffer, 0, 256));
        var second = text[(text.IndexOf((byte)' ') + 1)..];
        var pages = 0L;
        foreach (var digit in second)
        {
            if (digit is < (byte)'0' or > (byte)'9')
                break;
            pages = pages * 10 + digit - '0';
        }
        return pages * page;
    }

    // The kernel's list is read through a small buffer and parsed in place, with the names of mappings that were there
    // at the last reading taken from it: the sampler's own memory and garbage would otherwise grow what it measures.
    readonly byte[] buffer = new byte[16 << 10];
    Dictionary<(ulong, ulong), string> names = [];

    List<Mapping> Read()
    {
        var parser = new Parser(names);
        using (var file = new FileStream("/proc/self/smaps", FileMode.Open, FileAccess.Read, FileShare.Read, 1))
        {
            var kept = 0;
            for (int read; (read = file.Read(buffer, kept, buffer.Length - kept)) > 0; )
            {
                var text = buffer.AsSpan(0, kept + read);
                for (int end; (end = text.IndexOf((byte)'\n')) >= 0; text = text[(end + 1)..])
                    parser.Line(text[..end]);
                // A line as long as the buffer is no line of this list.
                kept = text.Length < buffer.Length ? text.Length : 0;
                text[..kept].CopyTo(buffer);
            }
            parser.Line(buffer.AsSpan(0, kept));
        }
        names = parser.Seen;
        return parser.Finish();
    }

    sealed class Parser(Dictionary<(ulong, ulong), string> names)
    {
        readonly List<Mapping> mappings = [];
        (ulong Start, ulong End, string Access, string Name)? current;
        long resident,
            anonymous;

        public Dictionary<(ulong, ulong), string> Seen { get; } = new(names.Count);

        public void Line(ReadOnlySpan<byte> line)
        {
            if (line.StartsWith("Rss:"u8))
                resident = Kilobytes(line);
            else if (line.StartsWith("Anonymous:"u8))
                anonymous = Kilobytes(line);
            else if (
                line.IndexOf((byte)'-') is var dash and > 0
                && line[..dash].IndexOfAnyExcept("0123456789abcdef"u8) < 0
                && line.IndexOf((byte)' ') is var space and > 0
                && space > dash
                && line.Length >= space + 5
            )
            {
                Close();
                var range = (Hex(line[..dash]), Hex(line[(dash + 1)..space]));
                var access = line.Slice(space + 1, 4);
                // The name is what follows the fifth field, the inode.
                var rest = line[(space + 1)..];
                for (var field = 0; field < 4 && rest.IndexOf((byte)' ') is var next and >= 0; field++)
                    rest = rest[(next + 1)..].TrimStart((byte)' ');
                if (!names.TryGetValue(range, out var name))
                    name = System.Text.Encoding.UTF8.GetString(rest.Trim((byte)' '));
                Seen[range] = name;
                current = (range.Item1, range.Item2, AccessOf(access), name);
            }
        }

        public List<Mapping> Finish()
        {
            Close();
            return mappings;
        }

        void Close()
        {
            if (current is { } done)
                mappings.Add(new(done.Start, done.End, done.Access, done.Name, resident, anonymous));
            (current, resident, anonymous) = (null, 0, 0);
        }

        static ulong Hex(ReadOnlySpan<byte> digits)
        {
            var value = 0UL;
            foreach (var digit in digits)
                value = value * 16 + (ulong)(digit <= '9' ? digit - '0' : digit - 'a' + 10);
            return value;
        }

        static long Kilobytes(ReadOnlySpan<byte> line)
        {
            var value = 0L;
            foreach (var digit in line)
                if (digit is >= (byte)'0' and <= (byte)'9')
                    value = value * 10 + digit - '0';
            return value;
        }

        static string AccessOf(ReadOnlySpan<byte> access) =>
            access.SequenceEqual("rw-p"u8) ? "rw-p"
            : access.SequenceEqual("r--p"u8) ? "r--p"
            : access.SequenceEqual("r-xp"u8) ? "r-xp"
            : System.Text.Encoding.ASCII.GetString(access);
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
