namespace Patience.Game.Theme;

/// <summary>The four text sizes, in canvas units; none is under 28 so that every text reads on a phone-sized window.</summary>
public static class TypeScale
{
    /// <summary>Captions, badges and fine print.</summary>
    public const float Caption = 28f;

    /// <summary>Body text and list rows.</summary>
    public const float Body = 36f;

    /// <summary>Dialog titles and button labels.</summary>
    public const float Title = 46f;

    /// <summary>Large numbers and celebrations.</summary>
    public const float Display = 72f;
}
