using System.Reflection;

namespace Cardvale.Gallery;

/// <summary>Marks a static method that takes a fresh <see cref="Driver"/> to some screens and snaps each of them.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ShootAttribute : Attribute;

/// <summary>One such method, named after its class and itself.</summary>
public sealed record Shoot(string Name, Action<Driver> Script)
{
    public static readonly string[] Languages = ["th", "en"];

    public static IReadOnlyList<Shoot> All { get; } =
    [
        .. from type in typeof(Shoot).Assembly.GetTypes()
        from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
        where method.IsDefined(typeof(ShootAttribute))
        select new Shoot($"{type.Name}.{method.Name}", method.CreateDelegate<Action<Driver>>()),
    ];

    /// <summary>
    /// Plays the script, hands each picture to <paramref name="keep"/> (none is drawn without it), tells each shot's
    /// name to <paramref name="named"/> and the name of each window open in it to <paramref name="windows"/>, and
    /// returns what is wrong in them.
    /// </summary>
    public List<string> Run(
        string language,
        Vector2 pixels,
        Action<string, byte[]>? keep,
        Action<string>? named = null,
        Action<string>? windows = null
    )
    {
        List<string> flaws = [];
        using var driver = new Driver(language) { Pixels = pixels };
        driver.Snapped += name =>
        {
            named?.Invoke(name);
            keep?.Invoke(name, Renderer.CapturePng());
            flaws.AddRange(driver.Audit().Select(flaw => $"{name} ({language}): {flaw}"));
            foreach (var root in Stage.Roots)
                if (root.Active && root.Name.StartsWith("Canvas", StringComparison.Ordinal))
                    windows?.Invoke(root.Name["Canvas".Length..]);
        };
        Script(driver);
        return flaws;
    }
}
