namespace Patience.Toolkit.Animation;

/// <summary>Receives the values a clip poses; the clip player binds tracks to its scene objects through it.</summary>
public interface IClipPose
{
    /// <summary>Sets a numeric property of the object at <paramref name="path"/>.</summary>
    void Set(string path, ClipProperty property, float value);

    /// <summary>Shows the sprite named <paramref name="sprite"/> on the object at <paramref name="path"/>.</summary>
    void SetSprite(string path, string sprite);
}
