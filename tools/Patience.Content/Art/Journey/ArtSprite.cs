using System.Xml.Linq;

namespace Patience.Content.Art.Journey;

/// <summary>One drawn sprite: its atlas folder, its name, its size in canvas units and how to draw it.</summary>
public sealed record ArtSprite(string Atlas, string Name, double Width, double Height, Func<XElement> Build);
