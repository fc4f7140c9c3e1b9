using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Bundles;
using Patience.Game.Persistence.Config.Tables;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Theme;

/// <summary>Which card art can be shown now: the chosen face and back, or the defaults when their art is absent.</summary>
public static class DeskHandler
{
    /// <summary>The built-in face atlas used when the face table is missing.</summary>
    public const string DefaultFaceAtlas = "Atlas/CardClassic";

    /// <summary>The built-in back atlas used when the back table is missing.</summary>
    public const string DefaultBackAtlas = "Atlas/CardCommon";

    /// <summary>The built-in back sprite used when the back table is missing.</summary>
    public const string DefaultBackImage = "card_back_1";

    /// <summary>Whether a face's art is on the device (a local face always is).</summary>
    public static bool IsCardFaceExist(int id)
    {
        if (ConfDeskFace.Get(id) is not { } row)
            return false;
        if (!row.IsRemote)
            return true;
        return ResManager.ExistAsset(row.SmallAtlas, true) && (row.SmallAtlas == row.Atlas || ResManager.ExistAsset(row.Atlas, true));
    }

    /// <summary>Whether a back's art is on the device.</summary>
    public static bool IsCardBackExist(int id) =>
        ConfDeskBack.Get(id) is { } row && (!row.IsRemote || ResManager.ExistAsset(row.Atlas, true));

    /// <summary>The face atlas to show for the chosen face: its own, else the default row's, else the built-in one.</summary>
    public static (string Atlas, bool IsRemote) TryGetCardFaceConfig(int id, int defaultId)
    {
        if (ConfDeskFace.Data is null)
            return (DefaultFaceAtlas, false);
        var row = ConfDeskFace.Get(id);
        if (row is not null && IsCardFaceExist(id))
            return (row.Atlas, row.IsRemote);
        if (row is not null)
            DownLoadRemoteDeskCardFace(id, null, null);
        return ConfDeskFace.Get(defaultId) is { } fallback ? (fallback.Atlas, fallback.IsRemote) : (DefaultFaceAtlas, false);
    }

    /// <summary>The back to show for the chosen back: its own, else the default row's, else the built-in one.</summary>
    public static (string Atlas, string Image, bool IsRemote) TryGetCardBackConf(int id, int defaultId)
    {
        if (ConfDeskBack.Data is null)
            return (DefaultBackAtlas, DefaultBackImage, false);
        var row = IsCardBackExist(id) ? ConfDeskBack.Get(id) : ConfDeskBack.Get(defaultId);
        return row is null ? (DefaultBackAtlas, DefaultBackImage, false) : (row.Atlas, row.Image, row.IsRemote);
    }

    /// <summary>
    /// Fetches a face's art: the face atlas reports to <paramref name="cardCallback"/> and the preview atlas to
    /// <paramref name="previewCallback"/> (one fetch reports to both when they are one atlas). A local face, or
    /// one without a row, reports at once to the card callback only.
    /// </summary>
    public static void DownLoadRemoteDeskCardFace(int id, Action<int, bool>? cardCallback, Action<int, bool>? previewCallback)
    {
        if (ConfDeskFace.Get(id) is not { IsRemote: true } row)
        {
            cardCallback?.Invoke(id, ConfDeskFace.Get(id) is not null);
            return;
        }
        if (row.Atlas == row.SmallAtlas)
        {
            DownLoadRemoteDeskRes(id, row.Atlas, (i, ok) =>
            {
                cardCallback?.Invoke(i, ok);
                previewCallback?.Invoke(i, ok);
            });
            return;
        }
        DownLoadRemoteDeskRes(id, row.Atlas, cardCallback);
        DownLoadRemoteDeskRes(id, row.SmallAtlas, previewCallback);
    }

    /// <summary>Fetches a back's art; a local back, or one without a row, reports at once.</summary>
    public static void DownLoadRemoteCardBack(int id, Action<int, bool>? callback)
    {
        if (ConfDeskBack.Get(id) is { IsRemote: true } row)
            DownLoadRemoteDeskRes(id, row.Atlas, callback);
        else
            callback?.Invoke(id, ConfDeskBack.Get(id) is not null);
    }

    /// <summary>Reports at once for an atlas already on the device, else queues its download and reports when it ends.</summary>
    public static void DownLoadRemoteDeskRes(int id, string atlas, Action<int, bool>? callback)
    {
        if (ResManager.ExistAsset(atlas, true))
        {
            callback?.Invoke(id, true);
            return;
        }
        if (BundleManager.Instance is not { } bundles)
        {
            callback?.Invoke(id, false);
            return;
        }
        bundles.ManualDownloadBundle(atlas, ok => callback?.Invoke(id, ok), null);
    }

    /// <summary>Fetches, once at the end of start-up, the backs owned from other sources whose art is missing.</summary>
    public static void TryReDownloadMissRes()
    {
        if (ConfDeskBack.Data is not { } backs || ThemeData.Data is not { } theme)
            return;
        foreach (var row in backs.Values)
        {
            if (row.IsFromOther && theme.ActivitiesCardBackground.Contains(row.ID) && !IsCardBackExist(row.ID))
                DownLoadRemoteCardBack(row.ID, null);
        }
    }
}
