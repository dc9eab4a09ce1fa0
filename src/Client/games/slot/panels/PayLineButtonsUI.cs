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

    // What the kit's dialog keeps from the canvas's sides.
    const float FrameMargin = 30;

    public static PayLineButtonsUI Create() => UIManager.Open<PayLineButtonsUI>();

    public void Setup(ISlotAction? slotListener, uint theme)
    {
        CoverTheMachine();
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

    const float CoverMargin = 10;

    /// <summary>
    /// The panel opens over the machine without dimming it, and covers it whole, its jackpot sign included, so that no
    /// sliver of the reels shows round its sides: as wide and as high as the machine, on its middle.
    /// </summary>
    void CoverTheMachine()
    {
        if (Stage.Find<SlotObject>()?.Node is not { ActiveInHierarchy: true } machine)
            return;
        var area = machine.WorldRect;
        if (machine.Find("Jackpot") is { } sign)
            area = Rect.Between(Vector2.Min(area.Min, sign.WorldRect.Min), Vector2.Max(area.Max, sign.WorldRect.Max));
        var size = area.Size / Screen.WorldPerUnit + new Vector2(2 * CoverMargin);
        _Frame.Width = Math.Min(Math.Max(size.X, _Frame.Width), Screen.Size.X - 2 * FrameMargin);
        _Frame.MinSize = _Frame.MinSize with { Y = size.Y };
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
        return Dialog("slot_choose_lines", Close, Grid(5, 84, 64, buttons).Gap(12).As(out _Panel))
            .Wide(560)
            .As(out _Frame);
    }
}
