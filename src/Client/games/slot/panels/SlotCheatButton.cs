/*
 * Draws one clickable tile that serves both as a cell of the grid and as a face of the palette.
 * Layout builds the node and binds its parts, and Setup must follow before Click or UpdateData is
 * used, since both work through the stored Param. A cell also hands UpdateData to its owner and
 * redraws itself when its own index is announced.
 */
using static Cardvale.Client.Kit;

namespace Cardvale.Client;

/// <summary>A tile of the cheat's grid or palette: a face on a ground that is lit while chosen.</summary>
public sealed class SlotCheatButton : Component
{
    public readonly record struct Param(
        int Index,
        Sprite? InitialSprite,
        Action OnClick,
        Action<uint, Action<Sprite?>> OnGetSprite,
        Action<Action<int, uint>>? OnSubUpdateInfo
    );

    Shape background = null!;
    Image icon = null!;
    Param param;
    Button btn = null!;
    /// <summary>
    /// Both styles are shared by all tiles, and Highlight merely switches between them.
    /// </summary>
    static readonly ShapeStyle normalColor = new(Theme.Dusk, 12);
    static readonly ShapeStyle highlightColor = new ShapeStyle(Theme.Plum, 12).Outlined(Theme.Gold, 3);

    public uint? Face { get; private set; }

    public void Setup(Param setup)
    {
        param = setup;
        if (setup.InitialSprite is { } sprite)
            icon.Sprite = sprite;
        btn.Pressable(setup.OnClick);
        setup.OnSubUpdateInfo?.Invoke(UpdateData);
    }

    public void Click() => param.OnClick();

    public void Activate(bool visible) => Node.Active = visible;

    public void Highlight(bool on) => background.Style = on ? highlightColor : normalColor;

    public void Show(Sprite? sprite) => icon.Sprite = sprite;

    public void UpdateData(int index, uint face)
    {
        // Announcements reach every subscribed tile, so cell 7 ignores one meant for cell 3 and
        // keeps its face.
        if (index != param.Index)
            return;
        Face = face;
        icon.Node.Active = true;
        // Show is passed as the callback, and a null sprite simply replaces the old one.
        param.OnGetSprite(face, Show);
    }

    public static Node Layout(string name) =>
        Template.Build<SlotCheatButton>(tile =>
        {
            var node = Box(name, Picture(null, 60).As(out tile.icon).At(Anchor.Center))
                .Sized(76)
                .Backed(normalColor)
                .Pressable();
            tile.background = node.Require<Shape>();
            tile.btn = node.Require<Button>();
            return node;
        });
}
