/*
 * Handles requests to change a display name and tells each player at sign-in whether they have
 * already changed theirs. A request is trimmed, checked, priced by the stored count of earlier
 * changes, and saved together with that count. The player then gets a result code, and the people
 * at the table get the new display.
 */
using System.Text.RegularExpressions;
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>A change of the display name: the first is free, each later one costs <see cref="Price"/> gold.</summary>
internal static partial class Names
{
    public const uint Price = 15;
    public const int Longest = 20;

    private const uint Done = 0;
    private const uint Refused = 1;
    private const uint Short = 2;

    public static void Register(Service service)
    {
        service.Lobby.SignedIn += player =>
            player.Send(ServerMessages.GetNameChanged(Times(service, player) > 0 ? 1u : 0));
        service.Requests.OnDisplayNameChange += (player, name) => Change(service, player, name);
    }

    /// <summary>Latin letters, digits, Thai letters and digits, and spaces inside, as the game's window asks.</summary>
    public static bool IsValid(string name) => name.Length is > 0 and <= Longest && Allowed().IsMatch(name);

    private static void Change(Service service, Player player, string asked)
    {
        // Trimming comes first because the pattern accepts outer spaces. A name of spaces alone
        // becomes empty here and fails the length check.
        var name = asked.Trim();
        if (!IsValid(name))
        {
            player.Send(ServerMessages.EditNameResult(Refused));
            player.Notify("server_name_refused");
            return;
        }
        var times = Times(service, player);
        var account = player.Account;
        // With no earlier change the price is 0, so an account with no gold passes. Later, 14 gold
        // is refused and 15 leaves 0.
        var price = times > 0 ? Price : 0;
        if (account.Gold < price)
        {
            player.Send(ServerMessages.EditNameResult(Short));
            player.Notify("server_name_short");
            return;
        }
        // The count rises in the same save as the name and gold, since it decides the next price.
        service.Players.SaveAll(
            [(player, account with { Name = name, Gold = account.Gold - price })],
            alongside: () =>
                service.Database.Execute(
                    "INSERT INTO name_changes VALUES (?1, 1) ON CONFLICT DO UPDATE SET times = times + 1",
                    player.Id
                )
        );
        player.Send(ServerMessages.EditNameResult(Done));
        player.Send(ServerMessages.GetNameChanged(1));
        var everyone = player.Table?.People ?? [player];
        foreach (var other in everyone)
            Profiles.SendDisplay(service, other, [player.Id]);
    }

    private static long Times(Service service, Player player) =>
        service.Database.Number("SELECT times FROM name_changes WHERE user_id = ?1", player.Id) ?? 0;

    /// <summary>
    /// The star also matches an empty string, so IsValid must check the length itself.
    /// </summary>
    [GeneratedRegex(@"^[a-zA-Z0-9\u0E01-\u0E59\s]*$")]
    private static partial Regex Allowed();
}
