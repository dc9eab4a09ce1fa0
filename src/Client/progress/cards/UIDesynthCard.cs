/*
 * Asks how many copies of a card to break into dust and sends the answer. Setup must follow
 * Create, as it gives the card and the slider's range. From then on the slider is the one source
 * of the amount: the plus and minus buttons move it, its change event runs UpdateValue, and that
 * stores the amount and rewrites the texts. OK sends the stored amount and closes.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// How many copies of a card to break into card dust: a slider from one copy to all but one (to 250 at most, and the
/// last copy when only one is held), with the dust that they give. OK sends the amount shown.
/// </summary>
public sealed class UIDesynthCard : UIBase
{
    public const uint MAX_DESYNTH_AMOUNT = 250;

    Slider _Slider = null!;
    Button _MinusBtn = null!;
    Button _PlusBtn = null!;
    Text _AmountText = null!;
    Text _MaxAmountText = null!;
    Text _MinAmountText = null!;
    DetectTextLang _Message = null!;
    Button _OK = null!;

    public uint _CardID { get; private set; }
    public ulong _Amount { get; private set; }
    public ulong _MaxAmount { get; private set; }
    public ulong _MinAmount { get; private set; } = 1;

    public static UIDesynthCard Create() => UIManager.Open<UIDesynthCard>();

    protected override void OnAwake()
    {
        // The buttons move the slider and leave _Amount alone, so the knob, the number and the
        // message change together through UpdateValue.
        _MinusBtn.Pressable(() => _Slider.Value -= 1);
        _PlusBtn.Pressable(() => _Slider.Value += 1);
        _Slider.Changed.Add(UpdateValue);
        _OK.Pressable(() =>
        {
            NetworkHelper.SendCardColMultipleDesynth(_CardID, _Amount);
            Close();
        });
    }

    public void Setup(uint card_id)
    {
        // Must be stored before UpdateValue runs below, since the name and the dust in the message
        // are looked up by it.
        _CardID = card_id;
        _Amount = _MinAmount;
        // Holding 5 copies gives 4, 250 gives 249, and 251 or more gives 250. One copy gives 1,
        // which makes the range a single value.
        _MaxAmount = GetMaxCardAvailable(card_id);
        _MinAmountText.Value = _MinAmount.ToString(CultureInfo.InvariantCulture);
        _MaxAmountText.Value = _MaxAmount.ToString(CultureInfo.InvariantCulture);
        _Slider.WholeNumbers = true;
        // The range comes before the value, so that the value is set against this card's limits.
        _Slider.SetRange(_MinAmount, _MaxAmount);
        _Slider.SetSilently(_Amount);
        // The slider was set silently, so the texts are filled by this direct call and not by its
        // change event.
        UpdateValue(_Amount);
    }

    /// <summary>All but one copy, to 250 at most; with one copy or none, that one.</summary>
    public static ulong GetMaxCardAvailable(uint card) =>
        Game.GetInstance().InventoryProfile.CardList.GetValueOrDefault(card) switch
        {
            > MAX_DESYNTH_AMOUNT => MAX_DESYNTH_AMOUNT,
            > 1 and var count => count - 1,
            _ => 1,
        };

    void UpdateValue(float value)
    {
        // The slider works in float while the request takes a ulong, so a negative value is raised
        // to 0 before the cast.
        _Amount = (ulong)Math.Max(0, value);
        _AmountText.Value = _Amount.ToString(CultureInfo.InvariantCulture);
        // The dust grows evenly with the copies: if one gave 20, three would give 60.
        var gain = CardCollectionHelper.GetCardDustGain(_CardID) * _Amount;
        var name = Helper.GetItemTypeToName("card", _CardID);
        _Message.SetKey("col_card_desynth", name, gain.ToString("N0", CultureInfo.InvariantCulture));
    }

    /// <summary>
    /// Cancel closes by itself, while OK gets its action in OnAwake, through the field filled here.
    /// </summary>
    [Template("Prefabs/UI/DesynthCard")]
    Node Layout() =>
        Dialog(
                "msg_box_notice_title",
                () => { },
                out _Close,
                Paragraph("col_card_desynth").Named("Message").As(out _Message),
                Row(
                        Words("1", 22).Named("MinAmount").OneLine().As(out _MinAmountText),
                        RoundButton("minus").Named("Minus").As(out _MinusBtn),
                        SliderBar(300).As(out _Slider),
                        RoundButton("plus").Named("Plus").As(out _PlusBtn),
                        Words("1", 22).Named("MaxAmount").OneLine().As(out _MaxAmountText)
                    )
                    .Gap(12),
                Words("1", 30).Named("Amount").Tint(Theme.Amber).OneLine().As(out _AmountText),
                Actions(
                    PlainButton("cancel", () => Close()).Named("cancel"),
                    PrimaryButton("ok").Named("ok").As(out _OK)
                )
            )
            .Wide(640);
}
