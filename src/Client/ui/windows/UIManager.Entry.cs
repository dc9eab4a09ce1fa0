using static Cardvale.Client.TransitionUI.Type;

namespace Cardvale.Client;

public static partial class UIManager
{
    /// <summary>Only a pop-up answers to the back key.</summary>
    public enum UIType
    {
        PANEL,
        POPUP,
        GENERICWINDOW,
    }

    /// <summary>When a window gets a backdrop: never, always, or in the lobby and the games only.</summary>
    public enum BlockMode
    {
        None,
        All,
        InGame,
    }

    public sealed record BlockProperties(bool all, bool ingame, bool transparent);

    /// <summary>How one window is sorted, backed and moved. A higher order draws on top and closes first.</summary>
    public sealed record UIEntry(
        UIType type,
        string name,
        int order,
        BlockProperties? block,
        TransitionUI.Type transition_in,
        Ease transition_in_easetype,
        RenderMode render_mode,
        bool freezeClose,
        bool sort_order
    )
    {
        public TransitionUI.Type transition_out =>
            transition_in switch
            {
                TOP => DOWN,
                DOWN => TOP,
                LEFT => RIGHT,
                RIGHT => LEFT,
                SCALE_UP => SCALE_DOWN,
                FADE_IN => FADE_OUT,
                _ => NONE,
            };
    }

    public static UIEntry? GetEntry(string name) => db_ui.GetValueOrDefault(name);

    public static IReadOnlyList<UIEntry> GetAll() => db;

    /// <summary>An entry outside the registry, for something that is shown inside another window.</summary>
    public static UIEntry NewPopup(
        string name,
        int order,
        bool block_transparent,
        TransitionUI.Type transition_in,
        Ease transition_in_easetype,
        RenderMode render_mode,
        bool freezeClose,
        bool sort_order
    ) =>
        new(
            UIType.POPUP,
            name,
            order,
            Block(BlockMode.All, block_transparent),
            transition_in,
            transition_in_easetype,
            render_mode,
            freezeClose,
            sort_order
        );

    static BlockProperties? Block(BlockMode mode, bool transparent) =>
        mode == BlockMode.None ? null : new(mode == BlockMode.All, mode == BlockMode.InGame, transparent);
}
