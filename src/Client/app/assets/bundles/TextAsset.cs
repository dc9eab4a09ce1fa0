using System.Text;

namespace Cardvale.Client;

/// <summary>A data file that was loaded by address.</summary>
public sealed class TextAsset(string name, byte[] bytes)
{
    public string Name { get; } = name;
    public string Text { get; } = Encoding.UTF8.GetString(bytes).TrimStart('\uFEFF');
}
