/*
 * Builds the social features once for a service and wires them together. One Friends instance is
 * shared by help, invites and blocks, and one Clubs instance by quests, shop and donations, so
 * these must exist before the features that take them. At sign-in, one handler then sends the
 * player the state of blocks, friends, help, mail and inventory.
 */
using Cardvale.Protocol;

namespace Cardvale.LocalServer;

/// <summary>Friends, private messages and block lists, and what a client hears of them when it signs in.</summary>
internal static class Social
{
    public static void Register(Service service)
    {
        var (friends, mailbox) = (new Friends(service), new Mailbox(service));
        var help = new Help(service, friends);
        // The instances that are discarded from here on need no variable where their constructor
        // subscribes to the service's events, as that of Referrals does: the subscription keeps
        // the object alive.
        _ = new Invites(service, friends);
        _ = new ChipGifts(service);
        var clubs = new Clubs(service);
        _ = new ClubQuests(service, clubs);
        _ = new ClubShop(service, clubs);
        _ = new ClubDonations(service, clubs);
        _ = new Donations(service);
        _ = new Referrals(service);
        Blocks.Register(service, friends);
        // Event handlers run in the order of subscription, so what a constructor above has hooked
        // to SignedIn, such as Referrals.Send, runs before this block.
        service.Lobby.SignedIn += player =>
        {
            player.Send(ServerMessages.BlockList([.. Blocks.Of(service.Database, player.Id)]));
            friends.SendList(player);
            player.Send(ServerMessages.SuggestedFriends([.. friends.Suggest(player)]));
            help.SendHelped(player);
            mailbox.SendPreview(player);
            Inventory.Send(player);
        };
    }
}
