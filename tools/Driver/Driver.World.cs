namespace Cardvale.Testing;

// What the world that the camera shows, such as the fish game's sea, does to the screen laid over it.
public sealed partial class Driver
{
    /// <summary>
    /// Words with no plate drawn round them on a screen laid over a world where bodies move, such as a skill's caption
    /// over the fish game's sea, or on a plate faded see-through, as a disabled control's shade fades it: whatever
    /// swims or flies beneath runs through the letters. Words that move themselves, a catch's count rising from the
    /// sea say, are not judged.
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
            if (DrawnAround(text.Node) is not { } plate || IsBackdrop(plate, OnScreen(plate, plate.Rect)))
                yield return $"Bare words over a moving world \"{text.PlainText}\" at {text.Node.Path}";
            else if (
                plate.Get<Shape>() is { } shape
                && Opacity(shape) * ShadeAlpha(plate) is > 0.05f and < LeastWorldPlateAlpha
                && !OnSolidGround(plate)
            )
                yield return $"Words on a see-through plate over a moving world \"{text.PlainText}\" at {text.Node.Path}, on {plate.Path}";
        }
    }

    /// <summary>
    /// How solid a plate must be over a moving world for its words to read: the kit's plate is, and a control's disabled
    /// shade, which fades all that it holds, leaves it too thin.
    /// </summary>
    const float LeastWorldPlateAlpha = 0.8f;

    /// <summary>Whether something solid is drawn round a plate, a window's panel say, hiding the world beneath it.</summary>
    static bool OnSolidGround(Node plate)
    {
        for (var above = plate.Parent; above is not null; above = above.Parent)
            foreach (var component in above.Components)
                if (
                    component is Shape shape && IsVisible(shape) && Opacity(shape) * ShadeAlpha(above) >= 0.9f
                    || component is Image { Sprite: not null } image && IsVisible(image) && !IsGlow(image)
                )
                    return true;
        return false;
    }

    /// <summary>
    /// A lock greyed with the control that it locks: the lock tells the player why the control is off, and drawn in the
    /// disabled control's shade it was too faint to read, as the lucky egg's was on the lobby's bar.
    /// </summary>
    IEnumerable<string> LocksGreyedWithTheirControls()
    {
        foreach (
            var image in Stage
                .FindAll<Image>()
                .Where(image => image.Sprite?.Name == "Glyph/lock" && IsVisible(image) && !IsMoving(image.Node))
        )
            if (ShadeOf(image.Node) is var shade && Math.Min(shade.R, Math.Min(shade.G, shade.B)) < 0.9f)
                yield return $"Lock greyed with the control that it locks at {image.Node.Path}";
    }

    /// <summary>
    /// A disabled button with a coloured face that only darkens: a gold price turns brown, where every text button of
    /// the kit turns to the grey of the disabled. An area of a table that takes bets, much taller than a button, keeps
    /// its colour dimmed, since its colour names it.
    /// </summary>
    const float ButtonHigh = 80;

    static IEnumerable<string> FacesDarkenedWhenOff()
    {
        var off = Theme.ButtonFace(Theme.Off);
        foreach (var control in Stage.FindAll<Control>())
            if (
                control is { State: ControlState.Disabled, ShadesItself: true }
                && control.Node.Get<Shape>() is { } face
                && face.Style.Lip > 0
                && control.Node.Rect.Height <= ButtonHigh
                && face.Style != off
                && IsVisible(face)
                && !IsMoving(control.Node)
            )
                yield return $"Disabled button darkened in its colour, not grey, at {control.Node.Path}";
    }

    /// <summary>The colour by which the controls round a node shade it, as the renderer draws it.</summary>
    static Color ShadeOf(Node node)
    {
        var shade = Color.White;
        for (var above = node; above is not null; above = above.Parent)
            foreach (var component in above.Components)
                if (component is Control control)
                {
                    shade *= control.Shade;
                    if (control.StandsApart)
                        return shade;
                }
        return shade;
    }

    /// <summary>How much the controls round a node fade it as they show their state, a disabled one say.</summary>
    static float ShadeAlpha(Node node)
    {
        var alpha = 1f;
        for (var above = node; above is not null; above = above.Parent)
            foreach (var component in above.Components)
                if (component is Control control)
                {
                    alpha *= control.Shade.A;
                    // A control that stands apart is drawn in its own shade alone.
                    if (control.StandsApart)
                        return alpha;
                }
        return alpha;
    }
}
