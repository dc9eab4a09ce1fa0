/*
 * Draws one row of the chest inbox. A SetupObject overload fills the row from a chest's record and
 * its parsed detail, starts the countdown and wires the button, then lets ShowOpened override the
 * countdown if the detail says the chest is opened. A press stops the countdown, removes the chest
 * from the user's valid chests and calls the callback given at setup, which in the inbox sends the
 * request. Finish is one-way: nothing here brings the button or the time back, so a chest whose
 * state has changed needs a new row.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// One chest of the inbox: its picture, name, what it is for, who sent it, and its time left, with the open button
/// while it can be opened, or its state once it is opened or has expired.
/// </summary>
public sealed class UserChestObject : Component
{
    const float DISABLE_OBJ = 0.4f;

    /// <summary>Where a custom chest came from, by the number in its detail.</summary>
    public enum ChestSource
    {
        UNKONWN = 0,
        SHARECHEST = 1,
        SENDHELP = 2,
        CLUBPACK = 3,
        CLUBQUEST = 4,
        LEAGUE = 10,
        EVENT_REWARD = 11,
        ADMIN = 20,
        COMPENSATE = 21,
        BIND_REWARD = 22,
        PURCHASE = 23,
        USER_CARD_TRANSFER = 30,
        PROGRESS_ADS = 40,
        EXCLUSIVE_CARD_REWARD = 50,
        SENDCHIP = 60,
        DAILY_QUEST = 70,
        LOTTO = 71,
    }

    /// <summary>
    /// Repeats the numbers of ChestSource as plain integers, so that the number parsed from the
    /// detail can be looked up directly. A source added to the enum alone would still get the
    /// general name "custom_chest_name".
    /// </summary>
    static readonly Dictionary<int, string> SourceKeys = new()
    {
        [0] = "unknown_reward_chest",
        [1] = "share_reward_chest",
        [2] = "assist_chest",
        [3] = "club_shop_package_chest",
        [4] = "club_quest_reward_chest",
        [10] = "league_reward_chest",
        [11] = "event_reward_chest",
        [20] = "admin_chest",
        [21] = "compensate_chest",
        [22] = "bind_reward_chest",
        [23] = "paid_package_chest",
        [30] = "user_transfer_chest",
        [40] = "daily_progress_ads_chest",
        [50] = "exclusive_card_reward_chest",
        [60] = "send_chip_chest",
        [70] = "daily_quest_chest",
        [71] = "lotto_chest",
    };

    /// <summary>
    /// Layout binds these nodes, so it must have run before either SetupObject is called.
    /// </summary>
    DetectTextLang _NameText = null!;
    DetectTextLang _DescText = null!;
    DetectTextLang _SenderText = null!;
    Node _PlaceHolder = null!;
    Text _IdText = null!;
    Node _Time = null!;
    Text _TimeText = null!;
    Button _OpenButton = null!;
    DetectTextLang _StatusText = null!;
    Action<ulong, bool>? _OnOpen;
    /// <summary>
    /// Tells the callback which of the two requests to send, since the id alone does not say which
    /// list the chest belongs to.
    /// </summary>
    bool _IsCustomChest;
    Routine? _Countdown;

    public uint Id { get; private set; }

    public static bool IsValid(ulong create_t, uint exp_t) => SecondsLeft(create_t, exp_t) > 0;

    /// <summary>
    /// The sum is capped at long.MaxValue before the cast, because a larger value would turn
    /// negative and make the chest look expired. With create_t 1000 and exp_t 60, at second 1030
    /// there are 30 left; at 1060 there are 0, which IsValid already counts as expired.
    /// </summary>
    static long SecondsLeft(ulong create_t, uint exp_t) =>
        (long)Math.Min(create_t + exp_t, long.MaxValue) - Time.UtcNow.ToUnixTimeSeconds();

    public void SetupObject(ChestDetail chest, Yaml detail, Action<ulong, bool> open)
    {
        (_OnOpen, _IsCustomChest, Id) = (open, false, chest.id);
        SetId(chest.id);
        _NameText.SetKey($"chest_type_{chest.type}");
        GameObjectFactory.NewChestObject(chest.type).Scaled(0.6f).Centered(Anchor.Center).SetParent(_PlaceHolder);
        StartCountdown(chest.create_t, chest.exp_t);
        _DescText.SetKey($"chest_message_type_{detail["message_type"].Text}");
        var donor = detail["donor_id"].Text;
        // Message types 400 and 500 show no sender even when the detail names a donor; for the
        // others an empty donor or "0" means there is none.
        var noSender = donor is "" or "0" || detail["message_type"].Text is "400" or "500";
        _SenderText.Node.Active = !noSender;
        if (!noSender)
            _SenderText.SetKey("chest_from_id", donor);
        OnPress(() =>
        {
            // Runs inside the press, after the connection check, so the event is logged for a
            // press that goes through and not when the row is drawn.
            if (chest.type == 0)
                Helper.LogFirebase("received_help_from_friend");
            Game.GetInstance().UserChest.RemoveUserValidChest(chest.id);
        });
        // Must follow StartCountdown: ShowOpened stops the routine stored there, and in the other
        // order a fresh countdown would later replace "chest_opened" with "chest_expired".
        if (detail["status"].Text == "Y")
            ShowOpened();
    }

    public void SetupObject(CustomChestDetail chest, Yaml detail, Action<ulong, bool> open)
    {
        (_OnOpen, _IsCustomChest, Id) = (open, true, chest.id);
        SetId(chest.id);
        StartCountdown(chest.create_t, chest.exp_t);
        // A from_id that is no number leaves the sender line as the layout made it, while 0 hides
        // it.
        if (long.TryParse(detail["from_id"].Text, CultureInfo.InvariantCulture, out var from))
        {
            _SenderText.Node.Active = from != 0;
            if (from != 0)
                _SenderText.SetKey("chest_from_id", from.ToString(CultureInfo.InvariantCulture));
        }
        var content = Yaml.ParseOrMissing(detail["content"].Text).Items;
        // An unreadable source becomes -1, which is no key of SourceKeys, so it takes the same
        // path as an unlisted number. Source "2" gives "assist_chest"; source "5" gives
        // "custom_chest_name" with the number of items in the chest.
        var source = int.TryParse(detail["source"].Text, CultureInfo.InvariantCulture, out var number) ? number : -1;
        if (SourceKeys.TryGetValue(source, out var key))
            _NameText.SetKey(key);
        else
            _NameText.SetKey("custom_chest_name", content.Count.ToString(CultureInfo.InvariantCulture));
        // The first item alone stands for the whole content. Negative amounts are kept out because
        // ShowReward casts the amount to an unsigned type, where -1 would become a huge number.
        if (
            content.Count > 0
            && long.TryParse(content[0]["amount"].Text, CultureInfo.InvariantCulture, out var amount)
            && amount >= 0
        )
            ShowReward(content[0]["reward_type"].Text, amount);
        OnPress(() => Game.GetInstance().UserChest.RemoveUserValidCustomChest(chest.id));
        // Custom chests carry a number as their status, unlike the "Y" and "N" of normal ones:
        // anything above 0 counts as opened, and text that is no number does not.
        if (int.TryParse(detail["status"].Text, CultureInfo.InvariantCulture, out var status) && status > 0)
            ShowOpened();
    }

    /// <summary>
    /// Expects an amount of 0 or more, which its caller checks.
    /// </summary>
    void ShowReward(string type, long amount)
    {
        var name = Helper.GetItemTypeToName(type, amount);
        _DescText.SetKey(name.code, name.param ?? []);
        var holder = _PlaceHolder;
        // For a card the amount is the number handed to the card factory, not a quantity, and the
        // picture is placed by a callback. A card with amount 0 takes the general reward tile
        // instead.
        if (type == "card" && amount > 0)
            GameObjectFactory.NewCardCollect(
                (uint)amount,
                card => card.Scaled(0.3f).Centered(Anchor.Center).SetParent(holder),
                this
            );
        else
        {
            // The amount is in the description beside it, and the row is the tile's plate: the tile's own, taller
            // than the row, would stand out of it.
            var tile = GameObjectFactory.NewRewardDisplay(holder, type, (ulong)amount);
            tile.SetShowName(false);
            tile.Node.Scaled(0.82f).Centered(Anchor.Center);
        }
    }

    // The chest's number, as the service's support asks for it.
    void SetId(uint id) => _IdText.Value = $"#id: {id.ToString(CultureInfo.InvariantCulture)}";

    // The chest is marked opened only once the request can go: a request made offline would be dropped.
    void OnPress(Action markOpened) =>
        _OpenButton.Pressable(() =>
        {
            if (!NetworkHelper.IsConnected)
                return;
            // Disabled before anything is sent, so that a second press cannot ask for the same
            // chest again.
            _OpenButton.Interactable = false;
            _Countdown?.Stop();
            // Read before markOpened runs, so the request keeps this chest's values whatever that
            // call does to the row. The callback comes last because the inbox opens its loading
            // overlay in it, and a list published by markOpened would close an overlay that was
            // already open.
            var (open, id, custom) = (_OnOpen, Id, _IsCustomChest);
            markOpened();
            open?.Invoke(id, custom);
        });

    void StartCountdown(ulong create_t, uint exp_t)
    {
        // Setting up the same row twice must not leave two routines writing to one time label.
        _Countdown?.Stop();
        _Countdown = StartRoutine(Countdown(create_t, exp_t));
    }

    IEnumerator<Wait> Countdown(ulong create_t, uint exp_t)
    {
        // The time left is worked out from the clock on each pass rather than counted down, so
        // late or skipped ticks add no drift. A chest that has already expired skips the loop and
        // goes straight to Finish.
        while (SecondsLeft(create_t, exp_t) is var left && left > 0)
        {
            _TimeText.Value = Helper.GetDigitime(left);
            yield return Wait.Seconds(1);
        }
        Finish("chest_expired");
    }

    // An opened chest keeps saying so: its countdown stops, so that it does not turn "expired" later.
    void ShowOpened()
    {
        _Countdown?.Stop();
        Finish("chest_opened");
    }

    /// <summary>
    /// Shared by the expired and the opened state: the status label, hidden in the layout, takes
    /// the place of the time and the button, and the whole row is dimmed. A later call replaces the
    /// earlier status text.
    /// </summary>
    void Finish(string status)
    {
        _Time.Active = false;
        _OpenButton.Node.Active = false;
        _StatusText.SetKey(status);
        _StatusText.Node.Active = true;
        Node.Faded(DISABLE_OBJ);
    }

    [Template("Prefabs/UserChest/UserChest")]
    Node Layout() =>
        Row(
                Box("PlaceHolder").Sized(110, 96).As(out _PlaceHolder),
                Column(
                        Label("", 22).Named("Name").Tint(Theme.Amber).OneLine().As(out _NameText),
                        Label("", 19).Named("Desc").Font(19, bold: false).As(out _DescText),
                        Label("", 19).Named("Sender").Font(19, bold: false).Tint(Theme.Quiet).As(out _SenderText),
                        Words("", 18).Named("Id").Tint(Theme.Quiet).OneLine().As(out _IdText)
                    )
                    .Named("Info")
                    .Align(Anchor.Left)
                    .Gap(2)
                    .FillWidth(),
                Column(
                        Row(Glyph("clock", 22), Words("", 19).Named("Text").OneLine().As(out _TimeText))
                            .Named("Time")
                            .Gap(4)
                            .As(out _Time),
                        GoButton("chest_open").Named("OpenButton").AtLeast(140).As(out _OpenButton),
                        Label("", 20).Named("Status").Tint(Theme.Quiet).OneLine().Hidden().As(out _StatusText)
                    )
                    .Named("Side")
                    .Gap(6)
                    .Wide(170)
            )
            .Named("UserChest")
            .Gap(14)
            .Pad(12, 8)
            .FillWidth()
            .Backed(Theme.Well);
}
