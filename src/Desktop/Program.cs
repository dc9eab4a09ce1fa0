/*
 * Parses the arguments, runs the one mode they ask for and returns its exit code; a StartException
 * from anywhere in it becomes one line on the error stream and code 2.
 */
using Cardvale.Desktop;

StartTimeline.Mark("runtime up");
try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }
    // The first match wins, so ServeGame goes before Serve.
    return options switch
    {
        { ServeGame: true } => ServerProcess.Serve(options),
        { Serve: true } => Serving.Run(options),
        { Bench: true } => BenchRun.Run(options),
        { BenchFloor: true } => BenchFloor.Run(options),
        { BenchStrip: { } strip } => BenchStrip.Run(options, strip),
        _ => Player.Run(options),
    };
}
catch (StartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
