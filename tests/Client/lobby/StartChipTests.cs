/*
 * Puts a start-chip table of its own into a copy of the served content, then follows a new guest
 * from the window's text to the balance.
 */
using Cardvale.LocalServer;

namespace Cardvale.Client.Tests;

/// <summary>The start-chip window names the chips that the server then grants, both from the table that it serves.</summary>
public sealed class StartChipTests : IDisposable
{
    /// <summary>
    /// Created in the test, since each row brings its own language.
    /// </summary>
    Driver driver = null!;

    public void Dispose() => driver.Dispose();

    [Theory]
    [InlineData("en", "chip: 250000", 250_000, "Here are 250,000 chips")]
    [InlineData("th", "chip: 7500", 7_500, "รับ 7,500 ชิป")]
    public void The_window_names_the_amount_of_the_served_table_and_the_server_grants_it(
        string language,
        string table,
        long chips,
        string message
    )
    {
        driver = new(language);
        var content = driver.ServeACopyOfTheContent();
        // Written before the guest starts, so that window and grant both read this amount.
        File.WriteAllText(Path.Combine(content, "tables/Database/start-chips.yaml"), table);
        Assert.Equal(chips, StartGift.Chips(content));

        driver.StartAsGuest();
        driver.Find("GetStartChip");
        Assert.True(driver.Sees(message), $"The window does not say \"{message}\".");
        Assert.True(driver.Sees(chips.ToString("n0", System.Globalization.CultureInfo.InvariantCulture)));
        driver.TakeStartChips();
        // The balance changes only once the server has answered, so it is waited for.
        driver.WaitFor(() => driver.Game.Chip.GetValue() == chips, what: "the granted chips");
    }
}
