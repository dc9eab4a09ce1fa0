/*
 * Writes PacketTrace, whose Attach method subscribes a logging handler to the callback of each
 * message not marked untraced.
 */
namespace Cardvale.ProtocolGenerator;

/// <summary>The handlers that write a line for each received message.</summary>
internal static class TraceEmitter
{
    public static void Trace(Code code, Schema schema)
    {
        code.Line(
            "/// <summary>A line for each delivered message. Records show their type; secrets nothing.</summary>"
        );
        code.Block(
            "public static class PacketTrace",
            () =>
                code.Block(
                    "public static void Attach(DelegateReceiver receiver, Action<string> log)",
                    () => code.Lines(schema.Messages.Where(message => message.Traced), Handler)
                )
        );
    }

    static string Handler(Declaration message)
    {
        // The lambda must still accept secret fields to fit the delegate; they are left out of the
        // text alone.
        var fields = string.Join(", ", message.Fields.Where(field => !field.Secret).Select(Text));
        return $"receiver.On{message.Name} += ({message.Arguments()}) => log($\"Recv{message.Name}({fields})\");";
    }

    /// <summary>
    /// The result sits inside a generated interpolated string, so the tripled braces leave {name}
    /// there. A u8 of 5, a list&lt;u8&gt; of 1 and 2, and a record R come out as 5, [1, 2], R.
    /// </summary>
    static string Text(Field field) =>
        field.Type switch
        {
            Scalar => $"{{{field.Identifier}}}",
            ListType { Element: Scalar } => $"[{{string.Join(\", \", {field.Identifier})}}]",
            _ => field.Type.CSharp,
        };
}
