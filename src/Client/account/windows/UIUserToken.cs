namespace Cardvale.Client;

/// <summary>Shows the key by which the server knows the current account.</summary>
public sealed class UIUserToken : UIBase
{
    readonly PubSubValue<UserTokenData> UserTokenData = new(new());
    readonly uint _UserID = Game.GetInstance()._UserID;
    Text _UserTokenText = null!;

    public static UIUserToken Create() => UIManager.Open<UIUserToken>();

    public void RequestUserAccountKey() => NetworkHelper.SendRequestUserToken(_UserID);

    protected override void OnAwake()
    {
        var receiver = Game.GetInstance()._Receiver;
        receiver.OnRequestUserToken += OnRecvUserToken;
        Destroyed += () => receiver.OnRequestUserToken -= OnRecvUserToken;
        UserTokenData.Subscribe(this, OnUserToken);
        RequestUserAccountKey();
    }

    void OnRecvUserToken(UserTokenData data) => UserTokenData.SetValue(data);

    void OnUserToken(UserTokenData dat)
    {
        if (dat.user_type != "")
            _UserTokenText.Value = $"{dat.user_type} : {dat.token}";
    }

    [Template("Prefabs/UI/UserToken")]
    Node Layout() =>
        Dialog(
                "user_token_title",
                Close,
                Paragraph("user_token_hint", 21),
                Section(
                        Words(size: 26)
                            .Tint(Theme.Amber)
                            .Set<Text>(text => text.Rich = false)
                            .FillWidth()
                            .As(out _UserTokenText)
                    )
                    .AtLeast(height: 76)
            )
            .Wide(640);
}
