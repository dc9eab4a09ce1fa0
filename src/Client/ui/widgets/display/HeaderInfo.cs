/*
 * Builds a header row and keeps its picture, title and tip in one component, so that a window can
 * change them later without searching the tree. Each setter passes its value to the matching part
 * and does nothing where that part is null.
 */
namespace Cardvale.Client;

/// <summary>A window's header: a picture, a title and a tip, any of which it may lack.</summary>
public sealed class HeaderInfo : Component
{
    public Image? image { get; init; }
    public DetectTextLang? title { get; init; }
    public ControlTip? controlTip { get; init; }

    /// <summary>
    /// Each As call captures a part while the row is being built, so all three are known when With
    /// attaches the component.
    /// </summary>
    public static Node Layout(string picture, string titleKey, string tipKey) =>
        Row(
                Picture(picture, 56).As(out Image image),
                Heading(titleKey).As(out DetectTextLang title),
                ControlTip.Layout(tipKey).As(out ControlTip tip)
            )
            .Named("Header")
            .With(
                new HeaderInfo
                {
                    image = image,
                    title = title,
                    controlTip = tip,
                }
            );

    public void SetImage(Sprite? sprite) => image?.Sprite = sprite;

    public void SetTitle(string key) => title?.SetKey(key);

    public void SetTip(string key) => controlTip?.SetupCodeAndParam(key, null);

    public void SetTipWidth(float width) => controlTip?.SetBalloonMaxWidth(width);
}
