/*
 * Checks the store behind the lobby's notifications: how entries are added, counted, accepted,
 * removed and ended by time. Server messages come in through Receive, and AssertSent shows which
 * acceptances go back. Entries fall into kinds such as PROMO and MISSION, with one count of
 * entries and one of bubbles for each kind. Run moves the clock on, so ends that lie seconds ahead
 * are reached inside a test.
 */
using static Cardvale.Client.LobbyNotificationData;

namespace Cardvale.Client.Tests;

public sealed class NotificationStoreTests : GameTest
{
    LobbyNotificationData Store => Game.LobbyNotificationData;

    static long Now => Time.UtcNow.ToUnixTimeSeconds();

    [Fact]
    public void EntriesAreCountedAcceptedAndOnceRemovedStayAwayUnlessTheyMayReturn()
    {
        Receive(
            ServerMessages.LobbyNotificationAdd("buyonce-offer", 7, ""),
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 8, "{ expired: 600, promotions: [1] }"),
            ServerMessages.LobbyNotificationAdd("share-chest", 9, "")
        );
        Assert.Equal(
            (2u, 1u),
            (Store.notifCount.GetValue(NotifType.PROMO), Store.notifCount.GetValue(NotifType.MISSION))
        );
        // The argument gives seconds from now, which the store turns into a moment: 600 becomes
        // Now + 600.
        Assert.Equal(Now + 600, Store.GetKeyExpireT("hotdeal-v2"));

        Store.SendAcceptNoti("buyonce-offer");
        // A key that the store does not hold sends nothing, so the one request below is for the
        // known offer, with its id 7.
        Store.SendAcceptNoti("unknown");
        AssertSent(ApiTranslator.CreateLobbyNotificationAccept("buyonce-offer", 7));

        Receive(
            ServerMessages.LobbyNotificationRemove("buyonce-offer"),
            ServerMessages.LobbyNotificationRemove("share-chest")
        );
        Store.RemoveNotif("hotdeal-v2");
        Receive(
            ServerMessages.LobbyNotificationAdd("buyonce-offer", 10, ""),
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 11, "{ expired: 60 }")
        );
        // Once removed, buyonce-offer is refused when it is added again, while hotdeal-v2 may come
        // back with a new end.
        Assert.Equal(["hotdeal-v2"], Store.notifData.Keys);
        Assert.Equal(
            (1u, 0u),
            (Store.notifCount.GetValue(NotifType.PROMO), Store.notifCount.GetValue(NotifType.MISSION))
        );
        // -1 stands for a key that the store does not hold.
        Assert.Equal((-1, 0), (Store.GetKeyExpireT("buyonce-offer"), Store.GetKeyExpireT("hotdeal-v2") - (Now + 60)));
    }

    [Fact]
    public void ALookClearsABubbleUntilTheNotificationButtonsOpenAgain()
    {
        var full = 0u;
        NotificationHelper.SetBubbleCounter("share-chest", () => 2);
        NotificationHelper.SetBubbleCounter("piggybank-offer", () => full);
        Receive(
            ServerMessages.LobbyNotificationAdd("share-chest", 1, ""),
            ServerMessages.LobbyNotificationAdd("piggybank-offer", 2, "")
        );
        Assert.Equal(2u, Store.notifBubbleCount.GetValue(NotifType.MISSION));

        Store.AddSeenNotif("share-chest");
        Store.AddSeenNotif("piggybank-offer");
        Assert.Equal(0u, Store.notifBubbleCount.GetValue(NotifType.MISSION));
        // The share chest had a bubble when it was looked at and is remembered. The piggy bank's
        // counter stood at 0, so that look is not stored and a later bubble can still show. The
        // empty item comes from the comma kept in the saved list.
        Assert.Equal(["", "share-chest"], Preferences.GetString(NOTIF_SEEN_PREF).Split(',').Order());
        full = 1;
        // The counter is a plain function, so the store learns of the new value when it counts
        // again.
        Store.UpdateCount();
        Assert.Equal(1u, Store.notifBubbleCount.GetValue(NotifType.PROMO));

        // Creating the buttons forgets what was seen, so the share chest's 2 returns.
        LobbyNotificationV2.Create();
        Run(0.5);
        Assert.Equal(2u, Store.notifBubbleCount.GetValue(NotifType.MISSION));
        Assert.True(Driver.Sees("2"));
    }

    [Fact]
    public void OffersEndOnTheirOwnAndAnArgumentThatIsNoRecordStoresNothing()
    {
        Receive(
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 1, "{ expired: 0 }"),
            ServerMessages.LobbyNotificationAdd("newbie-offer", 2, $"{{ expire_t: {Now + 10} }}"),
            ServerMessages.LobbyNotificationAdd("special-gacha", 3, $"{{ expired: {(Now - 5) * 1000} }}")
        );
        // An unreadable end throws before anything is replaced: the entry from before stays and
        // still ends at its own time.
        Assert.Throws<FormatException>(() =>
            Receive(ServerMessages.LobbyNotificationAdd("newbie-offer", 4, "{ expire_t: soon }"))
        );
        Run(0.2);
        Assert.Equal(["newbie-offer", "special-gacha"], Store.notifData.Keys.Order());
        // With the 0.2 from before, 10.2 seconds have passed, which is beyond the newbie offer's
        // 10.
        Run(10);
        Assert.Equal(["special-gacha"], Store.notifData.Keys);
    }

    [Fact]
    public void ANewUserInheritsNoEntryTimerEventOrDayOfPopUps()
    {
        var ends = (Time.UtcNow.ToUnixTimeMilliseconds() + 5000).ToString(
            System.Globalization.CultureInfo.InvariantCulture
        );
        Receive(
            ServerMessages.LobbyNotificationAdd("newbie-offer", 2, $"{{ expire_t: {Now + 5} }}"),
            ServerMessages.LobbyNotificationAdd(
                "event-songkran",
                3,
                $"{{ event_name: event-songkran, expire_time: {ends} }}"
            )
        );
        Preferences.SetInt("show-buyonce", 1);
        Game.ResetUser();
        Assert.Empty(Store.eventsList);
        Assert.False(Preferences.Has("show-buyonce"));
        Assert.Equal(0u, Store.notifCount.GetValue(NotifType.PROMO));

        // Uses the key of the entry from before the reset, so a timer left over from it would
        // remove this one.
        Receive(ServerMessages.LobbyNotificationAdd("newbie-offer", 5, $"{{ expire_t: {Now + 100} }}"));
        // Passes both old ends, which lay 5 seconds ahead. A leftover event timer would also send
        // an acceptance, which the last line rules out.
        Run(8);
        Assert.Equal(["newbie-offer"], Store.notifData.Keys);
        AssertSent();
    }

    [Fact]
    public void AnEventThatHasEndedIsAcceptedAtOnceAndOneThatRunsIsAcceptedAtItsEnd()
    {
        // Events give their end in milliseconds since 1970, unlike the offers' expire_t, which is
        // in seconds.
        var soon = Time.UtcNow.ToUnixTimeMilliseconds() + 3000;
        Receive(
            ServerMessages.LobbyNotificationAdd("event-old", 1, "{ event_name: event-old, expire_time: 1000 }"),
            ServerMessages.LobbyNotificationAdd("event-new", 2, $"{{ event_name: event-new, expire_time: {soon} }}")
        );
        AssertSent(ApiTranslator.CreateLobbyNotificationAccept("event-old", 1));
        // An accepted event keeps its place in the list even though it has ended.
        Assert.Equal(["event-new", "event-old"], Store.eventsList.Order());
        Run(3.5);
        AssertSent(ApiTranslator.CreateLobbyNotificationAccept("event-new", 2));
    }
}
