using Patience.Game.Frame.Flow;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// The prompts shown when the home page opens. The launch-time ones (a save brought back from its copy, the
/// launch link, the welcome, the update, the release notes, the continue question) are in the first build of
/// the process only; the play finger applies in the first build after a fresh install; the rest are tested
/// again on every build.
/// </summary>
public sealed class HomeOpenFlow : WorkFlow
{
    private static bool _worked;

    /// <summary>The flow is always wanted.</summary>
    public override bool Working => true;

    /// <inheritdoc />
    public override void Build()
    {
        if (!_worked)
        {
            _worked = true;
            AddWork(new RestoredSaveGuide());
            AddWork(new DeepLinkWork());
            AddWork(new WelcomeGuide());
            AddWork(new UpgradeGuide());
            AddWork(new ReleaseNotesGuide());
            AddWork(new ContinueGameGuide());
        }
        AddWork(new GameClickGuide(!GeneralData.Data.HasPlayGuide));
        GeneralData.Data.HasPlayGuide = true;
        AddWork(new JourneyGuide());
        AddWork(new DcWelcomeGuide());
        AddWork(new PushAuthorityGuide());
    }

    /// <inheritdoc />
    public override void OnFinish()
    {
        base.OnFinish();
        // However the chain ends, a splash still kept for the launch link goes: the player is never left on it.
        Launch.Loading.Instance?.GiveWay();
    }

    /// <summary>The next build is the process's first again.</summary>
    internal static void Reset() => _worked = false;
}
