/*
 * Lets the player step a level count up or down by one or five and sends the purchase to the
 * server. Create stores the current level in a static field, then OnAwake loads the reward count,
 * points per level and price, wires the buttons and draws the first state. AddLevel and
 * ReduceLevel change _LevelToBuy, decide which step buttons stay usable and finish with
 * UpdateDisplay, which derives all four texts from that one count.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The plain way to buy levels: one or five more or fewer, up to the levels left, at the season's price per level.
/// </summary>
public sealed class UIBuyPassLevel : UIBase
{
    static int _CurrentLevel;

    Button _Add1Level = null!;
    Button _Add5Level = null!;
    Button _Reduce1Level = null!;
    Button _Reduce5Level = null!;
    Button _BuyBtn = null!;
    DetectTextLang _BuyLevelText = null!;
    DetectTextLang _BuyPointText = null!;
    Text _BuyPriceText = null!;
    Text _CountText = null!;
    int _LevelToBuy = 1;
    /// <summary>
    /// This and the next two are starting values only; OnAwake replaces them from the battle pass
    /// data before the first UpdateDisplay.
    /// </summary>
    int _MaxLvNormalReward = 100;
    uint _LevelGapPoint = 10;
    uint _PricePerLevel = 2;

    public static UIBuyPassLevel? Create(int current_pass_lv)
    {
        // Without a registered entry nothing opens and the stored level is left alone, so callers
        // must be ready for null.
        if (UIManager.GetEntry("BuyPassLevel") is null)
        {
            Log.Warning("Not found: BuyPassLevel in UIManager.");
            return null;
        }
        _CurrentLevel = current_pass_lv;
        return UIManager.Open<UIBuyPassLevel>();
    }

    protected override void OnAwake()
    {
        var data = Game.GetInstance().Database.GetBattlePassData();
        (_MaxLvNormalReward, _LevelGapPoint) = (data.rewards.Length, data.level_gap_point);
        // The server charges the season's price: the window shows the same.
        _PricePerLevel = data.point_price;
        _BuyBtn.Pressable(() =>
        {
            // The floor at zero matters for the cast, which would turn a negative count into a
            // huge unsigned one.
            NetworkHelper.SendBuyBattlePassLevel((uint)Math.Max(0, _LevelToBuy));
            Helper.LogFirebase("add_level_bp_complete");
            Close();
        });
        _Add1Level.Pressable(() => AddLevel(1));
        _Add5Level.Pressable(() => AddLevel(5));
        _Reduce1Level.Pressable(() => ReduceLevel(1));
        _Reduce5Level.Pressable(() => ReduceLevel(5));
        // The count starts at 1, its lowest step, so there is nothing to take away yet.
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = false;
        UpdateDisplay();
    }

    protected override void OnClose() => Helper.LogFirebase("close_add_level_bp");

    public void UpdateDisplay()
    {
        // An int times a uint is computed as a long in C#, so large products don't overflow. Three
        // levels at 2 gold show 6 and, at 10 points a level, 30 points.
        _BuyPriceText.Value = (_LevelToBuy * _PricePerLevel).ToString("N0", CultureInfo.InvariantCulture);
        _BuyLevelText.SetKey("dummy-pass-buy-lv-detail", _LevelToBuy);
        _CountText.Value = _LevelToBuy.ToString(CultureInfo.InvariantCulture);
        _BuyPointText.SetKey("bp_max_level_buy_point", (long)_LevelToBuy * _LevelGapPoint);
    }

    public void AddLevel(int lv)
    {
        // Tested before the count changes, and strict, so landing exactly on the last level also
        // counts as reaching the limit. With 100 rewards, level 97 and a count of 1, adding 5
        // gives 103: the count becomes 3 and both add buttons go off.
        var below = _LevelToBuy + lv + _CurrentLevel < _MaxLvNormalReward;
        // Uses the live level, not the one stored by Create. Once it has reached the last reward,
        // the cap is skipped and the add buttons stay on.
        var atTop = Game.GetInstance().BattlePass.Level.GetValue() >= _MaxLvNormalReward;
        _LevelToBuy += lv;
        if (!below && !atTop)
            _LevelToBuy = _MaxLvNormalReward - _CurrentLevel;
        _Add1Level.Interactable = _Add5Level.Interactable = below || atTop;
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = true;
        UpdateDisplay();
    }

    public void ReduceLevel(int lv)
    {
        // The uncapped result is kept to set the buttons: 7 less 5 leaves 2 and reducing stays on,
        // while 3 less 5 gives -2, so the count stops at 1 and reducing goes off.
        var n = _LevelToBuy - lv;
        _LevelToBuy = Math.Max(1, n);
        _Add1Level.Interactable = _Add5Level.Interactable = true;
        _Reduce1Level.Interactable = _Reduce5Level.Interactable = n > 1;
        UpdateDisplay();
    }

    /// <summary>
    /// The As calls fill the fields that OnAwake wires up, so the tree must be built first.
    /// </summary>
    [Template("Prefabs/UI/BuyPassLevel")]
    Node Layout() =>
        Dialog(
                "bp_buy_level_title",
                Close,
                out _Close,
                Paragraph("", 23).Named("BuyLevel").Align(Anchor.Center).As(out _BuyLevelText),
                // The count of levels stands large between the steps down and the steps up.
                Row(
                        PlainButton("bp_minus_5").Named("Reduce5").AtLeast(90).As(out _Reduce5Level),
                        PlainButton("bp_minus_1").Named("Reduce1").AtLeast(90).As(out _Reduce1Level),
                        Words("1", 44).OneLine().Tint(Theme.Amber).Named("Count").AtLeast(90).As(out _CountText),
                        PlainButton("bp_plus_1").Named("Add1").AtLeast(90).As(out _Add1Level),
                        PlainButton("bp_plus_5").Named("Add5").AtLeast(90).As(out _Add5Level)
                    )
                    .Gap(12),
                Label("", 21).Named("BuyPoint").Tint(Theme.Quiet).As(out _BuyPointText),
                PassPrice.Line(out _BuyPriceText),
                Actions(PrimaryButton("bp_buy").Named("Buy").AtLeast(240).As(out _BuyBtn))
            )
            .Wide(620);
}
