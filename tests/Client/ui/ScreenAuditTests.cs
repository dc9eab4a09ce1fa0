namespace Cardvale.Client.Tests;

/// <summary>The flaws that the gallery looks for in every picture, each shown on a small screen of its own.</summary>
public sealed class ScreenAuditTests : UiTest
{
    public static TheoryData<string, Func<Node[]>, string?> Screens =>
        new()
        {
            { "two captions in one place", () => [Caption("Meld", 0), Caption("Discard", 10)], "Text over text" },
            { "two captions side by side", () => [Caption("Meld", -120), Caption("Discard", 120)], null },
            { "a caption under a button", () => [Caption("Discard", 0), Button(0, 0)], null },
            {
                "a button over the corner of another",
                () => [Button(0, 0), Holder(Button(100, 30))],
                "Control over control"
            },
            { "cards fanned in one row", () => [Button(0, 0), Button(100, 30)], null },
            { "a popover over a button", () => [Button(0, 0), Holder(Button(100, 30)).OpensOver()], null },
            { "a button past the right edge", () => [Button(683, 0)], "Control off screen" },
            { "a button inside the screen", () => [Button(600, 0)], null },
            {
                "a backdrop larger than the screen",
                () => [Kit.Slab(Theme.Plate).Pressable().Stretch(new Insets(-40, -40))],
                null
            },
        };

    [Theory]
    [MemberData(nameof(Screens))]
    public void The_audit_finds_text_over_text_a_control_over_another_and_one_cut_by_the_screen_edge(
        string screen,
        Func<Node[]> pieces,
        string? flaw
    )
    {
        Kit.ScreenCanvas("Test", SortingLayer.Default, pieces()).SetParent(null);
        Driver.Tick();

        var flaws = Driver.Audit().ToList();

        if (flaw is null)
            Assert.True(flaws.Count == 0, $"{screen}: {string.Join("\n", flaws)}");
        else
            Assert.Contains(flaws, found => found.StartsWith(flaw, StringComparison.Ordinal));
    }

    static Node Caption(string text, float x) => Kit.Words(text, 24).Sized(200, 40).At(Anchor.Center, x);

    static Node Holder(Node piece) => Kit.Box("Holder", piece).Stretch();

    static Node Button(float x, float y) => Kit.PlainButton("ok").Sized(160, 60).At(Anchor.Center, x, y);
}
