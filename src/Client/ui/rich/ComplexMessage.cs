using System.Globalization;

namespace Cardvale.Client;

/// <summary>
/// Reads a rich message: <c>{ code: "key", params: ["a"], reward: { chip: 500 }, link: ["shop/0"], color: "FFCC00" }</c>.
/// </summary>
public static partial class ComplexMessage
{
    /// <summary>The icons and buttons are off stage: whoever shows them gives them a parent, and the rest leave no trace.</summary>
    public sealed record Message(string Code, object[]? Params, Node[]? Reward, Node[]? Link, Color Color);

    /// <summary>Null when the text is no readable rich message, such as a plain key.</summary>
    public static Message? Get(string message)
    {
        if (Yaml.ParseOrMissing(message) is not { IsMapping: true } yaml)
            return null;
        try
        {
            return new(
                yaml["code"].Text,
                yaml["params"].IsMissing ? null : yaml["params"].List<object>(value => value.ToString()),
                yaml["reward"].Record(ConvertToResourceObject.MakeResourceObject),
                MakeLinkObject(yaml["link"].List(link => link.Text)),
                Helper.HexadecToColor(yaml["color"].Text)
            );
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>Shows a rich message, or else the text as a key. A link button runs its own action, then <paramref name="afterLink"/>.</summary>
    public static Message? Show(string message, DetectTextLang label, Node buttons, Action afterLink)
    {
        var rich = Get(message);
        label.SetKeyFormat(rich?.Code ?? message, rich?.Params);
        foreach (var link in rich?.Link ?? [])
            link.SetParent(buttons).Require<Button>().Pressable(afterLink);
        return rich;
    }

    /// <summary>A button for each "name/arg/arg"; an entry without a slash makes none.</summary>
    public static Node[]? MakeLinkObject(IEnumerable<string> data)
    {
        Node[] buttons =
        [
            .. data.Select(link => link.Split('/'))
                .Where(parts => parts.Length > 1)
                .Select(parts => GetLinkObject(parts[0], parts[1..])),
        ];
        return buttons.Length > 0 ? buttons : null;
    }

    /// <exception cref="FormatException">The name is unknown, or a number does not parse.</exception>
    public static Node GetLinkObject(string name, string[] args)
    {
        var link = LinkMap.GetValueOrDefault(name) ?? throw new FormatException($"There is no link {name}.");
        var button = GameObjectFactory.NewMSGBoxButton(name).Named(name).LeaveStage();
        if (args.Length >= link.Needs && link.Setup(button, args) is { } press)
            button.Require<Button>().Pressable(press);
        return button;
    }

    /// <summary>A chat message's node is named after its id, and holds its buttons two levels down.</summary>
    public static uint GetMessageIDForLinkBtn(Node obj) =>
        uint.TryParse(obj.Parent?.Parent?.Name, CultureInfo.InvariantCulture, out var id) ? id : 0;
}
