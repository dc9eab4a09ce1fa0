namespace Cardvale.Client;

/// <summary>
/// Founds a club: its name, its motto and its emblem, a symbol on a ground, for the founding price in chips. The same
/// window edits the head's club, starting from what the club has.
/// </summary>
public sealed class UICreateClub : UIBase
{
    public const uint Emblems = 8;
    public const long FoundingChips = 50_000;

    InputField _Name = null!;
    InputField _Status = null!;
    PureClubAvatar _Emblem = null!;
    Button _Create = null!;
    Node _Price = null!;
    DetectTextLang _Title = null!;
    uint _Pic = 1;
    uint _Bg = 1;
    uint _EditedClub;

    public (uint Pic, uint Bg) Chosen => (_Pic, _Bg);

    public static UICreateClub Create() => UIManager.Open<UICreateClub>();

    /// <summary>Edits a club; without its record at hand the fields start empty, and nothing goes without a name.</summary>
    public static UICreateClub Edit(uint clubId)
    {
        var window = Create();
        window._EditedClub = clubId;
        if (Game.GetInstance().UserCache.ClubInfo.TryGetValue(clubId, out var info))
        {
            window._Name.SetSilently(info.club_name);
            window._Status.SetSilently(info.status);
            (window._Pic, window._Bg) = (Math.Max(1, info.pic), Math.Max(1, info.bg));
            window._Emblem.Setup(new(window._Pic, window._Bg));
        }
        window._Title.SetKey("club_edit");
        window._Create.Node.GetInChildren<DetectTextLang>()?.SetKey("club_edit_save");
        window._Price.Active = false;
        return window;
    }

    public void Step(bool symbol, int by)
    {
        if (symbol)
            _Pic = 1 + (uint)((_Pic - 1 + by + Emblems) % Emblems);
        else
            _Bg = 1 + (uint)((_Bg - 1 + by + Emblems) % Emblems);
        _Emblem.Setup(new(_Pic, _Bg));
    }

    /// <summary>Nothing goes without a name; the server judges the rest.</summary>
    public void OnCreateClub()
    {
        if (_Name.Value.Trim() == "")
        {
            UIMSGBox.Create().SetupOKCode("club_title", "club_create_no_name");
            return;
        }
        if (_EditedClub != 0)
            NetworkHelper.SendClubEdit(_EditedClub, _Name.Value.Trim(), _Status.Value.Trim(), _Pic, _Bg);
        else
            NetworkHelper.SendCreateClub(_Name.Value.Trim(), _Status.Value.Trim(), _Pic, _Bg, 1);
        Close();
    }

    protected override void OnAwake()
    {
        _Create.Clicked.Add(OnCreateClub);
        _Emblem.Setup(new(_Pic, _Bg));
    }

    [Template("Prefabs/UI/CreateClub")]
    Node Layout()
    {
        Node Chooser(string key, bool symbol) =>
            Row(
                    RoundButton("left", () => Step(symbol, -1), 48).Named("Previous"),
                    Label(key, 20).OneLine().Wide(150),
                    RoundButton("right", () => Step(symbol, 1), 48).Named("Next")
                )
                .Named(key)
                .Gap(10);
        return Dialog(
                "club_create",
                Close,
                out _Close,
                Row(
                        PureClubAvatar.Layout(140).As(out _Emblem),
                        Column(Chooser("club_symbol", true), Chooser("club_ground", false)).Gap(12)
                    )
                    .Gap(28),
                Field("club_name_hint", limit: 20).As(out _Name),
                Field("club_status_hint", limit: 60).As(out _Status),
                Caption("club_create_price").As(out _Price),
                Actions(PrimaryButton("club_create").Named("create").As(out _Create))
            )
            .Wide(680)
            .Do(dialog => _Title = dialog["Title"].GetInChildren<DetectTextLang>()!);
    }
}
