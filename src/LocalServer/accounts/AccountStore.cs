/*
 * Maps Account records to rows of the accounts table and back; Players adds the transactions and
 * keeps the loaded people. A row is made in two steps, which Players.Create joins in one
 * transaction: NewId inserts it to learn its id, then Write fills it. Columns outside the shared
 * list, such as password_hash and token_hash, are left alone by Write.
 */
using System.Globalization;
using Microsoft.Data.Sqlite;

namespace Cardvale.LocalServer;

/// <summary>Reads and writes the rows of accounts.</summary>
internal sealed class AccountStore(Database database)
{
    /// <summary>
    /// The order binds three places: the nth name is parameter ?n in Write and index n-1 in
    /// ReadRow. So card_dust, the 18th, is ?18 and index 17.
    /// </summary>
    private const string Columns = """
        id, name, pic, role, chip, chip_highest, gold, diamond, ticket, level, exp, unlock_state, clicked_features,
        played_games, options, language, email, card_dust
        """;

    public uint NewId() => (uint)database.Number("INSERT INTO accounts DEFAULT VALUES RETURNING id")!;

    public Account? Read(uint id) =>
        database.Query($"SELECT {Columns} FROM accounts WHERE id = ?1", ReadRow, id).SingleOrDefault();

    /// <summary>
    /// Callers normalize the address first; null means that no account is bound to it.
    /// </summary>
    public uint? IdOf(string email) => (uint?)database.Number("SELECT id FROM accounts WHERE email = ?1", email);

    /// <summary>
    /// Updates only, so an id without a row changes nothing.
    /// </summary>
    public void Write(Account account) =>
        database.Execute(
            $"""
            UPDATE accounts
            SET ({Columns}) = (?1, ?2, ?3, ?4, ?5, ?6, ?7, ?8, ?9, ?10, ?11, ?12, ?13, ?14, ?15, ?16, ?17, ?18)
            WHERE id = ?1
            """,
            account.Id,
            account.Name,
            account.Pic,
            (int)account.Role,
            account.Chip,
            account.ChipHighest,
            account.Gold,
            account.Diamond,
            account.Ticket,
            account.Level,
            account.Exp,
            (int)account.UnlockState,
            account.ClickedFeatures,
            (int)account.PlayedGames,
            string.Join(',', account.Options),
            (int)account.Language,
            account.Email,
            account.CardDust
        );

    public void Delete(uint id) => database.Execute("DELETE FROM accounts WHERE id = ?1", id);

    /// <summary>
    /// Options come back from text such as "1,4,100"; skipping empty entries makes an empty text an
    /// empty set, not a parse error.
    /// </summary>
    private static Account ReadRow(SqliteDataReader row) =>
        new((uint)row.GetInt64(0), row.GetString(1), (uint)row.GetInt64(2))
        {
            Role = (Role)row.GetInt32(3),
            Chip = row.GetInt64(4),
            ChipHighest = row.GetInt64(5),
            Gold = (uint)row.GetInt64(6),
            Diamond = (uint)row.GetInt64(7),
            Ticket = (uint)row.GetInt64(8),
            Level = (uint)row.GetInt64(9),
            Exp = (uint)row.GetInt64(10),
            UnlockState = (UnlockState)row.GetInt32(11),
            ClickedFeatures = (uint)row.GetInt64(12),
            PlayedGames = (PlayedGames)row.GetInt32(13),
            Options =
            [
                .. row.GetString(14)
                    .Split(',', StringSplitOptions.RemoveEmptyEntries)
                    .Select(option => uint.Parse(option, CultureInfo.InvariantCulture)),
            ],
            Language = (Language)row.GetInt32(15),
            Email = row.IsDBNull(16) ? null : row.GetString(16),
            CardDust = (uint)row.GetInt64(17),
        };
}
