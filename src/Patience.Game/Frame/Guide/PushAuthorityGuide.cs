using Patience.Game.Frame.Flow;
using Patience.Game.Persistence.Records;
using Patience.Game.Services.Notifications;
using Patience.Game.Services.Push;

namespace Patience.Game.Frame.Guide;

/// <summary>After the hundredth win, asks once from home for the notification permission when it is not given.</summary>
public sealed class PushAuthorityGuide : Work
{
    /// <summary>Wins after which home asks.</summary>
    public const int WinsBeforeAsking = 100;

    /// <summary>Where the request is made from.</summary>
    public const string Position = "home";

    /// <inheritdoc />
    public override bool Working =>
        !GeneralData.Data.PushAuthority && GeneralData.Data.WinCount >= WinsBeforeAsking && PushMgr.Inst is { IsPermissionEnabled: false };

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        if (!GeneralData.Data.PushAuthority)
        {
            PushMgr.Inst?.CheckPermission(RequestPermissionType.System, Position, null, true);
            GeneralData.Data.PushAuthority = true;
        }
        DoWorkSuccess();
    }
}
