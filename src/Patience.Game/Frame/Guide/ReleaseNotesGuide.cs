using Patience.Game.Frame.Flow;
using Patience.Game.Persistence.Hub;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Frame.Guide;

/// <summary>The release notes, once, for a player who installed before the version they describe.</summary>
public sealed class ReleaseNotesGuide : Work
{
    /// <summary>The version the notes describe.</summary>
    public static readonly Version NotesVersion = new(1, 22, 0);

    /// <inheritdoc />
    public override bool Working =>
        (EnvDataManager.Instance?.FirstVersion ?? NotesVersion) < NotesVersion && !HasShown() && GuideScreens.Has(GuideScreens.UpgradedNotesNode);

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        GeneralData.Data.HasShownNotesVersion = NotesVersion.ToString(3);
        Action done = DoWorkSuccess;
        GuideScreens.Open(GuideScreens.UpgradedNotesNode, done);
    }

    private static bool HasShown() =>
        Version.TryParse(GeneralData.Data.HasShownNotesVersion, out var shown) && shown >= NotesVersion;
}
