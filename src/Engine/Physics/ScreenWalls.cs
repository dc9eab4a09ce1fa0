namespace Cardvale.Engine;

/// <summary>
/// Four thin colliders tagged "Wall" along the edges of what the camera sees, named "Top", "Bottom", "Left" and
/// "Right". They are placed when the walls wake and again whenever the window changes its size, never in between.
/// Put the walls' node at the world's origin, unscaled and unturned: their sizes are in world units.
/// </summary>
public sealed class ScreenWalls : Component
{
    public const string WallTag = "Wall";
    public const float Thickness = 0.5f;

    readonly Node[] walls = new Node[4];
    readonly Action place;

    public ScreenWalls() => place = Place;

    public Node Top => walls[0];
    public Node Bottom => walls[1];
    public Node Left => walls[2];
    public Node Right => walls[3];

    protected override void OnCreate()
    {
        string[] names = ["Top", "Bottom", "Left", "Right"];
        for (var i = 0; i < walls.Length; i++)
        {
            walls[i] = Node.Create(names[i], Node);
            walls[i].Tag = WallTag;
            walls[i].Add<Collider2D>();
        }
    }

    protected override void OnEnable()
    {
        Place();
        Screen.Resized += place;
    }

    protected override void OnDisable() => Screen.Resized -= place;

    void Place()
    {
        var lowerLeft = Camera.ScreenToWorldPoint(new(0, Screen.Pixels.Y));
        var upperRight = Camera.ScreenToWorldPoint(new(Screen.Pixels.X, 0));
        var (w, h) = (MathF.Abs(upperRight.X - lowerLeft.X), MathF.Abs(upperRight.Y - lowerLeft.Y));
        Set(Top, new(0, upperRight.Y), new(w, Thickness));
        Set(Bottom, new(0, lowerLeft.Y), new(w, Thickness));
        Set(Left, new(lowerLeft.X, 0), new(Thickness, h));
        Set(Right, new(upperRight.X, 0), new(Thickness, h));
    }

    static void Set(Node wall, Vector2 position, Vector2 size)
    {
        wall.WorldPosition = position;
        wall.Get<Collider2D>()!.Size = size;
    }
}
