/*
 * Tests the download of content that a game needs before it can be opened. The constructor
 * publishes a file for the slot game, loads the database and then sets up AddressablesRequired, in
 * that order, so that slot has something to fetch and poker has not. The tests drive the download
 * directly or through the prompt and the overlay, and make it fail by an entry in Faults, which
 * holds until it is cleared.
 */
using Cardvale.LocalServer;
using static Cardvale.Client.Const;

namespace Cardvale.Client.Tests;

public class RequiredBundlesTests : ContentTest
{
    readonly int slot;

    public RequiredBundlesTests()
    {
        Publish("SlotObjects/pay-lines", "lines: 20");
        LoadDatabase();
        AddressablesRequired.Setup(Database);
        AddressablesRequired.CheckAndPreload();
        Driver.Run(0.1);
        slot = AddressablesRequired.GetBundleIdByGameType(GameType.SLOT);
    }

    [Fact]
    public void OnlyAGameWithContentToFetchMustWait()
    {
        Assert.True(AddressablesRequired.CheckRequired(GameType.POKER));
        Assert.False(AddressablesRequired.CheckRequired(GameType.SLOT));
        Assert.False(AddressablesRequired.IsBundleLoading(slot));
        // Asking whether the content is there starts no download by itself.
        Assert.Equal((0, 0f), (Downloads, AddressablesRequired.GetProgress(slot)));
    }

    [Fact]
    public void RequestsShareOneDownloadAndAFailedOneCanBeRepeated()
    {
        List<bool> results = [],
            statuses = [];
        AddressablesRequired.RegisterEvent(slot, statuses.Add);
        Faults["bundles/"] = WebReply.Text("", 500);
        AddressablesRequired.LoadRequired(slot, results.Add);
        AddressablesRequired.LoadRequired(slot, results.Add);
        // The loading status is already true before the driver has run a frame.
        Assert.True(statuses[^1]);
        Driver.Run(0.5);
        // Each of the two callbacks is called twice, with true for the start and false for the
        // failure, while Downloads shows that both requests shared one transfer.
        Assert.Equal([true, true, false, false], results);
        Assert.Equal((1, false, false), (Downloads, statuses[^1], AddressablesRequired.CheckRequired(slot)));

        Faults.Clear();
        AddressablesRequired.LoadRequired(slot);
        // Progress reads 50 straight after the start and 100 once the content is there.
        Assert.Equal(50, AddressablesRequired.GetProgress(slot));
        Driver.WaitFor(() => AddressablesRequired.CheckRequired(slot));
        Assert.Equal(100, AddressablesRequired.GetProgress(slot));
    }

    [Fact]
    public void ThePromptStartsTheDownloadAndTheOverlayFollowsItAlsoAfterAFailure()
    {
        var button = Kit.Box("Slot", LoadingOverlay.Build().As(out LoadingOverlay overlay)).Sized(200);
        Kit.ScreenCanvas("Lobby", SortingLayer.Default, button).SetParent(null);
        overlay.RegisterGame(GameType.SLOT);
        Faults["bundles/"] = WebReply.Text("", 500);
        AddressablesRequired.LoadRequired(slot);
        Driver.Run(0.5);
        // After a failure the prompt is open and the overlay is hidden, so the player can try
        // again.
        Assert.Equal((true, false), (Driver.Has("LoadNeeded"), overlay.Node.Active));

        Faults.Clear();
        var shown = false;
        // The 50% label may be gone when Run returns, so it is looked for at each pump and
        // remembered.
        Driver.Pumping += () => shown |= Driver.Sees("Loading 50.00%");
        Assert.False(AddressablesRequired.CheckRequired(GameType.SLOT, showPopup: true));
        Driver.ClickText("ok");
        Driver.Run(1);
        Assert.Equal((true, false, false), (shown, Driver.Has("LoadNeeded"), overlay.Node.Active));
        Assert.True(AddressablesRequired.CheckRequired(GameType.SLOT));
    }
}
