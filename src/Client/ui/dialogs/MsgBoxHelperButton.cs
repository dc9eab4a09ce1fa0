namespace Cardvale.Client;

/// <summary>Makes its node's button open a message box that has only a close button.</summary>
public sealed class MsgBoxHelperButton : Component
{
    public required string _Title { get; init; }
    public string _Code { get; set; } = "";
    public string[] _Args { get; init; } = [];
    public string _FirebaseEvent { get; init; } = "";
    public Vector2 _TextAnchor { get; init; } = Anchor.Left;

    /// <summary>The box keeps its own width unless this is above 0.</summary>
    public float _Width { get; init; } = -1;
    public bool _ScrollRect { get; init; }

    public void SetCode(string code) => _Code = code;

    public void ShowMsgBox()
    {
        var box = _ScrollRect ? UIScrollMSGBox.Create().Box : UIMSGBox.Create();
        box.SetupOKComplex(_Title, Helper.CreateComplexMsgCode(_Code, _Args), closeBtn: true);
        box.SetActiveOkButton(false);
        box.SetupMessageAlignment(_TextAnchor);
        if (_Width > 0)
            box.SetupMsgBoxWidth(_Width);
    }

    protected override void OnCreate() =>
        Node.Require<Button>()
            .Pressable(() =>
            {
                Helper.LogFirebase(_FirebaseEvent);
                ShowMsgBox();
            });
}

/// <summary>Makes its node's button open a wide explanation, above any message box.</summary>
public sealed class InfoPopupHelper : Component
{
    public required string _Title { get; init; }

    /// <summary>The message's key, and the name of the analytics event.</summary>
    public required string _Code { get; init; }
    public Vector2 _TextAnchor { get; init; } = Anchor.Left;

    protected override void OnCreate() => Node.Require<Button>().Pressable(Explain);

    void Explain()
    {
        Helper.LogFirebase(_Code);
        var box = UIMSGBox.Create();
        box.SetupOKCodeClose(_Title, _Code);
        box.SetSortingOrder(1001);
        box.SetActiveOkButton(false);
        box.SetupMsgBoxWidth(950);
        box.SetupMessageAlignment(_TextAnchor);
        box.GetTextContent().FontSize = 38;
    }
}
