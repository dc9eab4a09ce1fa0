using static Cardvale.Client.LobbyNotificationData;

namespace Cardvale.Client;

/// <summary>
/// The lobby's notification buttons: offers and missions while the store holds some, free chips, a button per offer
/// key and per event. When it opens it also schedules the lobby's pop-ups of the day.
/// </summary>
public sealed partial class LobbyNotificationV2 : Component, IUI
{
    public const string MISSION_KEY = "mission";
    const float FirstShowDelay = 0.5f;
    const float DailyLoginClearDelay = 2;
    const int LastHour = 3600;

    /// <summary>Pop-up keys already shown since the last change of user.</summary>
    static readonly HashSet<string> _ShowFirst = [];

    /// <summary>A button for one notification key; one that is not shown normally appears in the offer's last hour.</summary>
    public sealed record ShowingBtn(string key, Node target, bool showNormally);

    readonly Dictionary<string, Node> _EventBtns = [];
    Node _ButtonLayout = null!;
    Node _PromoBtn = null!;
    Node _MissionBtn = null!;
    Node _FreeChipBtn = null!;
    Text _PromoCountText = null!;
    Text _MissionCountText = null!;
    List<ShowingBtn> _OtherBtns = [];
    LobbyNotificationData _Data = null!;

    /// <summary>Opens the area; it slides in after the delay.</summary>
    public static LobbyNotificationV2 Create(float delay = 0) => UIManager.Open<LobbyNotificationV2>(delay);

    public static void ResetShown() => _ShowFirst.Clear();

    public void HideUI()
    {
        if (IsAlive)
            UIManager.HideUI(Node);
    }

    public void UnhideUI()
    {
        if (IsAlive)
            UIManager.UnHideUI(Node);
    }

    public void Close() => UIManager.CloseUI(Node);

    public void UpdateMissionCount(uint count) => _MissionBtn.Active = count != 0;

    public void UpdatePromoCount(uint count) => _PromoBtn.Active = count != 0;

    public void UpdateMissionBubbleCount(uint count) => ShowBubble(_MissionCountText, count);

    public void UpdatePromoBubbleCount(uint count) => ShowBubble(_PromoCountText, count);

    public void OnPromoBtn() => ShowPromoPopup(0);

    public void OnMissionBtn()
    {
        if (ILobby.Current is { } lobby)
            lobby.CreateLobbyFullScreenUI(OpenMissions);
    }

    public void OnFreeChipBtn()
    {
        if (ILobby.Current is { } lobby)
            lobby.CreateLobbyFullScreenUI(OpenFreeReward);
    }

    public void OnButtonPressed(string key)
    {
        _Data.AddSeenNotif(key);
        NotificationHelper.CreateNotifData(key);
    }

    /// <summary>Opens the offers, at a tab when it is not 0.</summary>
    public Node? ShowPromoPopup(int openTab) => NotificationCenter.CreatePromo(openTab).Node;

    /// <summary>Whether an offer ends within the hour; false for one without an end or that has ended.</summary>
    public bool CheckShowTopLv(string key)
    {
        var left = _Data.GetKeyExpireT(key) - Time.UtcNow.ToUnixTimeSeconds();
        return left is >= 0 and <= LastHour;
    }

    protected override void OnStart()
    {
        UpdateMissionCount(0);
        UpdatePromoCount(0);
        UpdateMissionBubbleCount(0);
        UpdatePromoBubbleCount(0);
        _Data = Game.GetInstance().LobbyNotificationData;
        _Data.notifCount.Subscribe(this, NotifType.MISSION, UpdateMissionCount);
        _Data.notifCount.Subscribe(this, NotifType.PROMO, UpdatePromoCount);
        _Data.notifBubbleCount.Subscribe(this, NotifType.MISSION, UpdateMissionBubbleCount);
        _Data.notifBubbleCount.Subscribe(this, NotifType.PROMO, UpdatePromoBubbleCount);
        _Data.onNotificationRefresh += OnRefresh;
        _Data.seenNotif.Clear();
        ILobby.Current?.AnnounceLevelUp();
        CheckShowAll();
        UILobbyTopSection.KeepStripClearOf(Node, true);
    }

    protected override void OnUpdate()
    {
        _Data.UpdateCount();
        foreach (var button in _OtherBtns)
            button.target.Active =
                _Data.notifData.ContainsKey(button.key) && (button.showNormally || CheckShowTopLv(button.key));
    }

    protected override void OnDestroy()
    {
        UILobbyTopSection.KeepStripClearOf(Node, false);
        _Data?.onNotificationRefresh -= OnRefresh;
    }

    static void ShowBubble(Text count, uint value)
    {
        count.Value = value.ToString(System.Globalization.CultureInfo.InvariantCulture);
        count.Node.Parent!.Active = value != 0;
    }

    static Node? OpenMissions() => NotificationCenter.CreateMission().Node;

    static Node? OpenFreeReward() => UIFreeReward.Create().Node;
}
