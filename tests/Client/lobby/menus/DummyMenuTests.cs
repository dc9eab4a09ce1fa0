/*
 * Checks for a leak: the lobby's Dummy menu is held by a weak reference alone while the player
 * moves on to a table, and must then be collectable.
 */
using System.Runtime.CompilerServices;

namespace Cardvale.Client.Tests;

public sealed class DummyMenuTests : IDisposable
{
    readonly Driver driver = new();

    public void Dispose() => driver.Dispose();

    [Fact]
    public void A_lobby_left_for_a_table_is_let_go_with_its_Dummy_menu()
    {
        driver.StartAsGuest();
        driver.TakeStartChips();
        driver.Click("lobby_tab_card_games");
        driver.Click("Card_ControlBtns/Dummy");
        var menu = Held("DummyMenuV2");
        driver.Click("DummyMenuV2/QuickJoin");
        driver.WaitFor(() => Stage.SceneName == "Game", 30, "the table");
        driver.Run(1);
        // The first collection finds objects with finalizers, the wait lets those run, and the
        // second collection frees what they still kept alive.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(menu.IsAlive, "The Dummy menu of the lobby that was left is still held.");
    }

    // Outside the test's frame, so that no local of the test holds the node.
    [MethodImpl(MethodImplOptions.NoInlining)]
    WeakReference Held(string path) => new(driver.Find(path));
}
