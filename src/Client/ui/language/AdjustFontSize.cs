namespace Cardvale.Client;

/// <summary>Shrinks the text on its node, a point a frame, until another rectangle is low enough.</summary>
public sealed class AdjustFontSize : Component
{
    public required Node Refer { get; set; }
    public float MaxHeight { get; set; }

    public void DoAdjust() => StartRoutine(Shrink(Node.Require<Text>()));

    IEnumerator<Wait> Shrink(Text text)
    {
        yield return Wait.EndOfFrame;
        while (Refer.Height > MaxHeight && text.FontSize > text.MinFontSize)
        {
            text.FontSize--;
            yield return Wait.EndOfFrame;
        }
    }
}
