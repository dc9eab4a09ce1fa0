namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    public static Node NewMSGBoxButton(string key) => New($"Prefabs/MSGBoxButton/{key}");

    public static Node? NewAnimObj(Node parent, string name) =>
        InstantiateGameObject($"Prefabs/AnimOverlay/{name}", parent);

    /// <summary>A root canvas sorted as the entry says, holding a copy of the template, if there is one.</summary>
    public static Node InstantiateUI(string name, string path, UIManager.UIEntry entry)
    {
        var root = NewCanvas();
        root.Name = $"Canvas{name}";
        var canvas = root.Require<Canvas>();
        (canvas.Mode, canvas.Order) = (entry.render_mode, entry.order);
        if (entry.render_mode == RenderMode.Camera)
            canvas.Layer = SortingLayer.Level_3;

        // Named before it goes on stage, so that its creation hooks can already close it.
        var window = ResourcesLoadManager.LoadGameObjectFromResources(path)?.Build();
        window?.Name = name;
        window?.SetParent(root);
        return root;
    }
}
