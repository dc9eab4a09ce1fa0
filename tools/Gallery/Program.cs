using System.Globalization;
using System.Text.RegularExpressions;
using Cardvale.Gallery;

if (args.Length == 0 || args[0].StartsWith('-'))
{
    Console.Error.WriteLine("usage: ./run gallery DIR [WIDTHxHEIGHT] [part of a shoot's name]");
    return 2;
}

var folder = Directory.CreateDirectory(args[0]).FullName;
var size = args.Skip(1)
    .Select(arg => Regex.Match(arg, @"^(\d{3,4})x(\d{3,4})$"))
    .FirstOrDefault(match => match.Success);
var pixels = size is null
    ? Screen.ReferenceSize
    : new(
        int.Parse(size.Groups[1].Value, CultureInfo.InvariantCulture),
        int.Parse(size.Groups[2].Value, CultureInfo.InvariantCulture)
    );
var filter = args.Skip(1).FirstOrDefault(arg => arg != size?.Value) ?? "";

List<string> flaws = [];
foreach (var language in Shoot.Languages)
{
    List<string> files = [];
    foreach (var shoot in Shoot.All.Where(shoot => shoot.Name.Contains(filter, StringComparison.OrdinalIgnoreCase)))
    {
        try
        {
            flaws.AddRange(shoot.Run(language, pixels, Keep));
        }
        catch (Exception exception)
        {
            flaws.Add($"{shoot.Name} ({language}): {exception}");
        }
    }
    ContactSheets.Write(folder, language, files);
    Console.WriteLine($"{files.Count} pictures ({language}) in {folder}");

    void Keep(string name, byte[] png)
    {
        files.Add(Path.Combine(folder, $"{name}.{language}.png"));
        File.WriteAllBytes(files[^1], png);
    }
}
flaws.ForEach(Console.WriteLine);
return flaws.Count == 0 ? 0 : 1;
