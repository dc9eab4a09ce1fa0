namespace Cardvale.Client.Tests;

/// <summary>A game without a server: the test plays its messages, and sees the requests that the game makes.</summary>
public abstract class GameTest : IDisposable, IConnector
{
    readonly List<string> sent = [];

    protected GameTest()
    {
        Game = Game.Create();
        NetworkHelper.Setup(this);
    }

    protected Driver Driver { get; } = new() { FrameSeconds = 0.05 };
    protected Game Game { get; }

    protected IEnumerable<string> LogLines => Driver.Logged.Select(entry => entry.Message);

    public virtual void Dispose() => Driver.Dispose();

    bool IConnector.Connected() => true;

    void IConnector.Send(PacketWriter packet) => sent.Add(Describe(packet));

    protected void Receive(params IEnumerable<PacketWriter> messages) => Driver.Receive(messages);

    protected void Run(double seconds) => Driver.Run(seconds);

    /// <summary>Exactly these requests have been made since the last look.</summary>
    protected void AssertSent(params IEnumerable<PacketWriter> requests)
    {
        Assert.Equal(requests.Select(Describe), sent);
        sent.Clear();
    }

    /// <summary>Drops the requests made so far, such as those of entering a scene.</summary>
    protected void ForgetSent() => sent.Clear();

    protected static Node OnScreen(Node widget)
    {
        Kit.ScreenCanvas("Test", SortingLayer.Default, widget).SetParent(null);
        return widget;
    }

    static string Describe(PacketWriter packet) => Convert.ToHexString(packet.GetContent());
}
