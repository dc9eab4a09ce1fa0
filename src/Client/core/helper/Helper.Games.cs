using static Cardvale.Client.Const;

namespace Cardvale.Client;

public static partial class Helper
{
    /// <summary>The number by which invitations name a game.</summary>
    public static uint GetServerRoomGame(GameType gameType) =>
        gameType switch
        {
            GameType.POKDENG => 3,
            GameType.POKER => 1,
            _ => 0,
        };

    public static GameType GetGameTypeByName(string? gameName) =>
        gameName switch
        {
            "Dummy" or "dummy" => GameType.DUMMY,
            "DummyLeague" or "dummy-league" => GameType.DUMMY_LEAGUE,
            "Poker" or "poker" => GameType.POKER,
            "Slot" or "slot" => GameType.SLOT,
            "Pokdeng" or "pokdeng" => GameType.POKDENG,
            "RPS" or "Rps" or "rps" => GameType.RPS,
            "Fish" or "fish" => GameType.FISHGAME,
            _ => GameType.NONE,
        };

    public static bool CheckLoadedBundle(GameType game) =>
        AddressablesRequired.CheckRequired(AddressablesRequired.GetBundleIdByGameType(game));

    /// <summary>Follows a friend's invitation, or first offers the download that the game needs.</summary>
    public static void GameJoin(GameType gameType, uint roomId, uint messageId, string firebase)
    {
        if (!AddressablesRequired.CheckRequired(gameType, showPopup: true))
            return;
        LogFirebase(firebase);
        NetworkHelper.SendRoomUseGameInvite(messageId, GetServerRoomGame(gameType), roomId);
    }

    /// <summary>Hears a user's display entry once: now if it is cached, else when it arrives. It requests nothing.</summary>
    public static void RequestOneTimeUserCache(uint user_id, Action<UserDisplayEntry>? callback)
    {
        var entries = Game.GetInstance().UserCache.UserDisplay;
        entries.Subscribe(user_id, Hear);

        void Hear(UserDisplayEntry entry)
        {
            entries.Unsubscribe(user_id, Hear);
            callback?.Invoke(entry);
        }
    }
}
