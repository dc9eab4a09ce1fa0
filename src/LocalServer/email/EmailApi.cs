/*
 * Answers form posts that register, sign in and reset passwords for e-mail accounts. Register and
 * reset take two calls: one issues a one-time password and returns its id, the other redeems both
 * for a change. Signing in works that way too, or with a password in a single call. Handlers
 * return the data of a successful reply or throw EmailRefusal, which Reply turns into an error.
 * Accounts, one-time passwords and miss counts are touched inside service.Locked, while password
 * hashing stays outside it.
 */
using System.Text.Json.Nodes;
using Microsoft.AspNetCore.Http;

namespace Cardvale.LocalServer;

/// <summary>The account service turns a request down; the message is a status text that clients know.</summary>
internal sealed class EmailRefusal(string status) : Exception(status);

/// <summary>The seven web calls of the e-mail account service.</summary>
internal sealed class EmailApi(Service service)
{
    public const string AppId = "dummy";
    private const int ShortestPassword = 8;

    // A password can be tried over and over; an address that was given a wrong one this often takes no more for a while.
    private const int PasswordMisses = 10;
    /// <summary>
    /// Runs from the first miss, not the last: if the tenth comes at minute 29, the address is
    /// barred for one more minute.
    /// </summary>
    private static readonly TimeSpan PasswordBar = TimeSpan.FromMinutes(30);

    private readonly EmailAccounts _accounts = service.EmailAccounts;
    private readonly OneTimePasswords _otps = new(service.OutboxPath, service.Clock);
    private readonly MissCounter _passwordMisses = new(PasswordMisses, PasswordBar, service.Clock);

    public void Map(WebSite site)
    {
        Map("register/email/otp-request", form => RequestOtp(OtpPurpose.Register, form));
        Map("register/email/otp-confirm", Register);
        Map("login/email/password", form => LoginWithPassword(OfThisApp(form)));
        Map("login/email/otp-request", form => RequestOtp(OtpPurpose.Login, OfThisApp(form)));
        Map("login/email/otp-confirm", LoginWithOtp);
        Map("reset-password/email/otp-request", form => RequestOtp(OtpPurpose.Reset, form));
        Map("reset-password/email/otp-confirm", ResetPassword);

        void Map(string path, Func<IFormCollection, JsonObject> call) =>
            site.Post($"/lumora/{path}", form => Reply(call, form));
    }

    /// <summary>
    /// Only an EmailRefusal becomes a 400 with its status text; any other exception passes through
    /// to the caller.
    /// </summary>
    private static WebReply Reply(Func<IFormCollection, JsonObject> call, IFormCollection form)
    {
        try
        {
            return WebReply.Json(new JsonObject { ["status"] = "ok", ["data"] = call(form) });
        }
        catch (EmailRefusal refusal)
        {
            return WebReply.Json(new JsonObject { ["status"] = "error", ["message"] = refusal.Message }, 400);
        }
    }

    private JsonObject RequestOtp(OtpPurpose purpose, IFormCollection form)
    {
        var email = Email(form);
        // Registering needs an unused address, the other purposes an existing one. The id returned
        // here must come back with the one-time password in the confirming call.
        return service.Locked(() =>
            (purpose, _accounts.Exists(email)) switch
            {
                (OtpPurpose.Register, true) => throw new EmailRefusal("email exists"),
                (not OtpPurpose.Register, false) => throw new EmailRefusal("email not exists"),
                _ => new JsonObject { ["id"] = _otps.Issue(purpose, email) },
            }
        );
    }

    private JsonObject Register(IFormCollection form)
    {
        var (email, hash) = RedeemForPassword(OtpPurpose.Register, form);
        // The address may have been registered since the one-time password was requested; TryAdd
        // then inserts nothing and the existing hash stays.
        return service.Locked(() => _accounts.TryAdd(email, hash)) ? [] : throw new EmailRefusal("email exists");
    }

    private JsonObject ResetPassword(IFormCollection form)
    {
        var (email, hash) = RedeemForPassword(OtpPurpose.Reset, form);
        return service.Locked(() =>
        {
            _accounts.SetPassword(email, hash);
            return new JsonObject();
        });
    }

    private JsonObject LoginWithOtp(IFormCollection form)
    {
        var (id, otp) = (Required(form, "id"), Required(form, "otp"));
        // The account is the one Redeem returns, so the form names no address here.
        return service.Locked(() => Token(_otps.Redeem(OtpPurpose.Login, id, otp)));
    }

    private JsonObject LoginWithPassword(IFormCollection form)
    {
        var (email, password) = (Email(form), Required(form, "password"));
        var hash = service.Locked(() => _accounts.PasswordHash(email)) ?? throw new EmailRefusal("email not exists");
        // A barred address gets the same answer as a wrong password, even for the right one, and
        // no hash is computed. A successful sign-in doesn't clear earlier misses.
        if (service.Locked(() => _passwordMisses.IsBarred(email)))
            throw new EmailRefusal("incorrect password");
        var matches = Secrets.MatchesStretched(password, hash);
        // The password may have been reset while it was being checked.
        return service.Locked(() =>
        {
            // Comparing the hash again keeps a password that was just replaced from earning a
            // token after SetPassword deleted the old ones. That case is refused below without
            // counting as a miss.
            if (matches && _accounts.PasswordHash(email) == hash)
                return Token(email);
            if (!matches)
                _passwordMisses.Miss(email);
            throw new EmailRefusal("incorrect password");
        });
    }

    // The password is judged first, so that a weak one doesn't use the one-time password up.
    private (string Email, string Hash) RedeemForPassword(OtpPurpose purpose, IFormCollection form)
    {
        var (id, otp, password) = (Required(form, "id"), Required(form, "otp"), Required(form, "password"));
        if (password.Length < ShortestPassword)
            throw new EmailRefusal("short password");
        if (!password.Any(char.IsLower) || !password.Any(char.IsUpper) || !password.Any(char.IsDigit))
            throw new EmailRefusal("simple password");
        // Elements are evaluated left to right, so a refused one-time password throws before the
        // hash is computed.
        return (service.Locked(() => _otps.Redeem(purpose, id, otp)), Secrets.Stretch(password));
    }

    private JsonObject Token(string email) =>
        new() { ["access_token"] = _accounts.IssueToken(email), ["expires_in"] = EmailAccounts.TokenSeconds };

    private static IFormCollection OfThisApp(IFormCollection form) =>
        form["app_id"] == AppId ? form : throw new EmailRefusal("app_id required");

    private static string Email(IFormCollection form)
    {
        var email = EmailAccounts.Normalize(form["email"].ToString());
        // Exactly one @ with text on both sides: a@b passes, while a@, a@b@c and a missing field,
        // read as empty text, are refused.
        var wellFormed = email.Length <= 254 && email.Split('@') is [not "", not ""];
        return wellFormed && !email.Any(c => char.IsWhiteSpace(c) || char.IsControl(c))
            ? email
            : throw new EmailRefusal("email required");
    }

    /// <summary>
    /// Missing and empty fields are refused alike, as in "otp required"; values aren't trimmed, so
    /// spaces in a password count.
    /// </summary>
    private static string Required(IFormCollection form, string field) =>
        form[field].ToString() is { Length: > 0 } value ? value : throw new EmailRefusal($"{field} required");
}
