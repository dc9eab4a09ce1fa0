using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The lucky eggs: the decorations that can be won, how many eggs to open and what they cost in diamonds, the
/// cooldown after a batch, the table of chances, and the roll. The server answers a roll with the result scene.
/// </summary>
public sealed class UIEggGacha : UIBase
{
    /// <summary>Seconds that the lobby's top bar hides after a roll, while the result comes in.</summary>
    public const int HIDE_TOPSECTION_TIME = 1;

    /// <summary>The counts of eggs offered, fewest first.</summary>
    public static readonly uint[] QuantitySteps = [1, 10, 50];

    Node _Send = null!;
    Text _Time = null!;
    Text _DiamondUsed = null!;
    ControlModeDropdown _QuantityDropdown = null!;
    Button _RateButton = null!;
    Node ps = null!;
    Node[] _ShowItem = [];

    public uint[] _QuantityStep { get; init; } = QuantitySteps;

    public EggGacha? EggGachaInstance { get; private set; }

    /// <summary>The counts that the dropdown offers now.</summary>
    public IReadOnlyList<uint> Offered { get; private set; } = [];

    /// <summary>The count of eggs that the roll button opens.</summary>
    public uint SelectedCount { get; private set; }

    public bool CanRoll => _Send.Require<Button>().Interactable;

    public static UIEggGacha Create(EggGacha eggGacha)
    {
        var window = UIManager.Open<UIEggGacha>();
        window.EggGachaInstance = eggGacha;
        // Heard at once with the present value, and unsubscribed when the window goes.
        eggGacha.LatestReceivedTime.Subscribe(window, window.OnReceiveLatestUpdate);
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, buyEventCoin: true);
        return window;
    }

    protected override void OnAwake()
    {
        RegisterQuantity();
        _RateButton.Pressable(() => UIManager.Open<UIGachaRate>());
        _Send.Require<Button>().Pressable(Roll);
        ShowPrizes();
    }

    public override void Close()
    {
        base.Close();
        ps.Destroy();
    }

    static uint DiamondsPerEgg => Game.GetInstance().Vip.VipBenefit.GetValue().gacha_diamond_used;

    /// <summary>The counts that the diamonds cover, and always the first one: the server is the judge of a roll.</summary>
    public static List<uint> Affordable(IReadOnlyList<uint> steps, uint costPerEgg, long diamonds)
    {
        List<uint> offered = [];
        foreach (var count in steps)
        {
            if (offered.Count > 0 && (long)count * costPerEgg > diamonds)
                break;
            offered.Add(count);
        }
        return offered;
    }

    void RegisterQuantity()
    {
        _QuantityDropdown.SetupCallback(OnChooseQuantity);
        Offered = Affordable(_QuantityStep, DiamondsPerEgg, Game.GetInstance().Diamond.GetValue());
        _QuantityDropdown.Setup(Offered.Select(count => count.ToString(CultureInfo.InvariantCulture)));
        _QuantityDropdown.GetDropdown().SetSilently(Offered.Count - 1);
        OnChooseQuantity(Offered.Count - 1);
    }

    public void OnChooseQuantity(int option)
    {
        SelectedCount = _QuantityStep[option];
        _DiamondUsed.Value = (SelectedCount * DiamondsPerEgg).ToString(CultureInfo.InvariantCulture);
        _Send.Find("Text")!.Require<DetectTextLang>().SetKey("gacha_btn", SelectedCount);
    }

    /// <summary>The decorations of the reward table, each in the showcase place of its row.</summary>
    void ShowPrizes()
    {
        var database = Game.GetInstance().Database;
        for (var i = 0; i < _ShowItem.Length; i++)
        {
            _ShowItem[i].Active = database.GetEggGachaReward((uint)i)?.equipment is not null;
            if (database.GetEggGachaReward((uint)i)?.equipment is not { } equipment)
                continue;
            var type = Helper.GetEquipmentTypeFromString(equipment.equipType);
            // Each prize on its plate over its name, as the other gachas show theirs; a frame, drawn round a whole
            // portrait, is made smaller within its plate.
            var tile = GameObjectFactory.NewRewardDisplay(_ShowItem[i], new DataStruct.Equipment(type, equipment.id));
            tile.Node.Centered(Anchor.Center).Scaled(0.9f);
            if (type == Const.EquipmentType.FRAME)
                tile.ScaleDecoration(0.6f);
            tile.SetShowBG(false);
        }
    }

    void Roll()
    {
        Game.GetSceneLobby()?.GetLobbyTopSection()?.HideUIUntilTime(HIDE_TOPSECTION_TIME);
        _Close?.Node.Get<ButtonPressedLimit>()?.JustPressed();
        NetworkHelper.SendEggGachaOpenMulti((ushort)SelectedCount);
        Helper.LogFirebase(
            SelectedCount == 1 ? "gacha" : "gacha_" + SelectedCount.ToString(CultureInfo.InvariantCulture)
        );
    }

    public void OnReceiveLatestUpdate(DateTime date)
    {
        StartRoutine(CountDown());
        var seconds = (int)Math.Min(int.MaxValue, EggGachaInstance!.GetEggGachaCooldown().TotalSeconds);
        if (seconds > 0)
            Notification.LocalNotifyScheduleAddOrReplace(
                "EggGachaAlert",
                seconds,
                Localization.Get("push_eggGacha_alert"),
                null
            );
    }

    IEnumerator<Wait> CountDown()
    {
        var send = _Send.Require<Button>();
        var panel = _Time.Node.Parent!;
        if (EggGachaInstance!.GetEggGachaCooldown().TotalSeconds > 0)
            send.Interactable = false;
        for (double left; (left = EggGachaInstance.GetEggGachaCooldown().TotalSeconds) > 0; )
        {
            panel.Active = true;
            _Time.Value = Helper.GetDigitime(left);
            yield return Wait.Seconds(1);
        }
        panel.Active = false;
        send.Interactable = true;
    }

    [Template("Prefabs/UI/EggGacha")]
    Node Layout()
    {
        _ShowItem = [.. Enumerable.Range(0, 4).Select(i => Box($"ShowItem{i}").Sized(160, 176))];
        return Dialog(
                "egg_gacha_title",
                Close,
                out _Close,
                Row([Eggs(), .. _ShowItem]).Named("Showcase").Gap(8),
                Paragraph("egg_gacha_detail", 20).Tint(Theme.Quiet).Align(Anchor.Center),
                Section(
                    Row(
                            Label("egg_gacha_quantity").OneLine(),
                            Choice(150).With<ControlModeDropdown>().As(out _QuantityDropdown),
                            Spacer(),
                            Label("egg_gacha_cost").OneLine(),
                            Picture("CurrencyIcon/diamond", 34),
                            Words("0", 26).OneLine().Tint(Theme.Amber).Named("DiamondUsed").As(out _DiamondUsed)
                        )
                        .Gap(14)
                        .FillWidth(),
                    Row(
                            Glyph("clock", 26),
                            Label("egg_gacha_next").OneLine(),
                            Words("", 24).OneLine().Named("Time").As(out _Time)
                        )
                        .Named("Countdown")
                        .Gap(10)
                ),
                Actions(
                    GlyphButton("gacha_rate_btn", "info").As(out _RateButton),
                    PrimaryButton("gacha_btn").Named("Send").As(out _Send)
                )
            )
            .Wide(1000)
            .Do(_ => _Close!.Node.Add(new ButtonPressedLimit()))
            .OnItsOwnGround();
    }

    /// <summary>The two eggs in the middle of the prizes, with the sparkles that play while the window is open.</summary>
    Node Eggs() =>
        Box(
                "Eggs",
                Picture("Egg/normal", 130).Centered(Anchor.Center, -44, 14),
                Picture("Egg/rare", 150).Centered(Anchor.Center, 40, -4),
                Box(
                        "Sparkles",
                        Picture("Egg/sparkle", 30).Centered(Anchor.Center, -90, -60),
                        Picture("Egg/sparkle", 24).Centered(Anchor.Center, 96, 58)
                    )
                    .Stretch()
                    .As(out ps)
            )
            .Sized(250, 176);
}
