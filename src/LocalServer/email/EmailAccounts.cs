namespace Cardvale.LocalServer;

/// <summary>The account service's e-mail accounts and the access tokens that it has issued.</summary>
internal sealed class EmailAccounts(Database database, Scheduler clock)
{
    /// <summary>Clients give a token up 25 hours before its end, so it has to last well beyond that.</summary>
    public const long TokenSeconds = 30 * 24 * 60 * 60;

    public static string Normalize(string email) => email.Trim().ToLowerInvariant();

    public string? PasswordHash(string email) =>
        database.Text("SELECT password_hash FROM email_accounts WHERE email = ?1", email);

    public bool Exists(string email) => PasswordHash(email) is not null;

    public bool TryAdd(string email, string passwordHash) =>
        database.Execute("INSERT OR IGNORE INTO email_accounts VALUES (?1, ?2)", email, passwordHash) > 0;

    /// <summary>Also ends every sign-in made with the old password, at this service and at the game server.</summary>
    public void SetPassword(string email, string passwordHash) =>
        database.Transaction(() =>
        {
            database.Execute("UPDATE email_accounts SET password_hash = ?2 WHERE email = ?1", email, passwordHash);
            database.Execute("DELETE FROM email_tokens WHERE email = ?1", email);
            database.Execute("UPDATE accounts SET token_hash = NULL WHERE email = ?1", email);
        });

    public string IssueToken(string email)
    {
        var token = Secrets.NewToken();
        database.Transaction(() =>
        {
            database.Execute("DELETE FROM email_tokens WHERE expires <= ?1", clock.UnixSeconds);
            database.Execute(
                "INSERT INTO email_tokens VALUES (?1, ?2, ?3)",
                Secrets.Digest(token),
                email,
                clock.UnixSeconds + TokenSeconds
            );
        });
        return token;
    }

    public bool Accepts(string email, string token) =>
        database.Text(
            "SELECT email FROM email_tokens WHERE token_hash = ?1 AND expires > ?2",
            Secrets.Digest(token),
            clock.UnixSeconds
        ) == email;
}
