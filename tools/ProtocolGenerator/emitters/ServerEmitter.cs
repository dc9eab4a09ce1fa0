/*
 * Writes the C# for a server: ServerMessages, which builds outgoing packets, and RequestHub, which
 * hands incoming requests to handlers. Dispatch takes the id off the front of the body and passes
 * the reader, now at the first field, to that request's Recv method. The Recv method reads the
 * fields, raises the event and reports whether it had a handler.
 */
namespace Cardvale.ProtocolGenerator;

/// <summary>A server's end: message builders and the request hub.</summary>
internal static class ServerEmitter
{
    public static void Messages(Code code, Schema schema)
    {
        code.Line("/// <summary>Builds the body of each server message; one body may go to many peers.</summary>");
        code.Block(
            "public static class ServerMessages",
            () =>
            {
                foreach (var message in schema.Messages)
                    PacketEmitter.Builder(code, schema, message, message.Name);
            }
        );
    }

    public static void Hub(Code code, Schema schema)
    {
        code.Line("/// <summary>One event for each request; a handler gets the sender, then the fields.</summary>");
        code.Block(
            "public sealed class RequestHub<TPeer>",
            () =>
            {
                code.Line("/// <summary>False when nobody handles the request. Throws on a short body.</summary>");
                // False covers both an id that the schema lacks and a known request without a
                // subscriber.
                code.Block(
                    "public bool Dispatch(TPeer peer, PacketReader reader) => reader.ReadUint16() switch",
                    () =>
                    {
                        code.Lines(schema.Requests, request => $"{request.Id} => Recv{request.Name}(peer, reader),");
                        code.Line("_ => false,");
                    },
                    end: "};"
                );
                foreach (var request in schema.Requests)
                    Request(code, request);
            }
        );
    }

    static void Request(Code code, Declaration request)
    {
        // Nested in RequestHub<TPeer>, the delegate can use the hub's TPeer for the sender.
        code.Line($"public delegate void Delegate{request.Name}({request.Parameters("TPeer peer")});");
        code.Line($"public event Delegate{request.Name}? On{request.Name};");
        code.Block(
            $"bool Recv{request.Name}(TPeer peer, PacketReader reader)",
            () =>
            {
                PacketEmitter.ReadFields(code, request);
                // The local copy keeps the call and the returned result about the same handlers,
                // even if one unsubscribes while it runs.
                code.Line($"var handlers = On{request.Name};");
                code.Line($"handlers?.Invoke({request.Arguments("peer")});");
                code.Line("return handlers != null;");
            }
        );
    }
}
