namespace Cardvale.Client.Tests;

/// <summary>An offline game on an empty stage, and a list in which a test's callbacks write.</summary>
public abstract class UiTest : GameTest
{
    protected readonly List<string> heard = [];

    protected UiTest() => Driver.FrameSeconds = 1 / 60.0;

    /// <summary>Puts pieces in a column in the middle of the screen.</summary>
    protected Node Show(params Node[] pieces)
    {
        var canvas = Kit.ScreenCanvas("Test", SortingLayer.Default, Kit.Column(pieces)).SetParent(null);
        Driver.Tick();
        return canvas;
    }

    protected Action Note(string what) => () => heard.Add(what);

    protected void ClickOutside() => Driver.ClickAt(new(5, 400));
}
