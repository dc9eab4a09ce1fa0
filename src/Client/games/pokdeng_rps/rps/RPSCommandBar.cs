/*
 * Layout builds the three buttons and OnStart ties each to OnPick, which sends the choice and
 * locks them all again. They start locked, and only a call of ShowPhase with READY opens them.
 */
namespace Cardvale.Client;

/// <summary>The three hands that the player picks from: one tap a round, and only while the clock runs.</summary>
public sealed class RPSCommandBar : Component
{
    public enum Phase
    {
        WAIT = 0,
        READY = 1,
    }

    public Button _RockBtn = null!;
    public Button _PaperBtn = null!;
    public Button _ScissorBtn = null!;

    public Phase Shown { get; private set; }

    protected override void OnStart()
    {
        _RockBtn.Pressable(() => OnPick(RockPaperScissor.FaceRPS.ROCK));
        _PaperBtn.Pressable(() => OnPick(RockPaperScissor.FaceRPS.PAPER));
        _ScissorBtn.Pressable(() => OnPick(RockPaperScissor.FaceRPS.SCISSOR));
        ShowPhase(Phase.WAIT);
    }

    public void ShowPhase(Phase phase)
    {
        Shown = phase;
        foreach (var button in (Button[])[_RockBtn, _PaperBtn, _ScissorBtn])
            button.Interactable = phase == Phase.READY;
    }

    public void OnPick(RockPaperScissor.FaceRPS pick)
    {
        // The face travels as its enum number, so renumbering the faces would change what is sent.
        NetworkHelper.SendRPSPick((uint)pick);
        // Locks at once, without waiting for an answer, so a quick second tap cannot send another
        // pick.
        ShowPhase(Phase.WAIT);
    }

    /// <summary>
    /// Hands the button out as well as the node, which is how Layout fills the three fields.
    /// </summary>
    static Node Hand(string name, string picture, string key, out Button button) =>
        Column(Picture(picture, 110), Label(key, 20).OneLine())
            .Named(name)
            .Gap(2)
            .Sized(150, 150)
            .Backed(Theme.Floating)
            .Pressable()
            .As(out button);

    [Template("Prefabs/RPS/CommandBar")]
    Node Layout() =>
        Row(
                Hand("Rock", "RPS/rock", "rps_rock", out _RockBtn),
                Hand("Paper", "RPS/paper", "rps_paper", out _PaperBtn),
                Hand("Scissor", "RPS/scissor", "rps_scissor", out _ScissorBtn)
            )
            .Named("RPSCommandBar")
            .Gap(24);
}
