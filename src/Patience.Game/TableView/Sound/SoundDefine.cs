namespace Patience.Game.TableView.Sound;

/// <summary>The game's sound lists.</summary>
public static class SoundDefine
{
    /// <summary>The combo jingles in the order a run of combos plays them: a rising scale of twelve chimes.</summary>
    public static IReadOnlyList<SoundIndex> ComboSoundList { get; } =
    [
        SoundIndex.Jingle1, SoundIndex.Jingle2, SoundIndex.Jingle3, SoundIndex.Jingle4,
        SoundIndex.Jingle5, SoundIndex.Jingle6, SoundIndex.Jingle7, SoundIndex.Jingle8,
        SoundIndex.Jingle9, SoundIndex.Jingle10, SoundIndex.Jingle11, SoundIndex.Jingle12,
    ];
}
