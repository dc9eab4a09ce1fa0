namespace Cardvale.Client;

/// <summary>Founds a club: its name, its motto and its emblem, a symbol on a ground, for the founding price in chips.</summary>
public sealed class UICreateClub : UIBase
{
    public const uint Emblems = 8;
    public const long FoundingChips = 50_000;

    InputField _Name = null!;
    InputField _Status = null!;
    PureClubAvatar _Emblem = null!;
    Button _Create = null!;
    uint _Pic = 1;
    uint _Bg = 1;

    public (uint Pic, uint Bg) Chosen => (_Pic, _Bg);

    public static UICreateClub Create() => UIManager.Open<UICreateClub>();

    public void Step(bool symbol, int by)
    {
        if (symbol)
            _Pic = Next(_Pic, by);
        else
            _Bg = Next(_Bg, by);
        _Emblem.Setup(new(_Pic, _Bg));
    }

    /// <summary>The choice beside this one, round the circle of emblems.</summary>
    public static uint Next(uint id, int by) =>
        1 + (uint)(((int)Math.Clamp(id, 1, Emblems) - 1 + by + (int)Emblems) % (int)Emblems);

    /// <summary>Nothing goes without a name; the server judges the rest.</summary>
    public void OnCreateClub()
    {
        if (_Name.Value.Trim() == "")
        {
            UIMSGBox.Create().SetupOKCode("club_title", "club_create_no_name");
            return;
        }
        NetworkHelper.SendCreateClub(_Name.Value.Trim(), _Status.Value.Trim(), _Pic, _Bg, 1);
        Close();
    }

    protected override void OnAwake()
    {
        _Create.Pressable(OnCreateClub);
        _Emblem.Setup(new(_Pic, _Bg));
    }

    /// <summary>The two rows of arrows that step through the symbols and the grounds.</summary>
    public static Node Choosers(Action<bool, int> step)
    {
        Node Chooser(string key, bool symbol) =>
            Row(
                    RoundButton("left", () => step(symbol, -1), 48).Named("Previous"),
                    Label(key, 20).OneLine().Wide(150),
                    RoundButton("right", () => step(symbol, 1), 48).Named("Next")
                )
                .Named(key)
                .Gap(10);
        return Column(Chooser("club_symbol", true), Chooser("club_ground", false)).Named("Choosers").Gap(12);
    }

    [Template("Prefabs/UI/CreateClub")]
    Node Layout() =>
        Dialog(
                "club_create",
                Close,
                out _Close,
                Row(PureClubAvatar.Layout(140).As(out _Emblem), Choosers(Step)).Gap(28),
                Field("club_name_hint", limit: 20).As(out _Name),
                Field("club_status_hint", limit: 60).As(out _Status),
                Caption("club_create_price"),
                Actions(PrimaryButton("club_create").Named("create").As(out _Create))
            )
            .Wide(680);
}
