namespace Cardvale.Client;

/// <summary>Puts one copy of the template at an address under its node, as soon as the asset system is ready.</summary>
public sealed class GameObjectAddrLoader(string address, bool fadeIn = false) : Component
{
    const float FadeSeconds = 0.5f;

    bool _Loaded = address == "";

    internal static void Place(Node obj, Node parent, bool fadeIn)
    {
        obj.SetParent(parent).Scale = Vector2.One;
        if (!fadeIn)
            return;
        obj.GetOrAdd<CanvasGroup>().Alpha = 0;
        obj.GetOrAdd<FadeObject>().Move(TransitionUI.Type.FADE_IN, FadeSeconds, Ease.ExpoOut);
    }

    protected override void OnUpdate()
    {
        if (_Loaded || !KivAddressables.IsReady)
            return;
        _Loaded = true;
        LoadObject();
    }

    void LoadObject() => GameObjectFactory.NewFromAddress(address, OnSetupReplace, [this]);

    void OnSetupReplace(Node obj) => Place(obj, Node, fadeIn);
}
