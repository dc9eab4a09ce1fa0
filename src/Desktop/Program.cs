using Cardvale.Desktop;

try
{
    var options = Options.Parse(args);
    if (options.Help)
    {
        Console.WriteLine(Options.Usage);
        return 0;
    }
    return options.Serve ? Serving.Run(options) : Player.Run(options);
}
catch (StartException exception)
{
    Console.Error.WriteLine(exception.Message);
    return 2;
}
