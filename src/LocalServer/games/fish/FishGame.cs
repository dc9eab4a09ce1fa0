using System.Text.Json;
using Cardvale.Protocol;

namespace Cardvale.LocalServer.Fish;

/// <summary>Finds a fish room with a turret free, and hands each shot and hit to the room of whoever sent it.</summary>
internal static class FishGame
{
    public static void Register(Service service)
    {
        var hub = service.Requests;
        hub.OnFishFindRoom += player =>
            service.Joins.Begin(
                player,
                FishTable.MinBet,
                () =>
                {
                    var room =
                        service.Tables.All.OfType<FishTable>().FirstOrDefault(open => open.HasRoomFor(player))
                        ?? new FishTable(service);
                    room.Join(player);
                }
            );
        hub.OnFishDoFire += (player, angle, bet, bulletType) =>
            Room(player)
                ?.Fire(
                    player,
                    Bet(bet),
                    bulletType,
                    ServerMessages.FishPlayerFire(Seat(player), bulletType, bet, Math.Min(angle, 180))
                );
        hub.OnFishDoFireLock += (player, fishId, bet, bulletType) =>
            Room(player)
                ?.Fire(
                    player,
                    Bet(bet),
                    bulletType,
                    ServerMessages.FishPlayerFireLock(Seat(player), bulletType, bet, fishId)
                );
        hub.OnFishDoFishHit += (player, fishId, bet, _) => Room(player)?.Hit(player, fishId, Bet(bet));
        hub.OnFishLeaveRoom += player => Room(player)?.Leave(player);
    }

    /// <summary>
    /// A developer's "fish_cmd": "spawn" with a group, its path, offsets, swim time and delay, or "spawner" with the
    /// weight of each group. False when the text is not one of them or the player is in no fish room.
    /// </summary>
    public static bool Command(Player player, string arguments)
    {
        if (Room(player) is not { } room)
            return false;
        var split = arguments.IndexOf(' ');
        if (split < 0)
            return false;
        var (word, json) = (arguments[..split], arguments[(split + 1)..]);
        try
        {
            using var document = JsonDocument.Parse(json);
            return word switch
            {
                "spawn" => Spawn(room, document.RootElement),
                "spawner" => Spawner(room, document.RootElement),
                _ => false,
            };
        }
        catch (Exception fault) when (fault is JsonException or InvalidOperationException or FormatException)
        {
            return false;
        }
    }

    /// <summary>
    /// A GM's "set_fish_data": the chance of a kill, from 0 to 1, for some kinds of fish at the GM's own fish table.
    /// </summary>
    public static bool SetChances(Player player, string json)
    {
        if (Room(player) is not { } room)
            return false;
        var chances = new double?[KindsWithChances];
        try
        {
            using var document = JsonDocument.Parse(json);
            foreach (var row in document.RootElement.EnumerateArray())
            {
                var (kind, chance) = (row.GetProperty("id").GetInt32(), row.GetProperty("chance").GetDouble());
                if (kind is < 0 or >= KindsWithChances || chance is < 0 or > 1 || double.IsNaN(chance))
                    return false;
                chances[kind] = chance;
            }
        }
        catch (Exception fault)
            when (fault is JsonException or InvalidOperationException or FormatException or KeyNotFoundException)
        {
            return false;
        }
        room.UseChances(chances);
        return true;
    }

    /// <summary>The kinds of fish whose chance a GM may set: the small fish, the turtle and the blue, purple and red fish.</summary>
    const int KindsWithChances = 5;

    static bool Spawn(FishTable room, JsonElement spawn)
    {
        var group = spawn.GetProperty("group").GetInt32();
        var pattern = spawn.GetProperty("pattern").GetInt32();
        var swim = spawn.GetProperty("swim_t").GetUInt32();
        var delay = spawn.GetProperty("spawn_delay").GetUInt32();
        if (group is < 0 or >= 6 || pattern is < 0 or >= FishSea.MostPatterns || swim is < 1000 or > 120_000)
            return false;
        var x = Math.Clamp(spawn.GetProperty("x_offset").GetInt32(), -4, 4);
        var y = Math.Clamp(spawn.GetProperty("y_offset").GetInt32(), -2, 2);
        room.Spawn(group, pattern, x, y, swim, Math.Min(delay, 60_000));
        return true;
    }

    // Each row names a group by its reward and gives its weight by its boundary.
    static bool Spawner(FishTable room, JsonElement rows)
    {
        var weights = new int[FishSea.Groups.Length];
        foreach (var row in rows.EnumerateArray())
        {
            var boundary = row.GetProperty("boundary").GetInt32();
            foreach (var reward in row.GetProperty("reward").EnumerateArray())
                if (reward.GetInt32() is >= 0 and < 6 and var group && boundary > 0)
                    weights[group] = Math.Min(boundary, 1_000_000);
        }
        room.UseSpawner(weights);
        return true;
    }

    static FishTable? Room(Player player) => player.Table as FishTable;

    static uint Seat(Player player) => (uint)(player.Table?.SeatOf(player) ?? 0);

    static long Bet(ulong bet) => (long)Math.Min(bet, (ulong)FishTable.MaxBet + 1);
}
