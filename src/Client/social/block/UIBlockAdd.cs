using System.Globalization;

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
        // White space around it and a leading plus sign are welcome.
        if (!uint.TryParse(_InputField.Value, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
            UIMSGBox.Create().SetupOKCode("error_title", "add_friend_format");
        else if (id == game._UserID)
            UIMSGBox.Create().SetupOKCode("error_title", "add_block_warn_add_self");
        else
        {
            game.Block.DoBlock(id);
            Close();
        }
    }

    public void Close() => UIManager.CloseUI(Node, _CloseCb);

    protected override void OnCreate()
    {
        _Close.Clicked.Add(Close);
        _Submit.Clicked.Add(OnSubmit);
        _InputField.Submitted.Add(_ => OnSubmit());
    }

    [Template("Prefabs/UI/BlockAdd")]
    Node Layout() =>
        Dialog(
                "block_add_title",
                null,
                Paragraph("block_add_hint"),
                Field("friend_add_id", Keys.Any, 12).As(out _InputField),
                Actions(DangerButton("block_add_send").Named("submit").As(out _Submit))
            )
            .With(RoundButton("close").OnCorner().As(out _Close))
            .Wide(600);
}
