/*
 * Builds cartoon animal heads as strings of SVG. Each static Animal supplies a fur colour and
 * ready-drawn parts, and Head stacks them around one shared face outline, from back to front. The
 * coordinates have their origin near the middle of the face, with y pointing down, and paired
 * features are drawn at positive x and passed through BothSides. A part's slot therefore decides
 * what it covers: Ears lie behind the face, Markings on it, and Snout above the cheeks.
 */
using static Cardvale.Client.Sketch;

namespace Cardvale.Client;

/// <summary>A character's head, about 80 across: a shared face with its own ears and markings.</summary>
sealed record Animal(string Fur, string Ears, string Markings = "", string Snout = Animal.Muzzle)
{
    const string Pink = "#ff9fb0";
    /// <summary>
    /// This has to be a constant because it is the default value of the Snout parameter. Dog also
    /// searches it for the colour #fff6e3, so a change of that colour must be made there too.
    /// </summary>
    const string Muzzle = """
        <ellipse cy="15" rx="14" ry="10.5" fill="#fff6e3"/><path d="M-4.5 8q4.5-2 9 0q-1 4.5-4.5 5q-3.5-.5-4.5-5z" fill="#1b1433"/>
        <path d="M-7 16q3.5 4.5 7-1q3.5 5.5 7 1M0 12v3" fill="none" stroke="#1b1433" stroke-width="1.7" stroke-linecap="round"/>
        """;

    public static readonly Animal Cat = new(
        "#f9a03f",
        Pointed("#f9a03f", Pink),
        Stroked("M0-25v9M-9-24l1.5 7M9-24l-1.5 7", "#d9691a", 3.5f)
            + BothSides(Stroked("M25 9l14-3M26 14l13 2", "#7a4020", 1.2f))
    );
    public static readonly Animal Bear = new("#a06a44", Round("#a06a44", "#e8b98e"));
    public static readonly Animal Rabbit = new(
        "#fdf3f0",
        BothSides(Put(Oval(0, 0, 9.5f, 22, "#fdf3f0") + Oval(0, 0, 4.5f, 15, Pink), 15, -34, 1, 12))
    );
    public static readonly Animal Panda = new(
        "#fbf8f2",
        Round("#2f2848", "#2f2848"),
        BothSides(Put(Oval(0, 0, 9.5f, 12, "#5a5178"), 15, 1, 1, -25))
    );
    public static readonly Animal Fox = new(
        "#f2702e",
        Pointed("#f2702e", "#5a2a1a"),
        BothSides(Filled("M0 14Q14 2 38 8Q28 30 0 30z", Cream))
    );
    /// <summary>
    /// The hanging ears are passed as markings, with Ears left empty, so that they fall over the
    /// face instead of behind it. The tongue comes before the muzzle, which puts the mouth line on
    /// top, and the muzzle's pale patch is switched off.
    /// </summary>
    public static readonly Animal Dog = new(
        "#f0cf96",
        "",
        Oval(14, -2, 10, 11, "#cf9a5c") + BothSides(Filled("M18-25Q42-28 43 2Q43 16 34 14Q26 0 18-25z", "#8a5230")),
        Filled("M-4 17h8v5a4 4 0 0 1-8 0z", "#ff6b7d") + Muzzle.Replace("#fff6e3", "none")
    );
    public static readonly Animal Tiger = new(
        "#ffb52e",
        Round("#ffb52e", Cream),
        Stroked("M-10-21L0-18L10-21M-6-13L0-11L6-13", "#5a2a1a", 3)
            + BothSides(Filled("M34-6L23-2L35 1zM35 6L26 8L34 12z", "#5a2a1a"))
    );
    /// <summary>
    /// The trunk is one curve drawn twice: 13 wide in the dark shade, then 10 wide in the fur
    /// colour, which leaves an outline of 1.5 on each side. The second starts 3 higher, so that no
    /// dark line cuts the trunk off from the face.
    /// </summary>
    public static readonly Animal Elephant = new(
        "#aab4d8",
        BothSides(Oval(32, -2, 17, 23, "#929dc8") + Oval(33, -1, 11, 16, "#f3b9cf")),
        Snout: Stroked("M0 10V24Q0 36 11 33", "#8490bd", 13)
            + Stroked("M0 7V24Q0 36 11 33", "#aab4d8", 10)
            + Stroked("M-3 16h6M-3 22h6", "#8490bd", 1.4f)
    );
    public static readonly Animal Frog = new(
        "#8fd856",
        BothSides(Oval(18, -20, 13, 13, "#8fd856") + Oval(18, -22, 7, 7, "#c9f28f")),
        Snout: Stroked("M-13 14Q0 25 13 14M-3 8h.1M3 8h.1", "#2c5a1c", 2.2f)
    );
    public static readonly Animal Pig = new(
        "#ffb9c4",
        Pointed("#ff9fb0", "#e8708c"),
        Snout: Oval(0, 13, 12, 9, "#f58aa2") + BothSides(Oval(4.5f, 13, 2, 3.2f, "#a83a5c"))
    );
    /// <summary>
    /// The eye discs have a radius of 14 and sit 14 from the middle, so they just touch.
    /// </summary>
    public static readonly Animal Owl = new(
        "#8d6bd6",
        BothSides(Filled("M8-24L33-36L31-10z", "#6d4bb8")),
        BothSides(Oval(14, 0, 14, 14, Cream)),
        Filled("M-6 9Q0 4 6 9L0 20z", "#ffab2e")
    );
    public static readonly Animal Monkey = new(
        "#8a5230",
        BothSides(Oval(34, 2, 11, 11, "#8a5230") + Oval(35, 2, 6, 6, "#ffd9b0")),
        BothSides(Oval(12, -1, 14, 15, "#ffd9b0")) + Oval(0, 14, 23, 14, "#ffd9b0"),
        Stroked("M-9 16Q0 24 9 16M-2.5 9h.1M2.5 9h.1", "#5a2a1a", 2)
    );
    public static readonly Animal Lion = new(
        "#ffcf66",
        Repeated(12, i => Put(Oval(0, -31, 12, 12, "#c9621e"), 0, 0, 1, i * 30)) + Round("#ffcf66", "#c9621e")
    );

    /// <summary>
    /// The highlights are not mirrored, because light falls on both eyes from the same side: each
    /// sits 1.5 to the right of its eye's centre, at -12.5 and 15.5 for eyes at -14 and 14.
    /// </summary>
    public static string OpenEyes =>
        BothSides(Oval(14, 0, 4.8f, 5.6f, Ink)) + Stroked("M-12.5-2h.1M15.5-2h.1", "#fff", 3.6f);

    /// <summary>
    /// Null gives the open eyes, while an empty string draws no eyes at all. The order of the parts
    /// is the drawing order, so moving one changes what it hides.
    /// </summary>
    public string Head(string? eyes = null) =>
        Ears
        + Filled("M0-27C22-27 35-12 35 5C35 22 20 30 0 30S-35 22-35 5C-35-12-22-27 0-27z", Fur)
        + Markings
        + BothSides(Oval(23, 11, 5.5f, 3.6f, "#ff5d7a66"))
        + Snout
        + (eyes ?? OpenEyes);

    static string Pointed(string fur, string inside) =>
        BothSides(Filled("M32-6Q37-26 31-39Q18-37 6-24z", fur) + Filled("M29-16Q31-25 28.5-32Q21-30 15-23z", inside));

    static string Round(string fur, string inside) =>
        BothSides(Oval(24, -22, 12, 12, fur) + Oval(24.5f, -22.5f, 6.5f, 6.5f, inside));
}
