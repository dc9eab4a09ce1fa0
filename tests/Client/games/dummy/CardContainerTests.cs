/*
 * Covers how a row of cards spaces itself to its width, and how selection, refilling and removal
 * of its cards behave.
 */
namespace Cardvale.Client.Tests.Dummy;

public sealed class CardContainerTests : GameTest
{
    /// <summary>
    /// Gives both the node, whose children are the cards, and the container component that fills
    /// it.
    /// </summary>
    static (Node Row, CardContainer Container) Row(float width)
    {
        var row = OnScreen(CardContainer.Create(width, 140));
        return (row, row.Require<CardContainer>());
    }

    /// <summary>
    /// With cards 100 wide, five at a spacing of -20 take 500 - 80 = 420 and just fit. In 300 the
    /// four gaps must absorb 200, hence -50.
    /// </summary>
    [Theory]
    [InlineData(420, -20)]
    [InlineData(300, -50)]
    public void CardsOverlapByAFifthAndSqueezeIntoANarrowRow(float width, float spacing)
    {
        var (row, container) = Row(width);
        container.InitCards([1, 2, 3, 4, 5]);
        Assert.Equal(spacing, row.Require<LineLayout>().Spacing, 3);
    }

    /// <summary>
    /// The callback hears nothing from DeselectCardAll, and a refill drops the selection together
    /// with the old cards. Removing an id that is no longer there throws instead of returning
    /// false.
    /// </summary>
    [Fact]
    public void ANewFillForgetsTheSelectionAndDeselectingAllTellsNobody()
    {
        var (row, container) = Row(600);
        var told = new List<int>();
        container.SetOnDeselectAction((id, _) => told.Add(id));
        container.InitCards([1, 14, 27]);
        container.SelectCard(row.GetChild(0));
        container.SelectCard(row.GetChild(1));
        container.DeselectCardAll();
        Assert.Empty(container.GetSelectedCard());
        Assert.Empty(told);

        container.SelectCard(row.GetChild(2));
        container.InitCards([3, 4]);
        Assert.Empty(container.GetSelectedCard());
        Assert.Equal(["3", "4"], row.Children.Select(card => card.Name));
        Assert.True(container.RemoveCardById(3));
        Assert.Throws<ArgumentException>(() => container.RemoveCardById(3));
        Assert.Equal(new Color(1, 1, 1, 1), CardContainer.MakeDefaultColor(0, 0, 0, 0));
    }
}
