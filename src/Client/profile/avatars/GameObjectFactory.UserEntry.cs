using System.Globalization;

namespace Cardvale.Client;

public static partial class GameObjectFactory
{
    /// <summary>A row of a layout under a parent, showing a user.</summary>
    public static UserEntry NewUserEntry(
        UserEntry.Variant variant,
        Node parent,
        int userId,
        UserEntry.OptionalData? opt = null
    )
    {
        var entry = New($"Prefabs/{UserEntry.TemplateOf(variant)}", parent).Require<UserEntry>();
        entry.Setup(userId, opt);
        return entry;
    }
}
