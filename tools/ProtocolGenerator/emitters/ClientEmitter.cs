/*
 * Writes the C# that a client needs to receive messages and send requests. An incoming message
 * goes through dispatch_map_ to its Recv method, which reads the fields and calls the matching
 * callback on DelegateReceiver. An outgoing request starts at a Send method of NetworkHelper,
 * which has the Create method of ApiTranslator build the packet. These pieces find each other by
 * generated names, so the prefixes Recv, On, Delegate, Create and Send must change together
 * wherever they are emitted.
 */
namespace Cardvale.ProtocolGenerator;

/// <summary>The client's end: decoders, request builders, the receiver hub and the send facade.</summary>
internal static class ClientEmitter
{
    public static void Translator(Code code, Schema schema) =>
        code.Block(
            "static partial class ApiTranslator",
            () =>
            {
                // Index initializers overwrite a repeated key silently, so one decoder per id
                // rests on the parser's check for taken ids.
                code.Block(
                    "static readonly Dictionary<uint, Action<DelegateReceiver, PacketReader>> dispatch_map_ = new()",
                    () => code.Lines(schema.Messages, message => $"[{message.Id}] = Recv{message.Name},"),
                    end: "};"
                );
                foreach (var message in schema.Messages)
                    Decoder(code, message);
                foreach (var request in schema.Requests)
                    PacketEmitter.Builder(code, schema, request, "Create" + request.Name);
            }
        );

    public static void Receiver(Code code, Schema schema)
    {
        code.Line("/// <summary>One multicast callback for each server message.</summary>");
        code.Block(
            "public sealed class DelegateReceiver",
            () =>
            {
                foreach (var message in schema.Messages)
                {
                    code.Line($"public delegate void Delegate{message.Name}({message.Parameters()});");
                    // A plain field and not an event, because the decoders that invoke it are in
                    // another class, and C# lets an event be raised only from within its own.
                    code.Line($"public Delegate{message.Name}? On{message.Name};");
                }
                Warming(code, schema);
            }
        );
    }

    // The runtime compiles, for each type of callback, the code that calls a callback of several listeners when it is
    // first combined: over the features' subscriptions, a few hundred of them, on the way to the first screen.
    static void Warming(Code code, Schema schema)
    {
        code.Line("/// <summary>");
        code.Line(
            "/// Has the runtime make, for every message, the code that calls a callback of several listeners, which it"
        );
        code.Line(
            "/// otherwise makes when a second listener subscribes. Any thread may call it, such as a worker at the start."
        );
        code.Line("/// </summary>");
        // A message of two fields yields a Twice call on static (_, _) => { }. Twice combines that
        // listener with itself and drops the result, so nothing is subscribed to any receiver.
        code.Block(
            "public static void Warm()",
            () =>
                code.Lines(
                    schema.Messages,
                    message =>
                        $"Twice(new Delegate{message.Name}(static ({string.Join(", ", message.Fields.Select(_ => "_"))}) => {{ }}));"
                )
        );
        code.Line(
            "static void Twice<T>(T listener) where T : System.Delegate => _ = System.Delegate.Combine(listener, listener);"
        );
    }

    public static void Facade(Code code, Schema schema) =>
        code.Block(
            "static partial class NetworkHelper",
            () =>
            {
                foreach (var request in schema.Requests)
                {
                    code.Line($"public static void Send{request.Name}({request.Parameters()}) =>");
                    // With no OpenConnector the ?. skips the argument as well, so the request is
                    // dropped without a packet being built.
                    code.Line($"    OpenConnector?.Send(ApiTranslator.Create{request.Name}({request.Arguments()}));");
                }
            }
        );

    static void Decoder(Code code, Declaration message) =>
        code.Block(
            $"public static void Recv{message.Name}(DelegateReceiver receiver, PacketReader reader)",
            () =>
            {
                // The reads stand before the call because ?.Invoke does not evaluate its arguments
                // when nobody listens.
                PacketEmitter.ReadFields(code, message);
                code.Line($"receiver.On{message.Name}?.Invoke({message.Arguments()});");
            }
        );
}
