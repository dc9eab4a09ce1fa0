using System.Globalization;
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>The choice of how many pay lines to play: one button a count, those beyond the chips faded.</summary>
public sealed class PayLineButtonsUI : UIBase
{
    const int MostLines = 9;
    Button[] _PayLineButtons = [];
    Node _Panel = null!;
    Node _Frame = null!;

    public static PayLineButtonsUI Create() => UIManager.Open<PayLineButtonsUI>();

    public void Setup(ISlotAction? slotListener, uint theme)
    {
        CoverTheReels();
        for (var i = 0; i < _PayLineButtons.Length; i++)
        {
            var lines = (uint)(i + 1);
            var button = _PayLineButtons[i];
            button.DropClicks();
            button.Pressable(() =>
            {
                slotListener?.SetPayLines(lines);
                Close();
            });
            var usable = slotListener is not null && lines <= slotListener.GetAvailablePayLines();
            button.Interactable = usable;
            button.Node.Faded(usable ? 1 : 0.5f);
            button.Node.Active = slotListener is not null && lines <= slotListener.GetMaxPayLines();
            var chosen = slotListener?.GetCurrentSelectPayline() == lines;
            button.Node.Require<ButtonFace>().Fill = chosen ? Theme.Gold : Theme.Plum;
        }
    }

    /// <summary>
    /// The panel opens over the machine without dimming it, as a screen of its own in the machine's window: it covers
    /// the reels whole, so that no sliver of them shows round it, and leaves the cabinet and its jackpot sign in sight.
    /// </summary>
    void CoverTheReels()
    {
        if (Stage.Find<SlotObject>()?.Node.Find("ReelWindow") is not { ActiveInHierarchy: true } reels)
            return;
        var area = reels.WorldRect;
        var size = area.Size / Screen.WorldPerUnit;
        _Frame.MinSize = size;
        _Frame.MaxSize = size;
        LayoutPass.Flush();
        _Frame.WorldPosition += area.Center - _Frame.WorldRect.Center;
    }

    public void HideUI() => UIManager.HideUI(Node);

    public void UnhideUI() => UIManager.UnHideUI(Node);

    public static void FadeButton(Button button) => button.Node.Faded(0.5f);

    [Template("Prefabs/UI/PayLineButtonsUI")]
    Node Layout()
    {
        var buttons = Enumerable
            .Range(1, MostLines)
            .Select(n =>
                ColorButton("", Theme.Plum)
                    .Named($"PayLine{n}")
                    .Do(node => node["Text"].Require<Text>().Value = n.ToString(CultureInfo.InvariantCulture))
                    .Sized(84, 64)
                    .AtLeast(84)
            )
            .ToArray();
        _PayLineButtons = [.. buttons.Select(button => button.Require<Button>())];
        return Column(Heading("slot_choose_lines").OneLine(), Grid(5, 84, 64, buttons).Gap(12).As(out _Panel))
            .With(RoundButton("close", Close, 48).Named("close").Centered(Anchor.TopRight, -36, -36))
            .Gap(20)
            .Pad(24, 20)
            .Align(Anchor.Center)
            // A panel of the machine's own rather than a window laid over the table: no ribbon.
            .Backed(Theme.Floating)
            .Blocking()
            .As(out _Frame);
    }
}
