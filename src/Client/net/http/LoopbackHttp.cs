using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Cardvale.Client;

/// <summary>
/// Plain HTTP/1.1 with a server on this machine, one connection for each exchange. The game's content, shop and
/// services come from the local server, and fetching them so rather than through the runtime's HTTP client keeps that
/// client, its TLS and the system's cryptography out of the process: they held some megabytes of code and type tables
/// from the start on, and their first request was compiled at run time while the start waited for the catalogue.
/// </summary>
static class LoopbackHttp
{
    const int MostLineBytes = 64 * 1024;
    const int MostHeaderFields = 256;

    /// <summary>An answer that is not HTTP, or larger than a request may take.</summary>
    public sealed class Failure(string message) : IOException(message);

    /// <summary>Whether an address is plain HTTP to this machine.</summary>
    public static bool Serves(Uri address) => address.Scheme == Uri.UriSchemeHttp && address.IsLoopback;

    /// <summary>
    /// Sends the request and reads the answer whole, following redirects on this machine; a redirect elsewhere, or
    /// one more than <paramref name="mostRedirects"/>, is the answer.
    /// </summary>
    /// <exception cref="Failure">The answer is not HTTP or holds more than <paramref name="mostBytes"/>.</exception>
    /// <exception cref="SocketException">Nothing answers at the address.</exception>
    /// <exception cref="OperationCanceledException">The stage stopped, or the time ran out.</exception>
    public static WebRequest Exchange(
        string url,
        Uri address,
        string method,
        string? contentType,
        byte[]? body,
        int mostRedirects,
        int mostBytes,
        TimeSpan timeout,
        CancellationToken stopping
    )
    {
        using var ending = CancellationTokenSource.CreateLinkedTokenSource(stopping);
        ending.CancelAfter(timeout);
        for (var hops = 0; ; hops++)
        {
            var answer = Once(address, method, contentType, body, mostBytes, ending.Token);
            if (
                answer is not { Status: 301 or 302 or 303 or 307 or 308, Location: { } location }
                || hops == mostRedirects
                || !Uri.TryCreate(address, location, out var next)
                || !Serves(next)
            )
            {
                var error = answer.Status is >= 200 and < 300 ? null : $"HTTP {answer.Status} {answer.Reason}";
                return new(url, answer.Status, answer.Body, error);
            }
            // As browsers do: a 303 asks for the answer by GET, and so do a 301 and a 302 after a POST.
            if ((answer.Status == 303 && method != "HEAD") || (answer.Status is 301 or 302 && method == "POST"))
                (method, contentType, body) = ("GET", null, null);
            address = next;
        }
    }

    // Blocking calls on the worker that asked: each awaited call would have had the runtime compile code of its own
    // for its continuation, while the start waits for the catalogue. An end or a timeout closes the socket under them.
    static Answer Once(
        Uri address,
        string method,
        string? contentType,
        byte[]? body,
        int mostBytes,
        CancellationToken ending
    )
    {
        using var socket = new Socket(SocketType.Stream, ProtocolType.Tcp) { NoDelay = true };
        using var closing = ending.Register(socket.Dispose);
        try
        {
            socket.Connect(Endpoint(address));
            using var stream = new NetworkStream(socket, ownsSocket: false);
            return Read(address, method, Send(stream, address, method, contentType, body), mostBytes);
        }
        catch (Exception exception)
            when (ending.IsCancellationRequested
                && exception is IOException or SocketException or ObjectDisposedException
            )
        {
            throw new OperationCanceledException(
                "The request was given up: the game stopped or the time ran out.",
                exception,
                ending
            );
        }
    }

    static Stream Send(Stream stream, Uri address, string method, string? contentType, byte[]? body)
    {
        var head = new StringBuilder()
            .Append(CultureInfo.InvariantCulture, $"{method} {address.PathAndQuery} HTTP/1.1\r\n")
            .Append(CultureInfo.InvariantCulture, $"Host: {address.Authority}\r\nConnection: close\r\n");
        if (body is not null)
        {
            if (contentType is not null)
                head.Append(CultureInfo.InvariantCulture, $"Content-Type: {contentType}\r\n");
            head.Append(CultureInfo.InvariantCulture, $"Content-Length: {body.Length}\r\n");
        }
        stream.Write(Encoding.ASCII.GetBytes(head.Append("\r\n").ToString()));
        if (body is { Length: > 0 })
            stream.Write(body);
        return stream;
    }

    static Answer Read(Uri address, string method, Stream stream, int mostBytes)
    {
        var reader = new Reader(stream);
        int status;
        string reason;
        do
        {
            // A status line reads "HTTP/1.1 404 Not Found"; interim answers (1xx) come before the real one.
            var line = reader.Line();
            var parts = line.Split(' ', 3);
            if (
                parts.Length < 2
                || !parts[0].StartsWith("HTTP/1.", StringComparison.Ordinal)
                || !int.TryParse(parts[1], NumberStyles.None, CultureInfo.InvariantCulture, out status)
                || status is < 100 or > 999
            )
                throw new Failure($"The server at {address.Authority} does not answer in HTTP.");
            reason = parts.Length == 3 ? parts[2] : "";
            var headers = reader.Headers();
            if (status >= 200 || status == 101)
            {
                var noBody = method == "HEAD" || status is 101 or 204 or 304;
                return new(status, reason, headers.GetValueOrDefault("location"), noBody ? [] : Body(headers));
            }
        } while (true);

        byte[] Body(Dictionary<string, string> headers)
        {
            if (headers.GetValueOrDefault("transfer-encoding") is { } coding)
            {
                if (!coding.EndsWith("chunked", StringComparison.OrdinalIgnoreCase))
                    throw new Failure($"The server at {address.Authority} sent an answer in {coding}.");
                return reader.Chunks(mostBytes);
            }
            if (headers.GetValueOrDefault("content-length") is not { } length)
                return reader.ToEnd(mostBytes);
            if (!long.TryParse(length, NumberStyles.None, CultureInfo.InvariantCulture, out var count))
                throw new Failure($"The server at {address.Authority} sent a length of {length}.");
            if (count > mostBytes)
                throw TooLarge(mostBytes);
            var bytes = new byte[count];
            reader.Exactly(bytes);
            return bytes;
        }
    }

    static IPEndPoint Endpoint(Uri address) =>
        new(IPAddress.TryParse(address.DnsSafeHost, out var ip) ? ip : IPAddress.Loopback, address.Port);

    static Failure TooLarge(int mostBytes) =>
        new($"The answer is larger than the {mostBytes / (1024 * 1024)} MB that a request may take.");

    readonly record struct Answer(int Status, string Reason, string? Location, byte[] Body);

    /// <summary>Reads lines and bodies from the connection through one buffer.</summary>
    sealed class Reader(Stream stream)
    {
        readonly byte[] _buffer = new byte[16 * 1024];
        int _start,
            _end;

        /// <summary>A line without its end, in ASCII.</summary>
        public string Line()
        {
            var line = new StringBuilder();
            var length = 0;
            while (true)
            {
                if (_start == _end && !Fill())
                    throw new Failure("The server closed the connection before it had answered.");
                var end = Array.IndexOf(_buffer, (byte)'\n', _start, _end - _start);
                var stop = end < 0 ? _end : end;
                length += stop - _start;
                if (length > MostLineBytes)
                    throw new Failure("The server's answer has a line longer than 64 KB.");
                line.Append(Encoding.ASCII.GetString(_buffer, _start, stop - _start));
                _start = end < 0 ? _end : end + 1;
                if (end >= 0)
                    return line.ToString().TrimEnd('\r');
            }
        }

        /// <summary>The header fields up to the empty line, by lowercase name; a repeated field keeps its last value.</summary>
        public Dictionary<string, string> Headers()
        {
            var headers = new Dictionary<string, string>(StringComparer.Ordinal);
            for (var fields = 0; Line() is { Length: > 0 } line; fields++)
                if (fields == MostHeaderFields)
                    throw new Failure($"The server's answer has more than {MostHeaderFields} header fields.");
                else if (line.IndexOf(':') is > 0 and var colon)
                    headers[line[..colon].Trim().ToLowerInvariant()] = line[(colon + 1)..].Trim();
            return headers;
        }

        public void Exactly(Span<byte> into)
        {
            while (into.Length > 0)
            {
                // What the buffer could not hold in one go is read straight where it goes.
                if (_start == _end && into.Length >= _buffer.Length)
                {
                    var read = stream.Read(into);
                    if (read == 0)
                        throw new Failure("The server closed the connection in the middle of its answer.");
                    into = into[read..];
                    continue;
                }
                if (_start == _end && !Fill())
                    throw new Failure("The server closed the connection in the middle of its answer.");
                var count = Math.Min(into.Length, _end - _start);
                _buffer.AsSpan(_start, count).CopyTo(into);
                _start += count;
                into = into[count..];
            }
        }

        public byte[] ToEnd(int mostBytes)
        {
            using var body = new MemoryStream();
            do
            {
                if (body.Length + _end - _start > mostBytes)
                    throw TooLarge(mostBytes);
                body.Write(_buffer, _start, _end - _start);
                _start = _end;
            } while (Fill());
            return body.ToArray();
        }

        public byte[] Chunks(int mostBytes)
        {
            using var body = new MemoryStream();
            while (true)
            {
                var line = Line();
                var size = line.Split(';', 2)[0].Trim();
                if (!int.TryParse(size, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var count))
                    throw new Failure($"The server sent a chunk of {size} bytes.");
                if (count == 0)
                {
                    Headers();
                    return body.ToArray();
                }
                if (count < 0 || body.Length + count > mostBytes)
                    throw TooLarge(mostBytes);
                var chunk = new byte[count];
                Exactly(chunk);
                body.Write(chunk);
                if (Line() is { Length: > 0 })
                    throw new Failure("The server's chunk is longer than it said.");
            }
        }

        bool Fill()
        {
            (_start, _end) = (0, stream.Read(_buffer));
            return _end > 0;
        }
    }
}
