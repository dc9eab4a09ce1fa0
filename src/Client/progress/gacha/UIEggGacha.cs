using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The lucky eggs: the decorations that an egg may hold, how many eggs to roll for how many diamonds, the odds, and the
/// time until the next roll once the eggs are cooling down.
/// </summary>
public sealed class UIEggGacha : UIBase
{
    const int HIDE_TOPSECTION_TIME = 1;

    /// <summary>The numbers of eggs offered, the first always.</summary>
    static readonly uint[] _QuantityStep = [1, 10, 50];

    Text _Time = null!;
    Text _DiamondUsed = null!;
    Button _Send = null!;
    DetectTextLang _SendText = null!;
    ControlModeDropdown _QuantityDropdown = null!;
    readonly Node[] _ShowItem = new Node[3];
    uint _Count = 1;

    public EggGacha? EggGachaInstance { get; private set; }

    public uint Count => _Count;

    public static UIEggGacha Create(EggGacha eggGacha)
    {
        var window = UIManager.Open<UIEggGacha>();
        window.EggGachaInstance = eggGacha;
        eggGacha.LatestReceivedTime.Subscribe(window, window.OnReceiveLatestUpdate);
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, buyEventCoin: true);
        return window;
    }

    static uint DiamondsPerEgg => Game.GetInstance().Vip.VipBenefit.GetValue().gacha_diamond_used;

    protected override void OnAwake()
    {
        SetupQuantity();
        _Send.Clicked.Add(Roll);
        Showcase();
    }

    void Showcase()
    {
        var database = Game.GetInstance().Database;
        for (
            uint index = 0, shown = 0;
            shown < _ShowItem.Length && database.GetEggGachaReward(index) is { } reward;
            index++
        )
        {
            if (reward.equipment is not { } equipment)
                continue;
            var tile = GameObjectFactory.NewRewardDisplay(_ShowItem[shown++], Decoration(equipment));
            tile.Node.Scaled(equipment.equipType == "frame" ? 0.55f : 0.9f).Centered(Anchor.Center);
            HideName(tile.Node);
        }
    }

    // The showcase shows the decoration alone: its name and glow are the tile's own.
    internal static void HideName(Node tile)
    {
        foreach (var name in new[] { "RewardValue", "Glow" })
            if (tile.Find(name) is { } part)
                part.Active = false;
    }

    internal static DataStruct.Equipment Decoration(Database.Equipment equipment) =>
        new(Helper.GetEquipmentTypeFromString(equipment.equipType), equipment.id);

    void SetupQuantity()
    {
        var diamonds = Game.GetInstance().Diamond.GetValue();
        var offered = _QuantityStep
            .TakeWhile((count, index) => index == 0 || count * DiamondsPerEgg <= diamonds)
            .Select(count => count.ToString(CultureInfo.InvariantCulture))
            .ToList();
        _QuantityDropdown.Setup(offered);
        _QuantityDropdown.SetupCallback(OnChooseQuantity);
        _QuantityDropdown.Value = offered.Count - 1;
        OnChooseQuantity(offered.Count - 1);
    }

    public void OnChooseQuantity(int option)
    {
        _Count = _QuantityStep[Math.Clamp(option, 0, _QuantityStep.Length - 1)];
        _DiamondUsed.Value = (_Count * DiamondsPerEgg).ToString(CultureInfo.InvariantCulture);
        _SendText.SetKey("gacha_btn", _Count);
    }

    void Roll()
    {
        Helper.GetLobbyTopSection()?.HideUIUntilTime(HIDE_TOPSECTION_TIME);
        NetworkHelper.SendEggGachaOpenMulti(_Count);
        Helper.LogFirebase(_Count == 1 ? "gacha" : string.Create(CultureInfo.InvariantCulture, $"gacha_{_Count}"));
    }

    public void OnReceiveLatestUpdate(DateTime date)
    {
        StartRoutine(Countdown());
        if (EggGachaInstance?.GetEggGachaCooldown() is { TotalSeconds: > 0 } left)
            Notification.LocalNotifyScheduleAddOrReplace(
                "EggGachaAlert",
                (int)left.TotalSeconds,
                Localization.Get("push_eggGacha_alert"),
                null
            );
    }

    IEnumerator<Wait> Countdown()
    {
        var panel = _Time.Node.Parent!;
        if (EggGachaInstance?.GetEggGachaCooldown().TotalSeconds > 0)
            _Send.Interactable = false;
        while (EggGachaInstance?.GetEggGachaCooldown() is { TotalSeconds: > 0 } left)
        {
            panel.Active = true;
            _Time.Value = Helper.GetDigitime(Math.Ceiling(left.TotalSeconds));
            yield return Wait.Seconds(1);
        }
        panel.Active = false;
        _Send.Interactable = true;
    }

    [Template("Prefabs/UI/EggGacha")]
    Node Layout()
    {
        var showcase = Row().Named("Showcase").Gap(26);
        for (var i = 0; i < _ShowItem.Length; i++)
            (_ShowItem[i] = Box("ShowItem" + i.ToString(CultureInfo.InvariantCulture)).Sized(150)).SetParent(showcase);
        var dropdown = Choice(140);
        _QuantityDropdown = dropdown.Add<ControlModeDropdown>();
        return Dialog(
                "egg_gacha_title",
                Close,
                out _Close,
                Row(
                        Picture("MenuIcon/egg_gacha", 150),
                        Column(Paragraph("egg_gacha_detail", 21), showcase).Gap(10).FillWidth()
                    )
                    .Gap(20)
                    .FillWidth(),
                Row(
                        Label("egg_gacha_eggs", 21).OneLine(),
                        dropdown,
                        Picture("CurrencyIcon/diamond", 36),
                        Words("", 24).Named("DiamondUsed").Tint(Theme.Amber).OneLine().As(out _DiamondUsed),
                        Spacer(),
                        LinkButton("egg_gacha_rate", () => UIGachaRate.Create()).Named("Rate")
                    )
                    .Gap(12)
                    .FillWidth(),
                Row(
                        Glyph("clock", 26),
                        Label("egg_gacha_next", 21).Tint(Theme.Quiet).OneLine(),
                        Words("", 22).OneLine().As(out _Time)
                    )
                    .Named("Cooldown")
                    .Gap(8)
                    .Hidden(),
                Actions(PrimaryButton("gacha_btn").Named("Send").AtLeast(260).As(out _Send))
                    .Do(row => _SendText = row.GetInChildren<DetectTextLang>()!)
            )
            .Wide(860);
    }
}

/// <summary>The odds of every prize of an egg.</summary>
public sealed class UIGachaRate : UIBase
{
    public static UIGachaRate Create() => UIManager.Open<UIGachaRate>();

    static Node RateRow(Database.GachaRewards reward)
    {
        var (name, picture) = reward.equipment is { } equipment
            ? (
                string.Create(CultureInfo.InvariantCulture, $"{equipment.equipType}_{equipment.id}"),
                Box("Prize").Sized(64)
            )
            : ("", Picture(Helper.GetRewardPath(new RewardAmount("chip", reward.chip)), 56));
        if (reward.equipment is { } shown)
            UIEggGacha.HideName(
                GameObjectFactory
                    .NewRewardDisplay(picture, UIEggGacha.Decoration(shown))
                    .Node.Scaled(0.42f)
                    .Centered(Anchor.Center)
            );
        var label = reward.equipment is null
            ? Words(Helper.ChipText(reward.chip), 21).OneLine()
            : Label(name, 21).OneLine();
        return Row(
                picture,
                label.FillWidth(),
                Words(reward.dropRate.ToString("0.##", CultureInfo.InvariantCulture) + "%", 21)
                    .Tint(Theme.Amber)
                    .OneLine()
            )
            .Named("Rate")
            .Gap(14)
            .Pad(14, 4)
            .High(70)
            .FillWidth()
            .Backed(Theme.Well);
    }

    [Template("Prefabs/UI/GachaRate")]
    Node Layout()
    {
        var rows = new List<Node>();
        var database = Game.GetInstance().Database;
        for (uint index = 0; database.GetEggGachaReward(index) is { } reward; index++)
            rows.Add(RateRow(reward));
        return Dialog(
                "egg_gacha_rate_title",
                Close,
                out _Close,
                Box("Rates", ScrollList(out _, rows).Named("RateList")).High(420).FillWidth()
            )
            .Wide(620);
    }
}
