/*
 * Opens the window that offers registration for a tournament and fills it from values the caller
 * passes in. Create opens it, then Setup hands phase and time to ControlTourTime, the place to
 * ControlRank, and state and cost to the register button. Pressing the button only sends the
 * request; the window stays open.
 */
using System.Globalization;

namespace Cardvale.Client;

/// <summary>A tournament's offer to register: its phase, its time, a place and the cost.</summary>
public sealed class UITourNotRegistered : UIBase
{
    ControlTourTime _ControlTourTime = null!;
    ControlRank _ControlRank = null!;
    Button _Register = null!;
    DetectTextLang _RegisterText = null!;

    public bool CanRegister => _Register.Interactable;

    public static UITourNotRegistered Create(uint time_left, uint cost, uint state, uint rank)
    {
        var window = UIManager.Open<UITourNotRegistered>();
        window.Setup(time_left, cost, state, rank);
        return window;
    }

    protected override void OnAwake() => _Register.Pressable(NetworkHelper.SendTournamentRegister);

    public void Setup(uint time_left, uint cost, uint state, uint rank)
    {
        _ControlTourTime.Setup(state, time_left);
        // The rank counts from 0 here; ControlRank adds one, so 0 shows as first place.
        _ControlRank.Setup(rank);
        UpdateRegisterButton(state, cost);
    }

    /// <summary>
    /// The cost is part of the button's own label, grouped the same way in every locale: 5000
    /// becomes "5,000". Registration stays open in each state but END, so also before the
    /// tournament begins.
    /// </summary>
    public void UpdateRegisterButton(uint state, uint cost)
    {
        _RegisterText.SetKey("tour_register_button", cost.ToString("N0", CultureInfo.InvariantCulture));
        _Register.Interactable = state != (uint)Const.TournamentState.END;
    }

    [Template("Prefabs/UI/TourNotRegistered")]
    Node Layout() =>
        Dialog(
                "tour_title",
                Close,
                Row(ControlRank.Captioned(72, out _ControlRank), ControlTourTime.Layout().As(out _ControlTourTime))
                    .Gap(20),
                Paragraph("tour_register_info"),
                Actions(
                    PrimaryButton("tour_register_button")
                        .Named("Register")
                        .Do(button => _RegisterText = button.Find("Text")!.Require<DetectTextLang>())
                        .As(out _Register)
                )
            )
            .Wide(640);
}
