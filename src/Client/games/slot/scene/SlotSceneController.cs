using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// The slot scene's controller. It builds the machine and the controls from the room's info, and turns every spin
/// the server sends into steps that play in order: the reels, the reward, then what comes next.
/// </summary>
public sealed partial class SlotSceneController : Component
{
    readonly SlotActionConfig _ActionConfig = new();
    SlotActionBar _ActionBar = null!;
    AvatarWithChip _Avatar = null!;
    DetectTextLang _SlotCount = null!;
    DetectTextLang _SlotRoomId = null!;
    Node _SlotMachineParent = null!;
    Node _SlotBGParent = null!;
    SlotObject? _Slot;
    SlotActionController? _ActionController;
    SlotListener? _Listener;
    uint _Theme = 1;
    ulong _Jackpot;
    uint _Room_id;
    RewardEntry[] _Reward_entry = [];
    uint[][] _Payline = [];
    UIGameTopSection? _TopSection;

    public readonly AutoQueueAction QueueMainAction = new();

    public SlotObject? Machine => _Slot;
    public SlotActionController? Controller => _ActionController;
    public SlotActionBar Bar => _ActionBar;
    public AvatarWithChip Avatar => _Avatar;
    public bool IsBusy => !QueueMainAction.IsIdle;

    protected override void OnStart()
    {
        _TopSection = UIGameTopSection.Create(OnExit, onMenu: SlotMenu.Create).GetInChildren<UIGameTopSection>();
        // The machine stands as it is once it is in, and a spin's frames allocate nothing: the list looks again only
        // as the machine comes.
        _TopSection?.SetDailyQuestBtn(
            Const.GameType.SLOT,
            () =>
                [
                    // The cabinet's frame as well: a list that lies on its corner hides the reels' edge.
                    .. _SlotMachineParent.Find("SlotMachine/Jackpot") is { } plate ? [plate] : Array.Empty<Node>(),
                    .. _SlotMachineParent.Find("SlotMachine/Cabinet") is { } cabinet ? [cabinet] : Array.Empty<Node>(),
                    _SlotRoomId.Node,
                    _SlotCount.Node,
                ],
            looksAgain: false
        );
        RoomTopChat.Create(enableInput: false, "slot_check_log", LogActivity);
        SetupListener();
        _ActionBar.SetupRandomText();
    }

    protected override void OnDestroy()
    {
        Cleanup();
        Hook(_ActionController, false);
        QueueMainAction.ClearQueue();
        SoundManager.StopSFXAudio();
        // A reward that was still playing had lowered the music.
        SoundManager.RestoreMusic();
    }

    public void SetupListener()
    {
        if (SlotRoom.Current is not { } room)
            return;
        _Listener = room.GetListener();
        Listen(_Listener, true);
    }

    public void Cleanup()
    {
        if (_Listener is { } listener)
            Listen(listener, false);
        _Listener = null;
    }

    void Listen(SlotListener listener, bool on)
    {
        if (on)
        {
            listener.onSlotInfoV2 += SetupSlot;
            listener.onSlotPayout += SetupSlotPayout;
            listener.onUpdateSlotPayout += UpdateSlotPayout;
            listener.onSlotSpinResultV2 += OnSlotResultV2;
            listener.onUpdateChip += OnUpdateChip;
            listener.onUpdateSpinCount += OnUpdateSpinCount;
            listener.onSetRoomId += OnSetRoomId;
        }
        else
        {
            listener.onSlotInfoV2 -= SetupSlot;
            listener.onSlotPayout -= SetupSlotPayout;
            listener.onUpdateSlotPayout -= UpdateSlotPayout;
            listener.onSlotSpinResultV2 -= OnSlotResultV2;
            listener.onUpdateChip -= OnUpdateChip;
            listener.onUpdateSpinCount -= OnUpdateSpinCount;
            listener.onSetRoomId -= OnSetRoomId;
        }
    }

    void Hook(SlotActionController? controller, bool on)
    {
        if (controller is null)
            return;
        if (on)
        {
            controller.onUpdateConfig += UpdateActionConfig;
            controller.onChipCannotSpin += NoticeUserNotEnoughChip;
            controller.onUpdatePayLines += SetSlotPayLines;
            controller.onLogActivity += LogActivity;
        }
        else
        {
            controller.onUpdateConfig -= UpdateActionConfig;
            controller.onChipCannotSpin -= NoticeUserNotEnoughChip;
            controller.onUpdatePayLines -= SetSlotPayLines;
            controller.onLogActivity -= LogActivity;
        }
    }

    void SetupSlot(
        uint room_id,
        uint theme,
        SlotRewardEntryV2[] reward_entry,
        uint[][] face_weight,
        uint[][] line,
        bool physicalSpin
    )
    {
        CreateSlotMachine(room_id, theme, reward_entry, face_weight, line, 1, physicalSpin);
        _Payline = line;
        _ActionBar.SetupTheme(theme);
    }

    public void CreateSlotMachine(
        uint room_id,
        uint theme,
        SlotRewardEntryV2[] reward_entry,
        uint[][] face_weight,
        uint[][] line,
        uint start_paylines,
        bool physicalSpin
    )
    {
        (_Room_id, _Theme) = (room_id, theme);
        _Reward_entry = ConvertRewardEntry(reward_entry);
        _SlotMachineParent.DestroyChildren();
        var machine = SlotMachineTemplate.NewSlotMachine(theme, _SlotMachineParent);
        machine.At(Anchor.Center);
        _Slot = machine.Require<SlotObject>();
        SlotMachineTemplate.BuildLines(_Slot._Slot, line, SlotRoom.CalReelRow(physicalSpin, line));
        var middle = line.Length > 0 ? line[0] : [];
        _Slot.SetupSlot(theme, face_weight, middle, start_paylines, physicalSpin);
        _Slot.SetupJackpotText(_Jackpot);
        _SlotBGParent.DestroyChildren();
        GameObjectFactory.NewSlotBG(theme, _SlotBGParent);
        _TopSection?.QuestsLookAgain();
        LogActivity("slot_room_enter");
    }

    public static RewardEntry[] ConvertRewardEntry(SlotRewardEntryV2[] data_from_sv) =>
        [
            .. data_from_sv.Select(row => new RewardEntry(
                [.. row.reels.Select(face => face == 254 ? "notfirst" : face.ToString(CultureInfo.InvariantCulture))],
                row.reward_type,
                row.count / 100f
            )),
        ];

    void SetupSlotPayout(
        uint id,
        SlotPayout[] payouts,
        uint maxpaylines,
        uint start_paylines,
        uint min_chip_multi,
        uint bet_range,
        bool physicalSpin
    )
    {
        if (payouts.Length == 0)
            return;
        Hook(_ActionController, false);
        _ActionController = new(_ActionConfig, payouts, maxpaylines, start_paylines, min_chip_multi, physicalSpin);
        Hook(_ActionController, true);
        _ActionConfig.bet_range = bet_range;
        _ActionBar.SetupSlotActionBar(_ActionConfig);
        _ActionBar.SetupISlotAction(_ActionController);
        _Jackpot = _ActionConfig.jackpot;
        _Slot?.SetupJackpotText(_Jackpot);
        if (bet_range < 2)
            _ActionBar.HideBetPerLineText();
    }

    void UpdateActionConfig(SlotActionConfig config)
    {
        _ActionBar.SetupSlotActionBar(config);
        _Jackpot = config.jackpot;
        _Slot?.SetupJackpotText(_Jackpot);
    }

    void UpdateSlotPayout(SlotPayout[] payouts) => _ActionController?.UpdateSlotPayout(payouts);

    void SetSlotPayLines(uint lines) => _Slot?.SetPayLine((int)lines);

    void OnSlotResultV2(
        uint[][] reels_result,
        SlotRewardResult[] rewards,
        uint total_free_spin,
        uint[] stop_order,
        uint[][] faces_highlight
    )
    {
        if (_Slot is null || _ActionController is null)
            return;
        var winLines = new List<uint[]>();
        var (chip, free) = (0UL, 0u);
        foreach (var reward in rewards)
        {
            if (reward.line < _Payline.Length)
                winLines.Add(_Payline[reward.line]);
            (chip, free) = (chip + reward.reward_chip, free + reward.free_spin);
        }
        QueueMainAction.AddAction(
            new SlotSpinAction(
                _ActionBar,
                _Slot,
                _ActionController,
                reels_result,
                [.. winLines],
                stop_order,
                faces_highlight
            )
        );
        QueueMainAction.AddAction(new SlotShowRewardAction(_ActionBar, _Slot, _ActionController, rewards));
        QueueMainAction.AddAction(new SlotExecuteNextAction(_ActionController, new(chip, free, total_free_spin)));
    }

    void OnUpdateChip(ulong prevChip, ulong curChip)
    {
        if (_ActionController is null)
            return;
        _ActionController.UpdateCurrentChip(curChip);
        QueueMainAction.AddAction(new SlotUpdateChipAction(_Avatar, (long)prevChip, (long)curChip));
    }

    void OnUpdateSpinCount(uint count) => QueueMainAction.AddAction(new SlotUpdateSpinCount(_SlotCount, count));

    void OnSetRoomId(uint id) => _SlotRoomId.SetKeyFormat("room_id", id.ToString(CultureInfo.InvariantCulture));

    public void NoticeUserNotEnoughChip(uint min_chip_multi)
    {
        var message =
            min_chip_multi < 2
                ? """{code: "slot_not_enough_chip",link: ["shop/1"]}"""
                : $$"""{code: "slot_not_enough_chip_multi_spin", params: ["{{min_chip_multi.ToString(
                    CultureInfo.InvariantCulture
                )}}"], link: ["shop/1"]}""";
        UIImageMsgBox.Create().SetupImageComplex("msg_box_notice_title", message, 0);
        LogActivity("slot_insufficient_chip");
    }

    public void OpenRewardTable()
    {
        LogActivity("slot_check_reward_info");
        UISlotTableReward.Create(_Theme, _Reward_entry, LogActivity, _Payline.Length > 1, _Payline);
    }

    public void LogActivity(string tag) => Helper.LogFirebase(tag, _Room_id.ToString(CultureInfo.InvariantCulture));

    public void OnExit()
    {
        if (_ActionController is null)
            return;
        UIMSGBox
            .Create()
            .SetupOKCancelCode(
                "msg_box_notice_title",
                "ask_leave_room",
                () =>
                {
                    LogActivity("slot_room_exit");
                    NetworkHelper.SendSlotLeaveRoom();
                    AdMobInterstitial.Show(status =>
                    {
                        if (status == "started")
                            SoundManager.SilenceMusic();
                        else if (status == "closed")
                            SoundManager.RestoreMusic();
                    });
                }
            );
    }
}
