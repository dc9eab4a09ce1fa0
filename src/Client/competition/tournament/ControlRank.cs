namespace Cardvale.Client;

/// <summary>The sign of a tournament place, from 1.</summary>
public sealed class ControlRank : Component
{
    public static Node Layout(float side) => Template.Build<ControlRank>(_ => Box("ControlRank").Sized(side));

    /// <summary>The sign after its caption: a bare number at the head of a window told nobody whose place it was.</summary>
    public static Node Captioned(float side, out ControlRank rank) =>
        Row(Caption("league_group_place").OneLine(), Layout(side).As(out rank)).Named("Place").Gap(10);

    /// <summary>Shows place <paramref name="rank"/> + 1; a sign shown before is replaced.</summary>
    public void Setup(uint rank)
    {
        foreach (var child in Node.Children.ToArray())
            child.DestroyImmediate();
        GameObjectFactory.NewTourRankSign(rank + 1, Node);
    }
}
