/*
 * Lets the player pick a team in a dropdown and send it as a vote, then swaps the voting row for a
 * line naming the choice. CreateDisplay calls Init, which subscribes to the event's currency and
 * then fills the cards and the dropdown, unless the football table is missing or the vote is over.
 * OnCheer only sends the vote; the page changes when the currency becomes 1 and UpdateCheerState
 * runs. Layout must have run first, since the other methods use the nodes that it stores.
 */
namespace Cardvale.Client;

/// <summary>
/// The football cheer: one vote for a team of the tournament that the game's football table names, until the vote
/// closes; once cast, the team voted for and what follows.
/// </summary>
public sealed class WorldCup2022 : EventDisplay
{
    Node _CheerBtn = null!;
    ExtendDropdown _TeamSelectDropdown = null!;
    Node[] _Teams = [];
    DetectTextLang[] _TeamNames = [];
    DetectTextLang _TournamentName = null!;
    /// <summary>
    /// The team key last chosen in the dropdown. UpdateCheerState falls back on it when the
    /// server's record of the voted team is not there.
    /// </summary>
    string _CurrCheer = "";
    DetectTextLang _WarnText = null!;
    DetectTextLang _VotedTeam = null!;
    Node _FollowPage = null!;
    /// <summary>
    /// Stays empty when Init stops at a warning, which is why the readers of this list test their
    /// index or its length.
    /// </summary>
    string[] _TeamOptions = [];
    bool listening;

    public string CurrentCheer => _CurrCheer;

    protected override void CreateDisplay(string name, EventInfo info)
    {
        Helper.SetupCurrencyTopSection(ticket: true);
        Init();
        Helper.LogFirebase("event_football_join");
    }

    public void Init()
    {
        // Subscribed before the checks below, so that a vote already cast is still shown when the
        // table is not ready or the time has passed.
        Game.EventCurrency.CurrencyDict.Subscribe(_Name, UpdateCheerState);
        listening = true;
        var database = Game.Database;
        // The pattern fails for null as well as for an empty list, so teams[0] below exists.
        if (!database.FootballDataIsReady || database.GetFootballTeams() is not { Length: > 0 } teams)
        {
            ShowWarnPanel("event_football_warn");
            return;
        }
        // The vote is still open at the exact end time, since only a later time closes it.
        if (Time.LocalNow.DateTime > database.GetFootballEventEndTime())
        {
            ShowWarnPanel("event_football_vote_end_reward");
            return;
        }
        _TournamentName.SetKey(database.GetFootballTournamentName());
        _TeamOptions = teams;
        // Teams beyond the four cards get no card but can still be picked in the dropdown.
        foreach (var (i, team) in teams.Index())
            if (i < _Teams.Length)
                _TeamNames[i].SetKey(team);
        // Cards without a team are hidden: with two teams, cards 2 and 3 go.
        for (var i = teams.Length; i < _Teams.Length; i++)
            _Teams[i].Active = false;
        _TeamSelectDropdown.Setup(teams, isLocalizeKeys: true);
        _TeamSelectDropdown.SetCallback(index =>
        {
            if (index < _TeamOptions.Length)
                _CurrCheer = _TeamOptions[index];
        });
        _CheerBtn.Pressable(OnCheer);
        // The first team is the starting choice, so the fallback name is set even if the
        // dropdown's callback has not run.
        _CurrCheer = teams[0];
    }

    public void ShowWarnPanel(string warnKey)
    {
        // The text's parent is the whole warning row, which Layout hides together with its icon.
        _WarnText.Node.Parent!.Active = true;
        _WarnText.SetKey(warnKey);
        _CheerBtn.Require<Button>().Interactable = false;
    }

    public void OnCheer()
    {
        // The choice is read from the dropdown at the press, and the team's key is sent, not its
        // index.
        var selected = (int)_TeamSelectDropdown.GetSelect();
        if (selected < _TeamOptions.Length)
            NetworkHelper.SendDoEventCustom(_Name, _TeamOptions[selected]);
    }

    public void UpdateCheerState(uint state)
    {
        // Only 1 stands for a vote cast; other values leave the page open for voting.
        if (state != 1)
            return;
        ShowWarnPanel("event_football_reward_dec");
        _CheerBtn.Active = false;
        // The parent is the voting row, so its caption and button go with the dropdown.
        _TeamSelectDropdown.Node.Parent!.Active = false;
        // The server keeps which team was voted for, as its place in the list.
        var currencies = Game.EventCurrency;
        // The place counts from 0. Without the server's entry the last choice is looked up in the
        // list, which gives -1 if it is not found.
        var voted = currencies.HasEventCurrency(_Name + "-team")
            ? (int)currencies.GetEventCurrency(_Name + "-team")
            : Array.IndexOf(_TeamOptions, _CurrCheer);
        // A vote known at the window's opening comes before the list is filled: the table names the team.
        var options = _TeamOptions.Length > 0 ? _TeamOptions : Game.Database.GetFootballTeams() ?? [];
        // A place outside the list leaves the name unset, while the follow row still appears.
        if (voted >= 0 && voted < options.Length)
            _VotedTeam.SetKey(options[voted]);
        _VotedTeam.Node.Active = true;
        _FollowPage.Active = true;
    }

    protected override void OnDestroy()
    {
        // The flag is set only after Init has subscribed, so a window destroyed before that has
        // nothing to drop.
        if (listening)
            Game.EventCurrency.CurrencyDict.Unsubscribe(_Name, UpdateCheerState);
    }

    [Template("Prefabs/EventDisplay/event-football")]
    Node Layout()
    {
        // The teams take the height that the window leaves, as a dialog's content fills its frame.
        var teams = Row().Gap(16).Named("TeamList").FillHeight();
        List<Node> entries = [];
        List<DetectTextLang> names = [];
        for (var i = 0; i < 4; i++)
        {
            // The team's emblem and name, as large as the teams of the duel event: the cards are tall.
            var entry = Column(
                    Picture($"EventIcon/football-team-{i}", 120),
                    Label("", 28).OneLine().Named("Text").As(out DetectTextLang name)
                )
                .Gap(12)
                .Wide(200)
                .AtLeast(height: 130)
                .FillHeight()
                .Backed(Theme.Floating)
                .Named($"Team{i}");
            entries.Add(entry);
            names.Add(name);
            teams.With(entry);
        }
        // Both arrays come from the same loop, so index i is the same card in each and one length
        // check covers the two.
        _Teams = [.. entries];
        _TeamNames = [.. names];
        return Column(
                Heading("").OneLine().Named("Tournament").As(out Node tournament),
                teams,
                Row(
                        Caption("event_football_pick").OneLine(),
                        ExtendDropdown.Layout(320).Named("Teams").As(out Node dropdown),
                        GoButton("event_football_cheer").Named("Cheer").As(out _CheerBtn)
                    )
                    .Gap(14)
                    .Named("Vote"),
                Row(
                        Caption("event_football_pick").OneLine(),
                        Label("").OneLine().Named("Voted").As(out Node voted).Hidden()
                    )
                    .Gap(10)
                    .Named("FollowPage")
                    .As(out _FollowPage)
                    .Hidden(),
                Row(Glyph("info", 28), Paragraph("", 22).Named("Warn").As(out Node warn))
                    .Gap(10)
                    .Named("WarnPanel")
                    .Hidden()
            )
            .Named("Football")
            .Gap(20)
            .Stretch()
            .Do(_ =>
            {
                _TournamentName = tournament.Require<DetectTextLang>();
                _TeamSelectDropdown = dropdown.Require<ExtendDropdown>();
                _VotedTeam = voted.Require<DetectTextLang>();
                _WarnText = warn.Require<DetectTextLang>();
            });
    }
}
