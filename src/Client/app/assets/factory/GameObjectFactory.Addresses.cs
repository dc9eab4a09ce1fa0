/*
 * Makes scene objects from templates that are loaded by address. The public methods build an
 * address from an id or a game and pass it on to NewFromAddress or, for club parts, to a load with
 * a built-in fallback. Both paths end in Deliver, which checks that the depended objects still
 * live, makes the copy, ties the loaded content to its lifetime and calls back. A callback may
 * therefore never run, so callers must not wait for it.
 */
namespace Cardvale.Client;

// Content that is loaded by address arrives in a later frame. Nothing is made when one of the objects that it depends on
// has died by then, and a copy keeps its content loaded for as long as it lives.
public static partial class GameObjectFactory
{
    /// <summary>
    /// A null entry counts as dead, while an empty list passes, so a caller that names no objects
    /// gets its copy whenever the load succeeds.
    /// </summary>
    public static bool IsAllNotNull(params IDestroyable?[] ObjectList) =>
        ObjectList.All(target => target is { IsAlive: true });

    public static void NewPortraitHat(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("Hat", id, "undefined", callback, dependedObject);

    public static void NewPortraitFrame(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("Frame", id, "undefined", callback, dependedObject);

    public static void NewPortraitTrinket(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("Trinket", id, "undefined", callback, dependedObject);

    public static void NewBanner(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("Banner", id, "undefined", callback, dependedObject);

    public static void NewPic(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("Pic", id, "undefined", callback, dependedObject);

    /// <summary>
    /// Falls back to entry 0 of the folder, where the decorations above use "undefined".
    /// </summary>
    public static void NewCardCollect(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewFromFolder("CardCollection", id, "0", callback, dependedObject);

    public static void NewClubIcon(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewClubPart("ClubIcon", id, callback, dependedObject);

    public static void NewClubBG(uint id, Action<Node> callback, params IDestroyable?[] dependedObject) =>
        NewClubPart("ClubBG", id, callback, dependedObject);

    /// <summary>Calls back with null when the product has no picture.</summary>
    public static void NewSpecialProduct(
        uint set,
        uint id,
        Action<Node?> callback,
        params IDestroyable?[] dependedObject
    ) => NewFromAddress($"Products/{set}/{id}", callback, dependedObject, otherwise: () => callback(null));

    /// <summary>
    /// Has no fallback: for an unknown address the callback does not run.
    /// </summary>
    public static void NewBackground(string path, Action<Node> callback, params IDestroyable?[] caller) =>
        NewFromAddress(path, callback, caller);

    /// <summary>Returns a placeholder at once; the button arrives inside it later.</summary>
    public static Node NewJoinButton(
        Const.GameType game,
        uint theme,
        uint costIdx,
        Node parent,
        Action<Node> setupBtnAction,
        params IDestroyable?[] dependedObject
    ) => NewJoinButton(game, featured: false, theme, costIdx, parent, setupBtnAction, dependedObject);

    /// <param name="featured">Makes the featured tab's short tile, which takes the size that the tab gives it.</param>
    public static Node NewJoinButton(
        Const.GameType game,
        bool featured,
        uint theme,
        uint costIdx,
        Node parent,
        Action<Node> setupBtnAction,
        params IDestroyable?[] dependedObject
    )
    {
        // Slots differ by theme alone, so theme 3 gives "Theme3" for any cost; another game with
        // theme 2 and cost index 1 gives "2/1".
        var variant = game == Const.GameType.SLOT ? $"Theme{theme}" : $"{theme}/{costIdx}";
        var placeholder = New("Prefabs/DefaultLobbyJoinBtn/Loading", parent);
        // The placeholder goes in as the parent, so the button lands inside it and is dropped if
        // the placeholder has died by then. For an unknown address the placeholder stays as it is.
        NewFromAddress(JoinGameButtonLayouts.Address(game, featured, variant), OnButton, dependedObject, placeholder);
        return placeholder;

        void OnButton(Node button)
        {
            // Hides the placeholder's own first child now that the button is there. This relies on
            // the button not being inserted at index 0.
            placeholder.GetChild(0).Active = false;
            button.Scale = Vector2.One;
            setupBtnAction(button);
        }
    }

    /// <param name="parent">Counts among the depended objects.</param>
    /// <param name="otherwise">Runs in place of the callback when the address is unknown.</param>
    public static void NewFromAddress(
        string address,
        Action<Node> callback,
        IDestroyable?[] dependedObject,
        Node? parent = null,
        Action? otherwise = null
    ) =>
        ResourcesLoadManager.Load<Template>(
            address,
            holder => Deliver(holder, callback, dependedObject, parent, otherwise)
        );

    /// <summary>
    /// Tries the id first, then the folder's fallback: hat 7 asks for Hat/7 and then Hat/undefined.
    /// The second load has no fallback of its own, so it ends there if that is unknown too. It
    /// starts only while the depended objects live, and they are checked again when it arrives.
    /// </summary>
    static void NewFromFolder(
        string folder,
        uint id,
        string fallback,
        Action<Node> callback,
        IDestroyable?[] depended
    ) =>
        NewFromAddress(
            $"{folder}/{id}",
            callback,
            depended,
            otherwise: () => NewFromAddress($"{folder}/{fallback}", callback, depended)
        );

    /// <summary>
    /// Leaves the choice of fallback to the load itself, so Deliver runs without an action for a
    /// missing template.
    /// </summary>
    static void NewClubPart(string folder, uint id, Action<Node> callback, IDestroyable?[] depended) =>
        ResourcesLoadManager.LoadWithAddrFallback<Template>(
            $"{folder}/{id}",
            $"{folder}/undefined",
            holder => Deliver(holder, callback, depended)
        );

    static void Deliver(
        KivAddressables.LoadedAsset<Template>? holder,
        Action<Node> callback,
        IDestroyable?[] depended,
        Node? parent = null,
        Action? otherwise = null
    )
    {
        // Comes first, so that neither the callback nor the fallback runs for a dead owner, and
        // the unused content is released. A null parent is allowed and means none, unlike a null
        // among the depended objects.
        if (!IsAllNotNull(depended) || parent is { IsAlive: false })
            holder?.Release();
        else if (holder is null)
            otherwise?.Invoke();
        else
        {
            var copy = holder.Result[0].Instantiate(parent);
            // Subscribed before the callback runs, so the content is released even if the callback
            // destroys the copy. Each copy has a holder of its own, so one copy's end releases
            // only its own load.
            copy.Add<OnDestroyEvent>().SubscribeDestroyEvent(holder.Release);
            callback(copy);
        }
    }
}
