using System.Globalization;
using Cardvale.Client.Kiv;

namespace Cardvale.Gallery;

/// <summary>The lobby's notice board, announcements, level-up window, avatars and currency frames.</summary>
static class NoticeShots
{
    [Shoot]
    static void NoticeBoard(Driver driver)
    {
        driver.StartApp();
        driver.WaitFor(Notice.IsReady, seconds: 30, "the notice board");
        Stage.Find("CanvasPolicyReq")?.Destroy();
        Notice.Show(Helper.ShowNotice);
        var slider = driver.Find<Cardvale.Client.Kiv.ControlSlider>();
        driver.Snap("notice-board", settle: 1.5);
        slider.MovingObjectsToTarget(-200);
        driver.Snap("notice-board-second", settle: 4);
    }

    [Shoot]
    static void LevelUp(Driver driver)
    {
        DialogShots.Begin();
        driver.LoadContent();
        var popup = UILvUpAnnounce.Create(5);
        driver.Snap("level-up-three-features", settle: 1.5);
        popup.Close();
        driver.Run(1);
        UILvUpAnnounce.Create(3);
        driver.Snap("level-up-plain", settle: 1.5);
    }

    [Shoot]
    static void LobbyMessage(Driver driver)
    {
        DialogShots.Begin();
        var marquee = UIMovingTextAnnounce.Create();
        driver.Snap("lobby-message-default", settle: 4);
        marquee.Close();
        Game.GetInstance()
            .DynamicAnnounce.OnRecvLobbyMessageAnnounce(
                1,
                "โต๊ะดัมมี่เปิดใหม่แล้ว มาเล่นกันเลย!",
                "New Dummy tables are open. Come and play!"
            );
        UIMovingTextAnnounce.Create();
        driver.Snap("lobby-message", settle: 4);
    }

    [Shoot]
    static void NotificationButtons(Driver driver)
    {
        DialogShots.Begin();
        var ends = (Time.UtcNow.ToUnixTimeMilliseconds() + 86_400_000).ToString(CultureInfo.InvariantCulture);
        NotificationHelper.SetBubbleCounter("share-chest", () => 2);
        LobbyNotificationV2.Create();
        driver.Run(0.1);
        driver.Receive(
            ServerMessages.LobbyNotificationAdd("buyonce-offer", 1, ""),
            ServerMessages.LobbyNotificationAdd("share-chest", 2, ""),
            ServerMessages.LobbyNotificationAdd("hotdeal-v2", 3, "{ expired: 1800 }"),
            ServerMessages.LobbyNotificationAdd(
                "event-lantern",
                4,
                $"{{ event_name: event-lantern, expire_time: {ends} }}"
            )
        );
        driver.Snap("lobby-notifications", settle: 2);
    }
}
