/*
 * Puts a register button, a joined mark and a shop button above the milestone steps. The currency
 * under the progress key decides which of the first two shows: IsRegistered reads it, and
 * SetupStatusButton runs whenever that currency or the points change. A press on Register sends
 * the event's action and leaves the view alone; the button gives way once the currency arrives.
 */
namespace Cardvale.Client;

/// <summary>
/// A milestone event that the player joins first: its register button shows until the server counts the player in,
/// which it tells by the currency of the steps received; then the steps can be claimed. The shop is a press away.
/// </summary>
public sealed class MilestoneEventDisplay : BaseMilestoneEvent
{
    Node _Register = null!;
    Node _Shop = null!;
    Node _Joined = null!;

    /// <summary>
    /// Tests that the progress currency is there, not how much of it there is, so a player who has
    /// joined need not have received a step yet.
    /// </summary>
    public bool IsRegistered() => Game.EventCurrency.HasEventCurrency(_MilestoneName);

    protected override void InitOnCreateDisplay(EventInfo info)
    {
        _Register.Pressable(() => Register());
        _Shop.Pressable(() => ILobby.Current?.CreateLobbyFullScreenUI(() => UIShop.Create(4)?.Node));
        Helper.SetupCurrencyTopSection(chip: true, eventName: _Name, buyEventCoin: true);
    }

    /// <summary>
    /// The base listens to this same key for the steps; this second listener must be removed under
    /// the same key and handler. SetupStatusButton may therefore run twice for one change, which is
    /// harmless, as it just sets both nodes from the current state.
    /// </summary>
    protected override void SubscribeAtStart() =>
        Game.EventCurrency.CurrencyDict.Subscribe(_MilestoneName, SetupStatusButton);

    protected override void UnsubscribeAtDestroy() =>
        Game.EventCurrency.CurrencyDict.Unsubscribe(_MilestoneName, SetupStatusButton);

    void Register()
    {
        var points = Game
            .EventCurrency.GetEventCurrency(_Name)
            .ToString(System.Globalization.CultureInfo.InvariantCulture);
        // Registration is logged for a press made before the server has counted the player in.
        // Both logs must come before the action is sent, while the state is still that of the
        // press.
        if (!IsRegistered())
            Helper.LogFirebase(KeyOf(_Name) + "_registered", points);
        if (Game.EventCurrency.IsReachMilestone(_Name))
            Helper.LogFirebase($"do_{KeyOf(_Name)}_0");
        // Joining uses the same action as claiming a step, ClaimIndex (0).
        OnDoEvent(_Name, ClaimIndex);
    }

    void SetupStatusButton(uint _) => SetupStatusButton();

    protected override void ShowCurrentMilestone(uint points, uint received)
    {
        base.ShowCurrentMilestone(points, received);
        SetupStatusButton();
    }

    /// <summary>
    /// Exactly one of the two nodes is active after this call. The layout starts the same way, with
    /// Joined hidden and Register in view.
    /// </summary>
    void SetupStatusButton()
    {
        var joined = IsRegistered();
        _Register.Active = !joined;
        _Joined.Active = joined;
    }

    [Template("Prefabs/EventDisplay/event-register")]
    Node Layout() =>
        MilestoneLayout(
            "event-register",
            Row(
                    PrimaryButton("event_register_join").Named("Register").As(out _Register),
                    Row(Glyph("check", 28).Tint(Theme.Good), Caption("event_register_joined").OneLine())
                        .Named("Joined")
                        .Gap(8)
                        .Hidden()
                        .As(out _Joined),
                    PlainButton("event_shop").Named("Shop").As(out _Shop)
                )
                .Gap(24)
        );
}
