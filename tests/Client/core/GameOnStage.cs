/*
 * Gives derived tests a driver, a game, the logged messages and a way to put a widget on screen.
 */
namespace Cardvale.Client.Tests;

/// <summary>The game on an empty stage, offline.</summary>
public abstract class GameOnStage : IDisposable
{
    /// <summary>
    /// Initializers run in order of declaration, so the driver exists before the game is created.
    /// </summary>
    protected Driver Driver { get; } = new();
    protected Game Game { get; } = Game.Create();

    protected IEnumerable<string> Logged => Driver.Logged.Select(entry => entry.Message);

    public void Dispose() => Driver.Dispose();

    protected static Node Show(Node widget)
    {
        Kit.ScreenCanvas("Test", SortingLayer.Default, widget).SetParent(null);
        return widget;
    }
}
