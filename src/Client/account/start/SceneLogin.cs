namespace Cardvale.Client;

/// <summary>The start screen's scenery without its automatic login.</summary>
public sealed class SceneLogin : Component
{
    [Scene("Login")]
    Node Layout() => SceneInit.Scenery();
}
