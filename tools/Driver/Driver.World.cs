namespace Cardvale.Testing;

// What the world that the camera shows, such as the fish game's sea, does to the screen laid over it.
public sealed partial class Driver
{
    /// <summary>
    /// Words with no plate drawn round them on a screen laid over a world where bodies move, such as a skill's caption
    /// over the fish game's sea: whatever swims or flies beneath runs through the letters. Words that move themselves,
    /// a catch's count rising from the sea say, are not judged.
    /// </summary>
    IEnumerable<string> BareWordsOverAMovingWorld()
    {
        var order = Canvas.DrawOrder();
        var world = order.FindIndex(canvas =>
            canvas is { Mode: RenderMode.World, IsRunning: true }
            && canvas.Node.ActiveInHierarchy
            && canvas.Node.GetAllInChildren<Rigidbody2D>().Any(body => body.IsRunning)
        );
        if (world < 0)
            yield break;
        foreach (var text in VisibleTexts().Where(text => !IsMoving(text.Node)))
        {
            if (LayerOf(text.Node) is not { } layer || order.IndexOf(layer) <= world)
                continue;
            if (DrawnAround(text.Node) is { } plate && !IsBackdrop(plate, OnScreen(plate, plate.Rect)))
                continue;
            yield return $"Bare words over a moving world \"{text.PlainText}\" at {text.Node.Path}";
        }
    }
}
