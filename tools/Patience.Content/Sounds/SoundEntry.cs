namespace Patience.Content.Sounds;

/// <summary>One row of the sound table: the sound's id, its name in the game and the resource path of its clip.</summary>
public sealed record SoundEntry(int Id, string Name, string Clip)
{
    /// <summary>The clip's file name inside the built sound folder.</summary>
    public string FileName => Clip[SoundCatalog.ClipPrefix.Length..] + SoundCatalog.FileExtension;

    /// <summary>The clip's path among the packaged files, e.g. "sounds/card_move.wav" for "Sound/card_move".</summary>
    public string PackagedPath => SoundCatalog.BuiltFolder + "/" + FileName;
}
