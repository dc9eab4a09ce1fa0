namespace Cardvale.Client;

/// <summary>
/// The rewards of the daily event: a chest that grows finer with each reward claimed in the table, then the rewards
/// one by one. A result of an event that the game does not know ends at once.
/// </summary>
public sealed class DailyEventResult : OpeningRewardResult
{
    public const int UNDEFINED_INDEX = 999;
    public static readonly int[] CHEST_INDEX = [UNDEFINED_INDEX, 4, 3, 2, 5];

    /// <summary>The chest of the n-th reward claimed; any count outside the table has the unknown chest.</summary>
    public static int ChestType(uint claimed) =>
        claimed >= 1 && claimed <= CHEST_INDEX.Length ? CHEST_INDEX[claimed - 1] : UNDEFINED_INDEX;

    /// <summary>
    /// The chest of the kind that names no finer one, which the table gives the first reward claimed: the plainest of
    /// the chests, which the finer ones of the later claims outdo.
    /// </summary>
    public const string PlainChest = "Chest/0";

    protected override string BoxPicture(string? type)
    {
        var claimed = Game.GetInstance().LobbyNotificationData.EventDetail.GetEventInfo(_Name)?.resetMileDetail
            is { } detail
            ? Game.GetInstance().EventCurrency.GetEventCurrency(detail.progressKey)
            : 0;
        var kind = ChestType(claimed);
        var chest = kind == UNDEFINED_INDEX ? PlainChest : $"Chest/{kind}";
        return Sprites.Find(chest) is not null ? chest : "Chest/unknown";
    }

    protected override void SetupDisplayReward(IReadOnlyList<Yaml> show, IReadOnlyList<Yaml> actual)
    {
        if (!Game.GetInstance().LobbyNotificationData.EventDetail.HasEventDetail(_Name))
        {
            _OnEnd?.Invoke();
            return;
        }
        base.SetupDisplayReward(show, actual);
    }

    [Template("Prefabs/GachaResult/daily-event")]
    Node Layout() => SceneLayout("ok", endShown: false);
}
