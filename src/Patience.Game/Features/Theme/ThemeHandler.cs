using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.Resources;
using Patience.Game.Persistence.Config.Tables;
using Patience.Toolkit.Drawing;

namespace Patience.Game.Features.Theme;

/// <summary>Changes the table's look and announces each part that changed.</summary>
public static class ThemeHandler
{
    /// <summary>The built-in atlas of background thumbnails.</summary>
    public const string DeskSmallAtlas = "Atlas/DeskSmall";

    /// <summary>Sets the card face; announced only when it changed.</summary>
    public static void SetCardFace(int id) => Announce(ThemeDataManager.SetCardFace(id), MessageCmd.OnDeskFaceChange);

    /// <summary>Sets the card back; announced only when it changed.</summary>
    public static void SetCardBackground(int id) => Announce(ThemeDataManager.SetCardBackground(id), MessageCmd.OnDeskBackChange);

    /// <summary>Sets the table effect; announced only when it changed.</summary>
    public static void SetDeskEffect(int id) => Announce(ThemeDataManager.SetDeskEffect(id), MessageCmd.OnDeskEffectChange);

    /// <summary>Sets the table background; announced only when it changed.</summary>
    public static void SetDeskBackground(int id) => Announce(ThemeDataManager.SetDeskBackground(id), MessageCmd.OnDeskBgChange);

    /// <summary>Applies a whole table: face, back, effect, then background, each with its own message.</summary>
    public static void SetCustomDesk(int bgIndexId, int faceIndexId, int backIndexId, int effectIndexId)
    {
        SetCardFace(faceIndexId);
        SetCardBackground(backIndexId);
        SetDeskEffect(effectIndexId);
        SetDeskBackground(bgIndexId);
    }

    /// <summary>The thumbnail of the current background; null without its row.</summary>
    public static Sprite? GetCurrentDeckBackGround() =>
        ConfDeskBg.Get(ThemeDataManager.DeskBackgroundId) is { } row ? ResManager.GetSpriteFromPool(DeskSmallAtlas, row.Image, false) : null;

    private static void Announce(bool changed, MessageCmd cmd)
    {
        if (changed)
            Messager.Dispatch(cmd);
    }
}
