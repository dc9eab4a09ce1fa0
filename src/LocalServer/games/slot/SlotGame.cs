using System.Globalization;
using System.Text.RegularExpressions;

namespace Cardvale.LocalServer.Slot;

/// <summary>Seats a player at a machine of the lobby, and hands each slot request to the player's machine.</summary>
internal static partial class SlotGame
{
    public static void Register(Service service)
    {
        var jackpots = service.SlotJackpots;
        var hub = service.Requests;
        hub.OnJoinSlotRoomV2 += (player, machine) =>
        {
            if (SlotStakes.RangeOf(machine) is not { } range)
                service.Joins.Refuse(player);
            else if (service.Joins.IsFree(player))
                new SlotMachine(service, jackpots, range).Join(player);
        };
        hub.OnSpinCostSlotV2 += (player, level, lines) =>
        {
            if (player.Table is SlotMachine machine)
                machine.Spin(player, level, lines);
            else
                player.Notify("server_join_invalid");
        };
        hub.OnSlotLeaveRoom += player => (player.Table as SlotMachine)?.Leave(player);
        hub.OnRequiredBetRangeOption += player => (player.Table as SlotMachine)?.SendRanges(player);
        hub.OnChangeBetRange += (player, range) => (player.Table as SlotMachine)?.ChangeRange(player, range);
        ShareChests.Register(service);
    }

    /// <summary>
    /// The developer's "slot_cheat BET LINES GRID": the grid, a list of faces for each reel from the bottom row up,
    /// becomes the next stop of the player's machine. False when the player is at no machine or the grid cannot be.
    /// </summary>
    public static bool Cheat(Player player, string arguments)
    {
        if (player.Table is not SlotMachine machine)
            return false;
        var parts = arguments.Split(' ', 3, StringSplitOptions.RemoveEmptyEntries);
        if (parts.Length != 3 || !Number(parts[0], out _) || !Number(parts[1], out _))
            return false;
        var reels = ReelPattern().Matches(parts[2]);
        if (reels.Count != SlotPayTable.Reels)
            return false;
        var stops = new uint[SlotPayTable.Reels][];
        for (var reel = 0; reel < stops.Length; reel++)
        {
            var faces = reels[reel].Groups[1].Value.Split(',');
            if (faces.Length != SlotPayTable.Rows)
                return false;
            stops[reel] = new uint[SlotPayTable.Rows];
            for (var row = 0; row < SlotPayTable.Rows; row++)
            {
                // The grid lists the last row first.
                if (!Number(faces[SlotPayTable.Rows - 1 - row], out var face) || !SlotRules.IsOnReel(reel, face))
                    return false;
                stops[reel][row] = face;
            }
        }
        machine.NextStops = stops;
        return true;
    }

    private static bool Number(string text, out uint value) =>
        uint.TryParse(text.Trim(), NumberStyles.None, CultureInfo.InvariantCulture, out value);

    [GeneratedRegex(@"\[\s*([0-9,\s]+?)\s*\]")]
    private static partial Regex ReelPattern();
}
