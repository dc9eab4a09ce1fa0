namespace Cardvale.Client;

/// <summary>Sizes a text to its words, up to a width: a short line makes a small balloon, a long one wraps.</summary>
public sealed class ControlTextRect : Component
{
    bool _IsSetup;
    string _Buffer = "";
    object?[]? _Params;
    bool _IsComplex;

    public float _MaxWidth { get; set; } = 300;
    public Node? _MaxTransformWidth { get; set; }
    public float _OffsetLeft { get; set; }
    public float _OffsetRight { get; set; }

    public float UsableWidth => (_MaxTransformWidth?.Width ?? _MaxWidth) - (_OffsetLeft + _OffsetRight);

    /// <summary>A player's words are shown as they are, never as markup.</summary>
    public void SetText(string text)
    {
        (_IsComplex, _Buffer, _Params) = (false, text, null);
        Node.Require<Text>().Value = "";
        if (_IsSetup)
            DoUpdate();
    }

    public void SetComplexText(string code, object?[]? param)
    {
        (_IsComplex, _Buffer, _Params) = (true, code, param);
        Node.Require<Text>().Value = "";
        if (_IsSetup)
            DoUpdate();
    }

    public void SetMaxWidth(float width) => _MaxWidth = width;

    public void BCRectUpdate() => DoUpdate();

    protected override void OnStart()
    {
        _IsSetup = true;
        DoUpdate();
    }

    void DoUpdate()
    {
        var text = Node.Require<Text>();
        if (_IsComplex)
            (Node.Get<DetectTextLang>() ?? Node.Add(new DetectTextLang())).SetKeyFormat(_Buffer, _Params);
        else
        {
            text.Rich = false;
            text.Value = ThaiFontAdjuster.Adjust(_Buffer);
        }
        text.Wrap = true;
        Node.Wide(Math.Min(text.PreferredWidth, UsableWidth));
        Node.HeightSizing = Sizing.Fit;
    }
}
