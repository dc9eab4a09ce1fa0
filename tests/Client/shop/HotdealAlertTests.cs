/*
 * Sets the countdown of a hot deal to different ends and reads the pending local notifications to
 * see whether an alert was scheduled, with which text and for when.
 */
namespace Cardvale.Client.Tests;

public sealed class HotdealAlertTests : UiTest
{
    static Notification.Scheduled? Alert() =>
        Notification.Pending.GetValueOrDefault(Notification.KeyToId(HotdealNotificationUpdate.AlertKey));

    [Fact]
    public void The_alert_is_set_five_minutes_before_the_deal_ends_and_not_for_a_deal_that_ends_sooner()
    {
        var countdown = Show(Kit.Words("")).GetOrAdd<HotdealNotificationUpdate>();
        var now = Time.UtcNow.ToUnixTimeSeconds();
        // The pending notifications are static, so one left from before would break the check for
        // null below.
        Notification.LocalNotifyScheduleRemove(Notification.KeyToId(HotdealNotificationUpdate.AlertKey));

        countdown.Setup(now + 200, null);
        Assert.Null(Alert());

        countdown.Setup(now + 3_600, null);
        var alert = Alert();
        Assert.NotNull(alert);
        Assert.Equal(Localization.Get("push_hotdeal_alert"), alert.Text);
        // 3,600 seconds less the five minutes make 3,300; the ten below that allow for the time
        // the test itself takes.
        Assert.InRange((alert.Due - DateTime.Now).TotalSeconds, 3_290, 3_300);
    }
}
