/*
 * Takes the place of scene objects as the target of a clip, keeping posed values and sprites in
 * two dictionaries; reading a value that was not posed throws KeyNotFoundException.
 */
using Patience.Toolkit.Animation;

namespace Patience.Toolkit.Tests.Animation;

/// <summary>Remembers the last value posed for each object path and property.</summary>
sealed class RecordingPose : IClipPose
{
    public Dictionary<(string Path, ClipProperty Property), float> Values { get; } = [];

    public Dictionary<string, string> Sprites { get; } = [];

    public float this[string path, ClipProperty property] => Values[(path, property)];

    public void Set(string path, ClipProperty property, float value) => Values[(path, property)] = value;

    public void SetSprite(string path, string sprite) => Sprites[path] = sprite;
}
