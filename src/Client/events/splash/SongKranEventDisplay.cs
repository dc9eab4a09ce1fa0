/*
 * Gives the shared two-track window its festival data: currency keys, milestones, server indexes
 * and words. The base class builds the pages, calls PrepareRows once for each track and then
 * subscribes to the currencies. From there a change of points reaches SetUnlock and a change of
 * redeemed level reaches SetPass, while presses only play a pour and send a request.
 */
namespace Cardvale.Client;

/// <summary>
/// The water festival: bowls of water and handfuls of powder poured on the two tracks. The mascot pours at once, and
/// every milestone has its redeem button, which lights once the points reach it.
/// </summary>
public sealed class SongKranEventDisplay : SplashPassDisplay
{
    public const string _EventName = "event-songkran";
    /// <summary>
    /// Both arrays need exactly four amounts, since the base builds four rows for a track and the
    /// loops here use one index for both.
    /// </summary>
    public static readonly uint[] _WaterMilestones = [1_000_000, 3_000_000, 7_000_000, 13_000_000];
    public static readonly uint[] _PowderMilestones = [1_000, 2_000, 3_000, 4_000];

    public const string _CurrWater = "songkran-earn";
    public const string _CurrWaterPts = "songkran-water-point-sv";
    public const string _CurrPowderPts = "songkran-powder-point-sv";
    public const string _WaterRedeemedLv = "water-pass-redeemed";
    public const string _PowderRedeemedLv = "powder-pass-redeemed";

    /// <summary>The two tracks, in the order of their pages.</summary>
    public enum SongkranType
    {
        /// <summary>
        /// The values must match Track.Type, where the base takes 0 as track A and 1 as track B.
        /// </summary>
        Water = 0,
        Powder = 1,
    }

    protected override string Key => "songkran";
    protected override string Currency => _CurrWater;
    protected override string PointsA => _CurrWaterPts;
    protected override string PointsB => _CurrPowderPts;
    protected override string RedeemedA => _WaterRedeemedLv;
    protected override string RedeemedB => _PowderRedeemedLv;
    protected override Subscriber<uint> PassA => SetWaterPass;
    protected override Subscriber<uint> PassB => SetPowdersPass;
    protected override uint[] MilestonesA => _WaterMilestones;
    protected override uint[] MilestonesB => _PowderMilestones;
    /// <summary>
    /// The base sends 14, one more, to redeem powder. Pours take 0 to 3 for water and 4 to 7 for
    /// powder, and 15 refreshes, so a changed index must avoid all of these.
    /// </summary>
    protected override byte RedeemIndexA => 13;
    protected override byte RefreshIndex => 15;

    /// <summary>
    /// The word also goes into picture paths and text keys, such as "EventIcon/songkran-water" and
    /// "songkran_track_water".
    /// </summary>
    protected override string TrackWord(int type) => type == (int)SongkranType.Water ? "water" : "powder";

    protected override void PrepareRows(Track track, uint[] milestones, Action redeem)
    {
        foreach (var (j, row) in track.RedeemPanel.Index())
        {
            row.AmountText.Value = milestones[j].ToString("N0", Invariant);
            var button = row.Redeem;
            button.Require<Button>().Interactable = false;
            button.Pressable(() => redeem());
        }
    }

    /// <summary>
    /// Starts after the redeemed rows, so that points never light a button that SetPass has turned
    /// off. With 3,500,000 water points and level 1, row 1 lights and rows 2 and 3 stay dark.
    /// </summary>
    protected override void SetUnlock(int type, uint point, uint redeemed, uint[] milestones)
    {
        foreach (var track in _Event.Where(track => track.Type == type))
            for (var j = (int)Math.Min(redeemed, 4); j < milestones.Length; j++)
                track.RedeemPanel[j].Redeem.Require<Button>().Interactable = point >= milestones[j];
    }

    public void SetWaterPass(uint lv) => SetPass(SongkranType.Water, lv);

    public void SetPowdersPass(uint lv) => SetPass(SongkranType.Powder, lv);

    /// <summary>
    /// The level is a count from the first row: 2 ticks rows 0 and 1. The cap at 4 keeps a higher
    /// level inside the panel.
    /// </summary>
    void SetPass(SongkranType type, uint level)
    {
        foreach (var track in _Event.Where(track => track.Type == (int)type))
            for (var j = 0; j < Math.Min(level, 4); j++)
            {
                track.RedeemPanel[j].Redeem.Require<Button>().Interactable = false;
                track.RedeemPanel[j].Check.Active = true;
            }
    }

    /// <summary>
    /// The pour plays without waiting for the server; the points move only when their currency
    /// changes.
    /// </summary>
    public override void SplashWater(int option)
    {
        PlayPour((int)SongkranType.Water);
        Helper.LogFirebase("click_event_songkran_splash");
        base.SplashWater(option);
    }

    public override void SplashPowder(int option)
    {
        PlayPour((int)SongkranType.Powder);
        Helper.LogFirebase("click_event_songkran_powder");
        base.SplashPowder(option);
    }

    static readonly System.Globalization.CultureInfo Invariant = System.Globalization.CultureInfo.InvariantCulture;

    [Template("Prefabs/EventDisplay/event-songkran")]
    Node Layout() => Build();
}
