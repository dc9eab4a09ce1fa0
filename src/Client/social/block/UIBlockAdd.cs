/*
 * Asks the server to block the user whose id is typed: OnCreate wires the shared id window so that
 * its button and the field's submit both run OnSubmit, which closes the window only once a request
 * is sent.
 */
namespace Cardvale.Client;

/// <summary>Blocks somebody by their id.</summary>
public sealed class UIBlockAdd : Component, IUI
{
    Button _Close = null!;
    Button _Submit = null!;
    InputField _InputField = null!;
    Action? _CloseCb;

    public static UIBlockAdd Create() => UIManager.Open<UIBlockAdd>();

    public void SetCloseCb(Action? cb) => _CloseCb = cb;

    public void OnSubmit()
    {
        var game = Game.GetInstance();
        if (!IdEntry.TryRead(_InputField, out var id))
            return;
        // The player's own id is refused, and the window stays open for another.
        if (id == game._UserID)
            UIMSGBox.Create().SetupOKCode("error_title", "add_block_warn_add_self");
        else
        {
            // This only sends; the flag in UserBlock changes when the server's message arrives.
            game.Block.DoBlock(id);
            Close();
        }
    }

    public void Close() => UIManager.CloseUI(Node, _CloseCb);

    protected override void OnCreate() => IdEntry.Wire(_Close, _Submit, _InputField, Close, OnSubmit);

    [Template("Prefabs/UI/BlockAdd")]
    Node Layout() =>
        IdEntry.Layout(
            "block_add_title",
            "block_add_hint",
            DangerButton("block_add_send"),
            out _InputField,
            out _Submit,
            out _Close
        );
}
