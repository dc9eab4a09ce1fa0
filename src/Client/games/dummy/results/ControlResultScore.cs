/*
 * Builds one line of the result's round table and fills it with that round's scores. Layout
 * creates the label and one text per place, which AddScore then writes to, so the layout must be
 * built first. UIEndGame makes a line for each round and shares its column widths, which keeps the
 * scores under the medals.
 */
namespace Cardvale.Client;

/// <summary>One round of the game: every place's score in that round.</summary>
public sealed class ControlResultScore : Component
{
    DetectTextLang _RoundText = null!;
    Node _BG = null!;
    Text[] _ScoreText = null!;

    // A place beyond the players is marked in the colour of a score of nothing, on the line's light paper.
    static readonly string Dash = $"<color=#{Helper.GetPointColor(0)}>-</color>";

    /// <summary>
    /// Indexed by the round's parity: round 1 takes the second colour, round 2 the first.
    /// </summary>
    public Color[] _BGColor { get; set; } = [Color.White, new(1, 248 / 255f, 209 / 255f)];

    /// <summary>
    /// Scores come in order of final place, not seat: if seat 2 won, score[0] is seat 2's.
    /// </summary>
    public void AddScore(int round, int[] score)
    {
        _RoundText.SetKeyFormat("round_n", [round]);
        // Runs over the columns, so three scores in four columns leave a dash in the last, and
        // surplus scores are dropped.
        for (var i = 0; i < _ScoreText.Length; i++)
            _ScoreText[i].Value = i < score.Length ? Helper.GetScoreText(score[i]) : Dash;
        _BG.Backed(new ShapeStyle(_BGColor[round % 2], 10));
    }

    [Template("Prefabs/UI/ResultScore")]
    Node Layout()
    {
        // Must exist before the row is built, as each text is stored into its slot.
        _ScoreText = new Text[UIEndRound.Places];
        return Row(
                Label("", 20).Tint(Theme.Ink).OneLine().Align(Anchor.Left).Wide(UIEndGame.RoundWidth).As(out _RoundText)
            )
            .With(
                Enumerable
                    .Range(0, UIEndRound.Places)
                    .Select(i =>
                        Words("", 20)
                            .OneLine()
                            .Align(Anchor.Right)
                            .Wide(UIEndGame.ScoreWidth)
                            .As(out _ScoreText[i])
                            .Named($"Score{i}")
                    )
            )
            .Named("ResultScore")
            .Pad(UIEndGame.LinePad, 2)
            .Gap(UIEndGame.ColumnGap)
            .High(40)
            .FillWidth()
            .As(out _BG)
            .Do(row =>
                row.WhenNarrower(
                    UIEndGame.NarrowBelow,
                    narrow =>
                    {
                        row.Pad(narrow ? UIEndGame.NarrowLinePad : UIEndGame.LinePad, 2);
                        _RoundText.Node.Width = narrow ? UIEndGame.NarrowRoundWidth : UIEndGame.RoundWidth;
                        foreach (var score in _ScoreText)
                            score.Node.Width = narrow ? UIEndGame.NarrowScoreWidth : UIEndGame.ScoreWidth;
                    }
                )
            );
    }
}
