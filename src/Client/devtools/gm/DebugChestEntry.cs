using System.Globalization;

namespace Cardvale.Client;

/// <summary>A kind of chest to choose, named by its number, which names it on its label.</summary>
public sealed class DebugChestEntry : Component
{
    protected override void OnCreate()
    {
        if (!uint.TryParse(Node.Name, NumberStyles.None, CultureInfo.InvariantCulture, out var type))
            return;
        Node.GetInChildren<DetectTextLang>()?.SetKey($"chest_type_{type}");
    }
}
