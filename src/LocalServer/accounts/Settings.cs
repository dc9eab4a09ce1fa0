/*
 * Stores what a client reports of its options, language and opened features, each time as a
 * changed copy of the account given to Players.Save.
 */
namespace Cardvale.LocalServer;

/// <summary>Keeps a player's game options, language and the features that they have opened.</summary>
internal static class Settings
{
    public static void Register(Service service)
    {
        var (hub, players) = (service.Requests, service.Players);
        hub.OnGameOptionOn += (player, option) =>
        {
            // Other numbers, such as 5 or 99, are ignored without an answer.
            if (option is <= 4 or (>= 100 and <= 102))
                players.Save(player, player.Account with { Options = player.Account.Options.Add(option) });
        };
        hub.OnGameOptionOff += (player, option) =>
            players.Save(player, player.Account with { Options = player.Account.Options.Remove(option) });
        hub.OnUpdateLang += (player, language) =>
        {
            // Only 0 and 1 are defined.
            if (Enum.IsDefined((Language)language))
                players.Save(player, player.Account with { Language = (Language)language });
        };
        // Bits are only added: 5 stored and 2 reported give 7.
        hub.OnClickedFeatures += (player, clicked) =>
            players.Save(player, player.Account with { ClickedFeatures = player.Account.ClickedFeatures | clicked });
    }
}
