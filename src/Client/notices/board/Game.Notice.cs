/*
 * Starts loading the notice board and logs its page count once ready.
 */
using static Cardvale.Client.Kiv;

namespace Cardvale.Client;

public sealed partial class Game
{
    void SetupNotice() =>
        Notice.Setup(Const.NEWS_ENTRY_POINT_RELEASE, () => ConsoleLog.Write("news", $"New: ready! {Notice.Count()}"));
}
