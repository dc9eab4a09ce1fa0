/*
 * Shows three team buttons and one score line, both driven by the player's event currencies.
 * Layout builds the buttons into _Refs and finds the score text, which OnCreate needs when it
 * wires the presses and subscribes to the team currency. A press only sends the face's number to
 * the server; the buttons change when the team currency reaches OnTeamUpdate. That method also
 * moves the score subscription to the joined team's currency, and OnDestroy drops both
 * subscriptions.
 */
using System.Globalization;
using static Cardvale.Client.RockPaperScissor;

namespace Cardvale.Client;

/// <summary>
/// The rock, paper and scissors teams: the player joins one team, once, and then follows its score, which the games
/// of its members raise.
/// </summary>
public sealed class RPSEventDisplay : EventDisplay
{
    public const string EVENT_TEAM = "event-rps-team";
    public const string EVENT_CURRENCY_ROCK = "event-rps-rock";
    public const string EVENT_CURRENCY_PAPER = "event-rps-paper";
    public const string EVENT_CURRENCY_SCISSOR = "event-rps-scissor";

    public sealed class ButtonRef
    {
        public required Button btn { get; init; }
        public Node? selection { get; init; }
        public required Node tick { get; init; }
        public required FaceRPS face { get; init; }
    }

    ButtonRef[] _Refs = [];
    DetectTextLang _Text = null!;
    /// <summary>
    /// The currency that OnPointsUpdate is subscribed to, or "" while no team's score is followed.
    /// OnTeamUpdate and OnDestroy rely on it to unsubscribe from the right key.
    /// </summary>
    string _WatchCurrency = "";

    static PubSubDictionary<string, uint> Currencies => Game.EventCurrency.CurrencyDict;

    protected override void OnCreate()
    {
        // The score reads 0 until a team is known and its points arrive.
        _Text.SetKey("event_rps_score", 0u.ToString("N0", CultureInfo.InvariantCulture));
        foreach (var team in _Refs)
            team.btn.Node.Pressable(() => NetworkHelper.SendDoEvent(_Name, (byte)team.face));
        Currencies.Subscribe(EVENT_TEAM, OnTeamUpdate);
    }

    protected override void CreateDisplay(string name, EventInfo info) =>
        Helper.SetupCurrencyTopSection(chip: true, diamond: true, ticket: true);

    public void OnTeamUpdate(uint team)
    {
        foreach (var button in _Refs)
        {
            // The team currency holds the face's own number, so the values of FaceRPS must agree
            // with the switch below. With team 1, the paper button gets the tick at full strength,
            // and rock and scissor get the lock at half.
            var joined = (uint)button.face == team;
            // Locked, but shown in its own colours: the joined team whole, the others half faded.
            button.btn.ShadesItself = false;
            button.btn.Interactable = false;
            button.btn.Node.Faded(joined ? 1 : 0.5f);
            button.selection?.Active = !joined;
            button.tick.Active = joined;
        }
        var key = team switch
        {
            0 => EVENT_CURRENCY_ROCK,
            1 => EVENT_CURRENCY_PAPER,
            2 => EVENT_CURRENCY_SCISSOR,
            _ => null,
        };
        // A repeated update for the same team stops here, otherwise OnPointsUpdate would be
        // subscribed a second time. A number outside 0 to 2 has no score to follow and leaves the
        // present subscription alone.
        if (key is null || key == _WatchCurrency)
            return;
        // The old team's score goes first, so that two currencies do not write to the one score
        // text.
        if (_WatchCurrency != "")
            Currencies.Unsubscribe(_WatchCurrency, OnPointsUpdate);
        _WatchCurrency = key;
        Currencies.Subscribe(key, OnPointsUpdate);
    }

    public void OnPointsUpdate(uint points) =>
        _Text.SetKey("event_rps_score", points.ToString("N0", CultureInfo.InvariantCulture));

    protected override void OnDestroy()
    {
        // An empty key means that no score was subscribed, so there is nothing to drop.
        if (_WatchCurrency != "")
            Currencies.Unsubscribe(_WatchCurrency, OnPointsUpdate);
        Currencies.Unsubscribe(EVENT_TEAM, OnTeamUpdate);
    }

    [Template("Prefabs/EventDisplay/event-rps")]
    Node Layout()
    {
        // The teams take the height that the window leaves, as a dialog's content fills its frame.
        var row = Row().Gap(40).Named("Teams").FillHeight();
        List<ButtonRef> refs = [];
        foreach (
            var (face, word) in new[] { (FaceRPS.ROCK, "rock"), (FaceRPS.PAPER, "paper"), (FaceRPS.SCISSOR, "scissor") }
        )
        {
            // The tick and the lock sit on the same corner, both hidden at first; OnTeamUpdate
            // shows one of the two on each button.
            var tick = Glyph("check", 40).Tint(Theme.Good).Named("tick").Centered(Anchor.TopRight, -26, -26).Hidden();
            // The other teams are marked closed.
            var selection = Glyph("lock", 36)
                .Tint(Theme.Quiet)
                .Named("selection")
                .Centered(Anchor.TopRight, -26, -26)
                .Hidden();
            var button = Column(Picture($"RPS/{word}", 120), Heading($"event_rps_team_{word}").OneLine())
                .Gap(8)
                .Wide(240)
                .AtLeast(height: 220)
                .FillHeight()
                .Backed(Theme.Floating)
                .Pressable()
                .Named(word)
                .With(selection, tick);
            refs.Add(
                new()
                {
                    btn = button.Require<Button>(),
                    selection = selection,
                    tick = tick,
                    face = face,
                }
            );
            row.With(button);
        }
        _Refs = [.. refs];
        // The score node is caught by As while the column's arguments are built, so it is set by
        // the time Do looks up its text component.
        return Column(
                Paragraph("event_rps_detail", 22),
                row,
                Heading("event_rps_score").OneLine().Named("Score").As(out Node score)
            )
            .Named("RpsTeams")
            .Gap(24)
            .Stretch()
            .Do(_ => _Text = score.Require<DetectTextLang>());
    }
}
