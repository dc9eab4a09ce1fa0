/*
 * Runs the cake and gift tracks of the anniversary window on top of SplashPassDisplay, which
 * learns from the overrides which currencies, milestones and pass handlers belong to track A
 * (cakes) and track B (gifts). The two tracks share one set of methods, told apart by the GiftType
 * number held in Track.Type. Points change the rows through SetUnlock and redeemed levels through
 * SetPass, and both write to the same buttons and checks. Custom data from the server comes in by
 * SubscribeCustomData, which starts the mascot.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The third anniversary: cakes and gifts given on the two tracks. The mascot gives only once the server has taken
/// the gift, and a milestone shows its amount until the points reach it, then its redeem button.
/// </summary>
public sealed class ThreeYearEventDisplay : SplashPassDisplay
{
    public const string _EventName = "event-threeyear";
    public static readonly uint[] _CakeMilestones = [25_000_000, 50_000_000, 75_000_000, 100_000_000];
    public static readonly uint[] _GiftMilestones = [125, 250, 375, 500];

    public const string _CurrCake = "thirdanni-cake";
    public const string _CurrCakePts = "thirdanni-cake-point-sv";
    public const string _CurrGiftPts = "thirdanni-gift-point-sv";
    public const string _CakeRedeemedLv = "cake-pass-redeemed";
    public const string _GiftRedeemedLv = "gift-pass-redeemed";

    /// <summary>The two tracks, in the order of their pages, which the server's custom data follows.</summary>
    public enum GiftType
    {
        /// <summary>
        /// These numbers are compared with Track.Type and passed to PlayPour, so renumbering them
        /// would send updates to the wrong track.
        /// </summary>
        CAKE = 0,
        GIFT = 1,
    }

    protected override string Key => "thirdanni";
    protected override string Currency => _CurrCake;
    protected override string PointsA => _CurrCakePts;
    protected override string PointsB => _CurrGiftPts;
    protected override string RedeemedA => _CakeRedeemedLv;
    protected override string RedeemedB => _GiftRedeemedLv;
    protected override Subscriber<uint> PassA => SetCakePass;
    protected override Subscriber<uint> PassB => SetGiftPass;
    protected override uint[] MilestonesA => _CakeMilestones;
    protected override uint[] MilestonesB => _GiftMilestones;
    protected override byte RedeemIndexA => 14;
    protected override byte RefreshIndex => 16;

    protected override string TrackWord(int type) => type == (int)GiftType.CAKE ? "cake" : "gift";

    protected override void PrepareRows(Track track, uint[] milestones, Action redeem)
    {
        foreach (var (j, row) in track.RedeemPanel.Index())
        {
            // Rows and milestones are paired by index, so the array needs at least as many entries
            // as the panel has rows. The first cake row reads "25,000,000".
            row.AmountText.Value = milestones[j].ToString("N0", CultureInfo.InvariantCulture);
            var button = row.Redeem;
            button.Active = false;
            button.Pressable(() => redeem());
        }
    }

    protected override void SetUnlock(int type, uint point, uint redeemed, uint[] milestones)
    {
        foreach (var track in _Event.Where(track => track.Type == type))
            SetUnlockMilestone(point, redeemed, track, milestones);
    }

    /// <summary>
    /// With 60,000,000 points and a redeemed level of 1 on the cake track, rows 0 and 1 are
    /// reached: row 0 shows its check and a disabled button, row 1 an enabled button, and rows 2
    /// and 3 still show their amounts.
    /// </summary>
    public static void SetUnlockMilestone(uint point, uint passlv, Track ev, uint[] milestones)
    {
        for (var i = 0; i < milestones.Length && i < ev.RedeemPanel.Length; i++)
        {
            var panel = ev.RedeemPanel[i];
            var reached = point >= milestones[i];
            panel.Amount.Active = !reached;
            var redeem = panel.Redeem;
            redeem.Active = reached;
            // The button of an unreached row is hidden, so its check and its interactable state
            // stay as they were.
            if (!reached)
                continue;
            redeem.Require<Button>().Interactable = i >= passlv;
            panel.Check.Active = i < passlv;
        }
    }

    public void SetCakePass(uint lv) => SetPass(GiftType.CAKE, lv);

    public void SetGiftPass(uint lv) => SetPass(GiftType.GIFT, lv);

    /// <summary>
    /// Levels count from 1 and rows from 0, hence the j - 1 below. The cap of 4 matches the four
    /// milestones, and a level of 0 touches no row.
    /// </summary>
    void SetPass(GiftType type, uint level)
    {
        foreach (var track in _Event.Where(track => track.Type == (int)type))
            for (var j = 1; j <= Math.Min(level, 4); j++)
            {
                var panel = track.RedeemPanel[j - 1];
                panel.Redeem.Require<Button>().Interactable = false;
                var check = panel.Check;
                // The level is a running total, so a rise from 1 to 2 visits row 0 again; skipping
                // a row already checked keeps its redeem event from being logged twice.
                if (check.Active)
                    continue;
                check.Active = true;
                Helper.LogFirebase(
                    string.Format(
                        CultureInfo.InvariantCulture,
                        type == GiftType.CAKE
                            ? "event_thirdanni_redeem_cake_reward_{0}"
                            : "event_thirdanni_redeem_gift_reward_{0}",
                        j
                    )
                );
            }
    }

    protected override void SetWater(uint amount)
    {
        base.SetWater(amount);
        UpdateCakeDropdownValue(amount);
    }

    /// <summary>
    /// Zero is passed on as null, so the dropdown is given no amount instead of an amount of 0.
    /// </summary>
    public void UpdateCakeDropdownValue(uint amount) => FillTrackADropdown(amount == 0 ? null : amount);

    public override void SplashWater(int option)
    {
        Helper.LogFirebase("click_event_thirdanni_cake");
        base.SplashWater(option);
    }

    public override void SplashPowder(int option)
    {
        Helper.LogFirebase("click_event_thirdanni_gift");
        base.SplashPowder(option);
    }

    protected override void ListenMore(bool on) =>
        Callback.Hook(on, ref Game.GetReceiver().OnEventCustomData, SubscribeCustomData);

    /// <summary>The server took a cake or a gift: the mascot of its track gives it.</summary>
    public void SubscribeCustomData(string event_name, string data)
    {
        // The callback carries the data of other events too, so the name is tested before the
        // word.
        if (event_name != _Name)
            return;
        if (data == "use_cake")
            PlayPour((int)GiftType.CAKE);
        else if (data == "use_gift")
            PlayPour((int)GiftType.GIFT);
    }

    public override void ToggleMode()
    {
        // Window.Active is read before the base method runs, so the mascots reset are those of the
        // windows open at the time of the call.
        foreach (var track in _Event.Where(track => track.Window.Active))
            ResetMascot(track);
        base.ToggleMode();
    }

    protected override string ExchangeCoinPicture => "ItemImage/event-songkran";

    [Template("Prefabs/EventDisplay/event-threeyear")]
    Node Layout() => Build();
}
