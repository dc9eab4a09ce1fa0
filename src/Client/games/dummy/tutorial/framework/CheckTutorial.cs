using static Cardvale.Client.Const;

namespace Cardvale.Client;

/// <summary>Decides when a tutorial is offered.</summary>
public static class CheckTutorial
{
    const uint TutorialTrinket = 204;

    static readonly GameType[] games =
    [
        GameType.DUMMY,
        GameType.SLOT,
        GameType.POKDENG,
        GameType.POKER,
        GameType.FISHGAME,
        GameType.RPS,
    ];

    /// <summary>Whether the player has finished or declined the Dummy tutorial on this device.</summary>
    public static bool IsDummyPlayed => Preferences.GetInt(DUMMY_TUTORIAL_PLAYED_KEY) == 1;

    /// <summary>Offers the tutorial to somebody who has never played Dummy; true when it did.</summary>
    public static bool CheckShowDummy()
    {
        var game = Game.GetInstance();
        if (
            !game.UserCache.UserDummyStats.TryGetValue(game._UserID, out var stats)
            || stats.play != 0
            || game.InventoryProfile.TrinketList.Contains(TutorialTrinket)
            || IsDummyPlayed
        )
            return false;
        OfferDummy();
        return true;
    }

    /// <summary>The battle pass has no tutorial, so its stage is done at once.</summary>
    public static bool CheckShowBattlePassTutorial()
    {
        NetworkHelper.SendCompleteUnlockState((uint)UnlockState.BP_TUTOR);
        return false;
    }

    public static void CheckShowGameBundleTutorial()
    {
        if (games.Any(Helper.CheckLoadedBundle))
            NetworkHelper.SendCompleteUnlockState((uint)UnlockState.GAME_BUNDLE_TUTOR);
        else
            GameObjectFactory.InstantiateGameBundleTutorial();
    }

    internal static void OfferDummy()
    {
        var offer = UIOkCancel.Create();
        offer.SetOnOK(Game.GetInstance().EnterDummyTutorial);
        offer.SetOnCancel(MarkDummyPlayed);
    }

    internal static void MarkDummyPlayed() => Preferences.SetInt(DUMMY_TUTORIAL_PLAYED_KEY, 1);
}
