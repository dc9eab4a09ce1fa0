/*
 * Checks the lobby's notification buttons: which offers show, when their windows open by
 * themselves, and where the discs come to rest. Entries arrive through Receive,
 * LobbyNotificationV2.Create builds the buttons, and Run gives them time to act. Where windows are
 * expected or ruled out, a Lobby component on a SceneController node counts what is queued. What
 * happened on which day is kept in Preferences, so the tests set those keys before creating the
 * buttons.
 */
namespace Cardvale.Client.Tests;

public sealed class NotificationButtonsTests : GameTest
{
    static int Today => Helper.DayToInt(Time.LocalNow.DateTime);

    static long Now => Time.UtcNow.ToUnixTimeSeconds();

    [Fact]
    public void YesterdaysFlagsDoNotKeepTodaysOffersAway()
    {
        var lobby = new Node("SceneController").SetParent(null).Add<Lobby>();
        Game.UnlockState.SetValue(Const.UnlockState.MAX_STATE);
        Preferences.SetInt("last-day-enter-lobby", Today - 1);
        // Flags of 1 mark these windows as already shown. They belong to the earlier day, so the
        // first visit of today has to clear them.
        Preferences.SetInt("show-hotdeal", 1);
        Preferences.SetInt("show-mission", 1);
        Receive(
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 1, "{ expired: 9000 }"),
            ServerMessages.LobbyNotificationAdd("share-chest", 2, "")
        );

        var area = LobbyNotificationV2.Create();
        Run(1);
        // The first visit counts the day and stamps it but queues no window.
        Assert.Equal(
            (0, 1, Today),
            (lobby.Queued, Preferences.GetInt("num-enter-lobby"), Preferences.GetInt("last-day-enter-lobby"))
        );

        area.Close();
        SceneLobby.showMode = Const.GameType.DUMMY;
        LobbyNotificationV2.Create();
        Run(1);
        // After a game two windows are queued, the hot deal and the mission, which could not
        // happen if the old flags still held. The visit count stays at 1, as the day is the same.
        Assert.Equal(2, lobby.Queued);
        Assert.Equal(
            (1, 1, 1),
            (
                Preferences.GetInt("show-hotdeal"),
                Preferences.GetInt("show-mission"),
                Preferences.GetInt("num-enter-lobby")
            )
        );
    }

    /// <summary>
    /// A test's banner raised while the discs wait to slide in, or slide, narrows the bar above them: they come to
    /// rest beneath its two tiers, not where the bar's one tier left room.
    /// </summary>
    [Theory]
    [InlineData(0.2)]
    [InlineData(0.9)]
    public void DiscsSlidingInWhenTheBannerNarrowsTheBarEndBeneathIt(double raisedAfter)
    {
        // The slide waits 0.5 seconds, so a banner at 0.2 comes during the wait and one at 0.9
        // after it.
        var discs = LobbyNotificationV2.Create(0.5f).Node;
        Run(raisedAfter);
        CommandForTest.SetupBanner("Open the test rooms");
        Run(2);
        // Y falls below zero going down, hence the minus; the discs rest 6 higher than the lower
        // edge of the two-tier bar.
        Assert.Equal(-(UILobbyTopSection.Beneath(true) - 6), discs.AnchoredPosition.Y, 0.01f);
    }

    /// <summary>
    /// Two separate reasons hold the windows back: the debug switch, and a player who has not
    /// reached the last unlock state.
    /// </summary>
    [Theory]
    [InlineData(true, Const.UnlockState.MAX_STATE)]
    [InlineData(false, Const.UnlockState.GAME_BUNDLE_TUTOR)]
    public void WithoutPopUpsNoDayIsCountedAndTheDailyLoginStays(bool debugged, Const.UnlockState state)
    {
        var lobby = new Node("SceneController").SetParent(null).Add<Lobby>();
        Game.UnlockState.SetValue(state);
        Preferences.SetInt("debug.no-noti-popup", debugged ? 1 : 0);
        Preferences.SetInt(Helper.DAILY_LOGIN_PREF_KEY, 1);
        Receive(ServerMessages.LobbyNotificationAdd("emergency-chip-v3", 1, "{ chip: 5000, count: 1, limit: 3 }"));
        LobbyNotificationV2.Create();
        Run(3);
        // The day is left unstamped and the daily login's key untouched, so a later visit can
        // still act on them.
        Assert.Equal(
            (0, false, 1),
            (lobby.Queued, Preferences.Has("last-day-enter-lobby"), Preferences.GetInt(Helper.DAILY_LOGIN_PREF_KEY))
        );
    }

    [Fact]
    public void TheButtonsFollowTheStoreAndAnOfferShowsInItsLastHour()
    {
        LobbyNotificationV2.Create();
        Run(0.5);
        Assert.False(Driver.CanClick("PromoBtn") || Driver.CanClick("MissionBtn"));
        // The hot deal has 3600 seconds left and falls within the last hour. The newbie offer has
        // 3610 and is still 10 seconds short of it, so its button stays away.
        Receive(
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 1, "{ expired: 3600 }"),
            ServerMessages.LobbyNotificationAdd("newbie-offer", 2, $"{{ expire_t: {Now + 3610} }}")
        );
        Run(0.5);
        Assert.True(Driver.CanClick("PromoBtn") && Driver.CanClick("LobbyNotificationV2/hotdeal-v2"));
        Assert.False(Driver.CanClick("MissionBtn") || Driver.CanClick("LobbyNotificationV2/newbie-offer"));

        Driver.Click("PromoBtn");
        Driver.WaitToSee("hotdeal_popup_intro");
    }

    /// <summary>
    /// A lobby that creates a queued window at once and counts it, so tests need not wait for a
    /// queue.
    /// </summary>
    sealed class Lobby : Component, ILobby
    {
        public int Queued { get; private set; }
        public int FeatureLevel => 0;
        public string? NewerVersion => null;

        public void CreateLobbyFullScreenUI(Func<Node?> create) => create();

        public void EnqueueLobbyUI(Func<Node?> create, bool late)
        {
            Queued++;
            create();
        }

        public void ProcessNotiLink(string[] links) { }
    }
}
