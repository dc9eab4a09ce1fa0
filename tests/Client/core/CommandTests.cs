/*
 * Sends command lines through two nested dispatchers and checks which handler runs, what words it
 * reads, and whether an error is logged.
 */
namespace Cardvale.Client.Tests;

public class CommandTests : GameTest
{
    /// <summary>
    /// A missing or unreadable number is read as 0. Names are case-sensitive; an unknown one is
    /// logged as invalid, while a line that ends too early fails silently.
    /// </summary>
    [Theory]
    [InlineData(" cache   add 100 abc  hello   world ", "100 0 hello world", false)]
    [InlineData("cache add", "0 0 ", false)]
    [InlineData("Cache add", null, true)]
    [InlineData("cache drop", null, true)]
    [InlineData("cache", null, false)]
    [InlineData("", null, false)]
    public void ALineWalksTheNamesToTheFirstHandlerRegistered(string line, string? arguments, bool invalid)
    {
        string? heard = null;
        var (root, cache) = (new CommandDispatcher(), new CommandDispatcher());
        cache.Add("add", words => heard = $"{words.GetInt()} {words.GetInt()} {words.GetAll()}");
        // A second handler under the same name must not replace the first.
        cache.Add("add", _ => heard = "the duplicate");
        root.Add("cache", cache);
        Assert.Equal(
            (arguments is not null, arguments, invalid),
            (root.Do(line), heard, LogLines.Contains("invalid command"))
        );
    }
}
