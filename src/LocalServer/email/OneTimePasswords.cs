namespace Cardvale.LocalServer;

/// <summary>What a one-time password is good for.</summary>
internal enum OtpPurpose
{
    Register,
    Login,
    Reset,
}

/// <summary>Issues and checks one-time passwords. No mail is sent: each goes to the outbox file instead.</summary>
internal sealed class OneTimePasswords(string outbox, Scheduler clock)
{
    private const int Tries = 5;

    // The game tells the player that a code lasts 30 minutes, and takes four characters of it.
    private static readonly TimeSpan Lifetime = TimeSpan.FromMinutes(30);
    private const int CodeLength = 4;

    // Each code allows a few tries, but codes can be asked for again and again: the misses of an address over a code's
    // lifetime are counted too, so that guessing through fresh codes stops as soon as guessing through one does.
    private const int MissesAnAddress = 2 * Tries;

    private readonly Dictionary<string, Pending> _pending = [];
    private readonly MissCounter _misses = new(MissesAnAddress, Lifetime, clock);

    /// <summary>Returns the request's id. An earlier password for the same address and purpose stops working.</summary>
    public string Issue(OtpPurpose purpose, string email)
    {
        foreach (var (old, other) in _pending)
        {
            if (other.Expires <= clock.Now || (other.Email == email && other.Purpose == purpose))
                _pending.Remove(old);
        }
        var (id, code) = (Secrets.NewLegible(8).ToUpperInvariant(), Secrets.NewLegible(CodeLength).ToUpperInvariant());
        var sent = DateTimeOffset.FromUnixTimeSeconds(clock.UnixSeconds);
        Post($"{sent:u}  {email}  {purpose.ToString().ToLowerInvariant()}  ref {id}  code {code}");
        _pending[id] = new Pending(purpose, email, code, clock.Now + Lifetime);
        return id;
    }

    /// <summary>Uses the password up and returns the address that it went to.</summary>
    /// <exception cref="EmailRefusal">The password is wrong, used, too old or was tried too often.</exception>
    public string Redeem(OtpPurpose purpose, string id, string code)
    {
        if (!_pending.TryGetValue(id, out var pending) || pending.Purpose != purpose || pending.Expires <= clock.Now)
            throw new EmailRefusal("otp expired");
        if (_misses.IsBarred(pending.Email))
        {
            _pending.Remove(id);
            throw new EmailRefusal("otp expired");
        }
        var right = Secrets.Same(pending.Code, code.ToUpperInvariant());
        if (!right)
            _misses.Miss(pending.Email);
        if (right || ++pending.Failures == Tries)
            _pending.Remove(id);
        return right ? pending.Email : throw new EmailRefusal("incorrect otp");
    }

    private void Post(string line)
    {
        var options = new FileStreamOptions { Mode = FileMode.Append, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        using var file = new StreamWriter(outbox, options);
        file.WriteLine(line);
    }

    private sealed record Pending(OtpPurpose Purpose, string Email, string Code, TimeSpan Expires)
    {
        public int Failures { get; set; }
    }
}
