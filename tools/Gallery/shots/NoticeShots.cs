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
}
