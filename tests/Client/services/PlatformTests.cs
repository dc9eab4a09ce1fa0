/*
 * Pins down how the desktop versions of the phone services behave: links, device report, remote
 * values, sign-in, notifications, sharing and permissions. Some tests call these services directly
 * and look at the answer. Those on the device report and the campaign link first launch the app
 * through the driver and wait until it is ready. Services that work over time are started as
 * routines on a small helper node and moved on with Run.
 */
using System.Globalization;

namespace Cardvale.Client.Tests;

/// <summary>The stand-ins for the phone's platform services, as the game sees them on a desktop.</summary>
public sealed class PlatformTests : GameTest
{
    /// <summary>
    /// The rows fix the edge cases: escapes are decoded, a part without "=" is dropped, an empty
    /// key or value is kept, the first "=" splits the pair, and a fragment stays in the last value.
    /// </summary>
    [Theory]
    [InlineData(
        "https://go.example/open?utm_source=fb&utm_medium=cpc&utm_campaign=new%20year",
        "utm_campaign=new year|utm_medium=cpc|utm_source=fb"
    )]
    [InlineData("https://go.example/open?a=1&b", "a=1")]
    [InlineData("https://go.example/open?a=&=x", "=x|a=")]
    [InlineData("https://go.example/open??a=1", "a=1")]
    [InlineData("https://go.example/open?a=1=2", "a=1=2")]
    [InlineData("https://go.example/open?a=1#top", "a=1#top")]
    [InlineData("https://go.example/open", "")]
    public void A_links_query_is_read_as_its_pairs(string url, string pairs) =>
        Assert.Equal(
            pairs,
            string.Join(
                '|',
                FirebaseDynamicLinks.ParseQueryString(url).Select(pair => $"{pair.Key}={pair.Value}").Order()
            )
        );

    [Fact]
    public void The_support_report_tells_the_processors_clock_where_the_system_tells_it()
    {
        Driver.LaunchApp();
        Driver.WaitUntilReady();
        // Works out independently whether this system tells a clock at all; without the file or a
        // "cpu MHz" line, the report must not give a positive figure.
        var told =
            File.Exists("/proc/cpuinfo")
            && File.ReadLines("/proc/cpuinfo").Any(line => line.StartsWith("cpu MHz", StringComparison.Ordinal));

        var line = Helper
            .GetDeviceInfo()
            .Split('\n')
            .Single(line => line.StartsWith("Frequency: ", StringComparison.Ordinal));
        var megahertz = int.Parse(line["Frequency: ".Length..], CultureInfo.InvariantCulture);

        // The clock moves with the load, so only whether it is told can be held to.
        Assert.Equal(told, megahertz > 0);
    }

    [Fact]
    public void The_support_report_keeps_the_desks_words_and_tells_no_memory_figure_that_nobody_measured()
    {
        Driver.LaunchApp();
        Driver.WaitUntilReady();

        var report = Helper.GetDeviceInfo().Split('\n');
        // Intersect yields its matches in the report's order, so this checks the sequence of the
        // four lines as well as their presence.
        Assert.Equal(
            ["Device", "Graphic", "Name: none", "Vibration: False"],
            report.Intersect(["Device", "Graphic", "Name: none", "Vibration: False"])
        );
        Assert.DoesNotContain(report, line => line.StartsWith("Memory", StringComparison.Ordinal));
    }

    [Fact]
    public void A_campaign_link_from_the_command_line_reaches_the_tracker_once_the_game_is_set_up()
    {
        Driver.LaunchApp();
        // The link arrives after the launch but before the game is ready, so it has to be kept
        // until the tracker can take it. It has no utm_medium, which shows up as "none" in the
        // result.
        FirebaseDynamicLinks.Arrive("https://go.example/open?utm_source=line&utm_campaign=songkran");
        Driver.WaitUntilReady();
        Assert.Equal("f|line|none|songkran", CampaignTracker.GetResultData());
    }

    [Fact]
    public void Remote_values_are_the_defaults_until_a_local_file_says_otherwise()
    {
        File.WriteAllText(FirebaseRC.File, """{"show_ads_inter_at_level": 12}""");
        FirebaseRC.MakeDefaultValue(Args("inter-unit"), Const.DUMMY_DEFAULT_RC);
        // The file already says 12, but MakeDefaultValue does not look at it; the default of 7
        // holds until Setup has run.
        Assert.Equal(7, FirebaseRC.GetLongValue("show_ads_inter_at_level"));
        Assert.Equal("inter-unit", FirebaseRC.GetStringValue("inter_admob_unitid"));

        var setup = FirebaseRC.Setup(Args("inter-unit"), Const.DUMMY_DEFAULT_RC);
        Runner().StartRoutine(setup);
        Run(0.5);
        Assert.True(FirebaseRC.Inited);
        Assert.Equal(12, FirebaseRC.GetLongValue("show_ads_inter_at_level"));
        // This key is missing from the file, so its default survives: the file overrides single
        // values, not the whole set.
        Assert.Equal(600, FirebaseRC.GetLongValue("admob_inter_waiting_time"));
    }

    [Fact]
    public void Google_sign_in_fails_readably_and_never_invents_a_user()
    {
        var answers = new List<string>();
        void Note(FirebaseAuth.Result result, FirebaseAuth.AuthCallback? user, string? error) =>
            answers.Add($"{result} {user?.UserId} {error}");
        // Asked before Setup on purpose: an unsupported provider is refused by name, whatever the
        // state of the service.
        FirebaseAuth.SignIn(FirebaseAuth.Provider.None, Note);
        Runner().StartRoutine(FirebaseAuth.Setup(new()));
        Run(0.2);
        FirebaseAuth.SignIn(FirebaseAuth.Provider.Google, Note);
        Run(0.2);
        // The two spaces after "Faulted" enclose an empty user id, which shows that no user was
        // handed over.
        Assert.Equal(["Faulted  Provider None not support", "Faulted  not available"], answers);
    }

    /// <summary>
    /// The exact numbers are pinned, so any change to the calculation shows here. An id may be
    /// negative.
    /// </summary>
    [Theory]
    [InlineData("abc", 400)]
    [InlineData("HotdealAlert", 27766)]
    [InlineData("AbsenceLogin1", -26935)]
    public void A_notifications_key_gives_its_id(string key, int id) => Assert.Equal(id, Notification.KeyToId(key));

    [Fact]
    public void A_notification_scheduled_again_replaces_the_first_and_zero_seconds_schedules_nothing()
    {
        Notification.LocalNotifyScheduleAddOrReplace("HotdealAlert", 60, "first", null);
        Notification.LocalNotifyScheduleAddOrReplace("HotdealAlert", 30, "second", "Deal");
        Notification.LocalNotifyScheduleAddOrReplace("HotdealAlert", 0, "ignored", null);
        // Of three calls with one key, a single entry remains. The second replaced the first, and
        // the third, with zero seconds, neither added an entry nor removed the pending one.
        var only = Assert.Single(Notification.Pending).Value;
        Assert.Equal(("Deal", "second"), (only.Title, only.Text));
        // Due in 30 seconds when scheduled; the lower bound allows a slow machine five seconds up
        // to this check.
        Assert.InRange((only.Due - DateTime.Now).TotalSeconds, 25, 30);
    }

    [Fact]
    public void Sharing_puts_the_text_on_the_clipboard_and_a_granted_permission_answers_at_once()
    {
        Native.ShareText("come and play", "Cardvale", "Share");
        Assert.Equal("come and play", Native.GetStringFromPasteboard());
        Assert.Equal("unknown", Native.GetAndroidId());

        string? answer = null;
        Kiv.AndroidPermission.RequestPermission(
            Permission.ToString(Permission.AndroidPermission.CAMERA),
            a => answer = a
        );
        // No Run in between: a granted permission is answered inside the call, and no helper node
        // stays on the stage.
        Assert.Equal("allow", answer);
        Assert.Null(Stage.Find(Kiv.AndroidPermission.NAME));

        Permission.Granted = _ => false;
        Kiv.AndroidPermission.RequestPermission("android.permission.CAMERA", a => answer = a);
        // A refusal is given time to arrive, and its node must be gone by then too.
        Run(0.2);
        Assert.Equal("deny", answer);
        Assert.Null(Stage.Find(Kiv.AndroidPermission.NAME));
    }

    /// <summary>
    /// Has no behaviour of its own; it exists because a routine needs a component to run on.
    /// </summary>
    sealed class Routines : Component;

    static Routines Runner() => new Node("Routines").SetParent(null).Add<Routines>();

    /// <summary>
    /// The third argument is the one read back as "inter_admob_unitid"; the rest stay empty.
    /// </summary>
    static FirebaseRCArgs Args(string interstitial) =>
        new("", "", interstitial, "", "", "", "", "", "", "", "", "", "", "", "", "", "", "");
}
