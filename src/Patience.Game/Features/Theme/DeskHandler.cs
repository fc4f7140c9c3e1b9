using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;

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
}
