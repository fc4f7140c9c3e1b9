using System.Text;

namespace Patience.Game.Frame.Resources;

/// <summary>A built-in data resource (a table bundle, a layout description): its bytes as packaged.</summary>
public sealed record TextAsset(string Name, byte[] Bytes)
{
    /// <summary>The bytes read as UTF-8 text.</summary>
    public string Text => Encoding.UTF8.GetString(Bytes);
}
