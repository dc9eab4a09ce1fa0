/*
 * Turns a link such as "shop/2" into an opened window. goLink splits it, looks up a handler by the
 * first part and passes on the remaining parts with the window the player is in. Typically a
 * handler closes that window and gives Queue a function that opens the new one in the lobby. Shop
 * and club links also have a path for play outside the lobby, while a pass link reuses a pass
 * window that is already open.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Where a mission of the pass is done: a link of "/"-separated parts, its first the place, that closes the window the
/// player is in and opens the place, in the lobby as its full-screen window.
/// </summary>
public static class BPMissionLink
{
    /// <summary>
    /// Keys are matched exactly, case included. A new place needs an entry here and a handler that
    /// copes with missing arguments.
    /// </summary>
    static readonly Dictionary<string, Action<string[], IUI?>> _LinkMap = new()
    {
        ["shop"] = LinkShop,
        ["selectroom"] = LinkSelectRoom,
        ["club"] = LinkClub,
        ["mission"] = LinkMission,
        ["donate"] = LinkDonate,
        ["egg_gacha"] = LinkEggGacha,
        ["free"] = LinkFreeChip,
        ["bpmission"] = LinkBPMission,
    };

    /// <summary>
    /// Tests the first part alone, so "shop/abc" counts as a link and its bad argument is left to
    /// the handler.
    /// </summary>
    public static bool Has(string? link) => link is not null && _LinkMap.ContainsKey(link.Split('/')[0]);

    public static void goLink(string? link, IUI? currentUI)
    {
        if (link is null)
            return;
        var parts = link.Split('/');
        // An unknown place does nothing and leaves the current window open. "selectroom/2/poker"
        // calls its handler with "2" and "poker"; a bare "club" gives an empty array.
        if (_LinkMap.TryGetValue(parts[0], out var handler))
            handler(parts[1..], currentUI);
    }

    /// <summary>
    /// A missing, malformed or overflowing argument gives 0, so handlers fall back to tab 0. "-1"
    /// is accepted, but spaces are not.
    /// </summary>
    static int Number(string[] args, int index) =>
        index < args.Length
        && int.TryParse(args[index], NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var n)
            ? n
            : 0;

    /// <summary>
    /// Does nothing when the lobby is not the current scene, as GetSceneLobby then gives null.
    /// </summary>
    static void Queue(Func<Node?> open) => Game.GetSceneLobby()?.CreateLobbyFullScreenUI(open);

    static void LinkShop(string[] args, IUI? current)
    {
        current?.Close();
        var tab = Number(args, 0);
        if (Game.GetSceneLobby() is not null)
        {
            if (Stage.Find<UIShop>() is { } shop)
                shop.SelectTab(tab, true);
            else
                Queue(() => UIShop.Create(tab)?.Node);
            return;
        }
        // Outside the lobby the link is rebuilt from the parsed tab and left waiting for the
        // lobby, so "shop/x" is stored as "shop/0".
        Game.GetInstance().AddLobbyWaitingUILink(string.Create(CultureInfo.InvariantCulture, $"shop/{tab}"));
        if (Stage.SceneName == "SlotGame")
            NetworkHelper.SendSlotLeaveRoom();
    }

    static void LinkSelectRoom(string[] args, IUI? current)
    {
        current?.Close();
        if (Game.GetSceneLobby() is not { } lobby)
            return;
        var tab = Number(args, 0);
        var game = args.Length > 1 ? args[1] : "";
        var listener = lobby.GetSelectRoomListener();
        // The game name counts only together with tab 2; "selectroom/1/poker" falls to the default
        // and opens tab 1.
        switch (tab, game)
        {
            case (2, "dummy"):
                lobby.SelectRoomOpenDummyMenu(0, listener, 0, false, false);
                break;
            case (2, "pokdeng"):
                lobby.SelectRoomPokdengOpenMenu(0, listener, 0);
                break;
            case (2, "poker"):
                lobby.SelectRoomOpenPokerMenu(0, listener, 0, false, false);
                break;
            default:
                lobby.SelectRoomOpenTab(tab, 0);
                break;
        }
    }

    static void LinkClub(string[] args, IUI? current)
    {
        // A link without a tab stops before Close, so the player keeps the current window.
        if (args.Length == 0)
            return;
        current?.Close();
        var tab = Number(args, 0);
        if (Game.GetSceneLobby() is not null)
            Queue(() =>
            {
                var club = UIClub.Create(0);
                club.SelectTab(tab);
                return club.Node;
            });
        else
            UIClub.Create(0);
    }

    static void LinkMission(string[] args, IUI? current)
    {
        current?.Close();
        var tab = Number(args, 0);
        Queue(() => NotificationCenter.CreateMission(tab).Node);
    }

    static void LinkDonate(string[] args, IUI? current)
    {
        UIManager.CloseLastUI();
        Queue(() => UIDonate.Create().Node);
    }

    static void LinkEggGacha(string[] args, IUI? current)
    {
        current?.Close();
        Queue(() => UIEggGacha.Create(Game.GetInstance().EggGacha).Node);
    }

    static void LinkFreeChip(string[] args, IUI? current)
    {
        current?.Close();
        Queue(() => UIFreeReward.Create().Node);
    }

    static void LinkBPMission(string[] args, IUI? current)
    {
        var tab = Number(args, 0);
        // With the pass already open only its tab changes, and current is not closed.
        if (Stage.Find<UIBattlePass>() is { } open)
            open.SelectMissionTab(tab);
        else
            Queue(() =>
            {
                var pass = UIBattlePass.Create();
                pass.SelectMissionTab(tab);
                return pass.Node;
            });
    }
}
