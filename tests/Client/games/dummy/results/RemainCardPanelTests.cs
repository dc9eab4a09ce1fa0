/*
 * Lays out the panel of leftover cards with a long stock and a short pile, and checks how the two
 * share the width.
 */
namespace Cardvale.Client.Tests;

/// <summary>The cards that nobody played, under the round's result.</summary>
public sealed class RemainCardPanelTests : GameTest
{
    [Fact]
    public void ALongStockBesideAShortPileTakesTheRoomThatItsCornersNeed()
    {
        Kit.ScreenCanvas("Test", SortingLayer.Default, RemainCardPanel.Layout(out var panel).At(Anchor.Center))
            .SetParent(null);
        // Fifteen cards against three: an even split would press the stock's corners together.
        panel.InsertCard(Enumerable.Range(0, 15).Select(id => (uint)id), [40, 41, 42]);
        Run(1);

        Assert.True(panel._Stock.Width > 2 * panel._Discard.Width, $"{panel._Stock.Width} {panel._Discard.Width}");
        Assert.DoesNotContain(Driver.Audit(), flaw => flaw.StartsWith("Cards pressed", StringComparison.Ordinal));
    }
}
