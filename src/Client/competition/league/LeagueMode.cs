/*
 * Holds the division badge and the lobby card that leads into the league. The badge maps a
 * zero-based division to a sprite and is shared with the ranking and the league room. The card
 * listens to the league's state, its time and the unlock flag, and these decide its badge, its
 * texts and whether it can be pressed. A press runs through OnClickLeagueMode, which checks the
 * game's assets, then sends a newcomer to account binding or registration, and otherwise opens the
 * league menu through the lobby's listener.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A league division's badge; a division without one shows none.</summary>
public sealed class ControlLeagueDivision : Component
{
    /// <summary>
    /// Sets both the number of badge sprites loaded here and the length of the ladder in
    /// LeagueLeaderboard, so raising it calls for a further icon and a further "league_division_"
    /// key.
    /// </summary>
    public const int Divisions = 10;

    public Sprite?[] _LeagueSprite = [];
    public Image _Icon = null!;

    public static Node Layout(float side) =>
        Template.Build<ControlLeagueDivision>(widget =>
        {
            // Icons are numbered from 1 and divisions from 0, so index 0 holds icon_league_1 and
            // index 9 holds icon_league_10.
            widget._LeagueSprite =
            [
                .. Enumerable.Range(1, Divisions).Select(tier => Sprites.Find($"LeagueIcon/icon_league_{tier}")),
            ];
            return Picture(null, side).Named("Division").As(out widget._Icon);
        });

    public void Setup(uint division)
    {
        // Divisions 0 to 9 have a sprite; 10 and above get none and a clear colour. White is set
        // again for a known division, because the same badge can be set up repeatedly and may have
        // been cleared before.
        var known = division < _LeagueSprite.Length;
        _Icon.Sprite = known ? _LeagueSprite[division] : null;
        _Icon.Color = known ? Color.White : Color.Clear;
    }
}

/// <summary>
/// The league's card among the lobby's card games: the player's division, the league's phase and its time left. It
/// shows once the server has opened the league to the player, and leads to registering or to the league menu.
/// </summary>
public sealed class LeagueMode : Component
{
    /// <summary>
    /// Below this credit, a player without any league games is asked to register. UILeagueRoom has
    /// its own constant of the same value for offering the shop, so the two need changing together
    /// if they are to agree.
    /// </summary>
    public const ulong MIN_CREDIT_JOIN = 20_000;

    readonly Const.GameType _Game = Const.GameType.DUMMY_LEAGUE;
    DetectTextLang _StatusText = null!;
    Text _TimeLeft = null!;
    Button _JoinLeague = null!;
    Button _JoinLeagueBigBtn = null!;
    ControlLeagueDivision _CurrentLeague = null!;
    Node _Filter = null!;
    Node _LockedLevel = null!;
    /// <summary>
    /// Keeps the last value given to SetUnlockFeature, so that a later change of the league's state
    /// can't make a locked card pressable.
    /// </summary>
    bool isLeagueUnlock;
    SelectRoomListener? _Listener;

    static League Model => Game.GetInstance().League;

    /// <summary>
    /// The card as a whole is the button: _JoinLeagueBigBtn is taken from the outer box, and
    /// _JoinLeague is then pointed at the same object.
    /// </summary>
    public static Node Layout() =>
        Template.Build<LeagueMode>(card =>
            Box(
                    "LeagueMode",
                    Picture("GameTile/dummy", 300, 400).Stretch().Set<Image>(image => image.Fit = ImageFit.Cover),
                    Backdrop("Background/dummy_league").Stretch().Faded(0.55f),
                    ControlLeagueDivision.Layout(170).As(out card._CurrentLeague).At(Anchor.Top, y: -36),
                    // The band holds two lines as the game tiles' beside it do, so that the names stand in one line
                    // across the row; the time left hangs on a pill above it.
                    Column(
                            Row(Words("", 20).OneLine().Named("TimeLeft").As(out card._TimeLeft))
                                .Named("TimePill")
                                .Pad(12, 0)
                                .High(32)
                                .Backed(Theme.Plate with { Radius = Theme.Round }),
                            Column(
                                    Label("league_title", 30).OneLine(),
                                    Label("join_league", 20).OneLine().Tint(Theme.Amber).As(out card._StatusText)
                                )
                                .Gap(4)
                                .Pad(12, 12)
                                .Wide(300)
                                .Backed(new(Theme.Ink.WithAlpha(0.6f)))
                        )
                        .Gap(10)
                        .At(Anchor.Bottom),
                    Box("Filter").Stretch().Backed(new(Theme.Ink.WithAlpha(0.5f))).Hidden().As(out card._Filter),
                    Box("LockedLevel", Glyph("lock", 56).Centered(Anchor.Center))
                        .Stretch()
                        .Pressable()
                        .Hidden()
                        .As(out card._LockedLevel)
                )
                .Sized(300, 400)
                .Backed(new ShapeStyle(Color.Clear, 22).Outlined(Theme.Gold, 3))
                .Clipped(22)
                .Pressable()
                .As(out card._JoinLeagueBigBtn)
                .Do(node => card._JoinLeague = card._JoinLeagueBigBtn)
        );

    protected override void OnCreate()
    {
        // Both fields hold the same button as Layout builds it, and Distinct makes sure that it is
        // wired once.
        foreach (var button in new[] { _JoinLeague, _JoinLeagueBigBtn }.Distinct())
            button.Pressable(() =>
            {
                Helper.LogFirebase("enter_league");
                OnClickLeagueMode();
            });
        Model.TournamentState.Subscribe(this, OnTournamentState);
        Model.LeagueTime.Subscribe(this, OnTimeChange);
        Game.GetInstance().IsLeagueUnlock.Subscribe(this, SetUnlockFeature);
        _Listener = Game.GetSceneLobby()?.GetSelectRoomListener();
        // Applies the flag's present value directly, so that the card starts out shown or hidden
        // without waiting for a change.
        SetUnlockFeature(Game.GetInstance().IsLeagueUnlock.GetValue());
        _LockedLevel
            .Require<Button>()
            .Pressable(() => UIMSGBox.Create().SetupOKCode("msg_box_notice_title", "league_level_require"));
    }

    public void SetUnlockFeature(bool isUnlock)
    {
        isLeagueUnlock = isUnlock;
        _JoinLeague.Interactable = _JoinLeagueBigBtn.Interactable = isUnlock;
        _Filter.Active = _LockedLevel.Active = !isUnlock;
        Node.Active = isUnlock;
    }

    public void OnTournamentState(TournamentState ts)
    {
        // Without a league there is no division to read, so the badge falls back to division 0 and
        // the card can't be pressed.
        if (ts.state == League.NO_STATE)
        {
            _JoinLeague.Interactable = false;
            _CurrentLeague.Setup(0);
            return;
        }
        SetLeagueModeUI(ts);
        _CurrentLeague.Setup(ts.division);
    }

    /// <summary>
    /// Two conditions have to hold together: the league has begun and the player has it unlocked.
    /// </summary>
    public void SetLeagueModeUI(TournamentState ts) =>
        _JoinLeague.Interactable = ts.state == (uint)Const.TournamentState.BEGIN && isLeagueUnlock;

    public void OnTimeChange(uint seconds)
    {
        // The status line changes here, with the time, and not in OnTournamentState. The state is
        // read from the model at each update; a value outside 0 to 2 leaves both texts as they
        // were.
        var key = Model.TournamentState.GetValue().state switch
        {
            0 => "tour_wait",
            1 => "join_league",
            2 => "tour_end",
            _ => null,
        };
        if (key is null)
            return;
        _StatusText.SetKey(key);
        _TimeLeft.Value = Localization.Get("timeleft") + " " + Helper.GetDigitime(seconds);
    }

    public void OnClickLeagueMode()
    {
        // The asset check comes first, so that nobody registers or opens the menu while the game's
        // required assets are missing.
        if (!AddressablesRequired.CheckRequired(_Game, true))
            return;
        var standing = Model.TournamentUserState.GetValue();
        // Both halves must hold to count as a newcomer. No games and 0 credit leads to
        // registration; 3 games and 500 credit opens the menu, and so does 20,000 credit with no
        // games.
        if (standing.playgame_total == 0 && standing.credit < MIN_CREDIT_JOIN)
        {
            // Registration needs a bound account, so an unbound player is sent to bind one and has
            // to press the card again afterwards.
            if (!Game.GetInstance().IsBound())
            {
                BindAccount.Create("bind_reason_league", null, true, true);
                return;
            }
            UIMSGBox
                .Create()
                .SetupOKCancelCode(
                    "tournament_title",
                    "tournament_register",
                    () =>
                    {
                        Helper.LogFirebase("register_league");
                        // Runs when the player confirms. The menu is opened straight after the
                        // request is sent, without looking at a reply here.
                        NetworkHelper.SendTournamentRegister();
                        _Listener?.DoOpenGameMenu(_Game);
                    }
                );
            return;
        }
        _Listener?.DoOpenGameMenu(_Game);
    }

    /// <summary>
    /// Groups the digits by the invariant culture, so 1234567 reads "1,234,567" whatever the
    /// device's language. The league room uses it for its figures too.
    /// </summary>
    internal static string Number(ulong value) => value.ToString("N0", CultureInfo.InvariantCulture);
}
