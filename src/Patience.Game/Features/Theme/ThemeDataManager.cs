using Patience.Game.Frame.Messaging;
using Patience.Game.Persistence.Records;

namespace Patience.Game.Features.Theme;

/// <summary>
/// The table's look: the current face, back, background and effect as the settings record holds them (the
/// first row until the record exists), and the faces and backs owned from other sources (decks, events).
/// </summary>
public static class ThemeDataManager
{
    /// <summary>Whether the theme red dot shows.</summary>
    public static bool HasNotification { get; private set; }

    /// <summary>The current card face id.</summary>
    public static int CardFaceId => SettingsData.Data?.DeskFaceIndex ?? 1;

    /// <summary>The current card back id.</summary>
    public static int CardBackgroundId => SettingsData.Data?.DeskBackIndex ?? 1;

    /// <summary>The current table background id.</summary>
    public static int DeskBackgroundId => SettingsData.Data?.DeskBgIndex ?? 1;

    /// <summary>The current table effect id.</summary>
    public static int DeskEffectId => SettingsData.Data?.DeskEffectIndex ?? 1;

    /// <summary>Stores the card face; false when it is already the current one.</summary>
    public static bool SetCardFace(int id) => Store(id, s => s.DeskFaceIndex, (s, v) => s.DeskFaceIndex = v);

    /// <summary>Stores the card back; false when it is already the current one.</summary>
    public static bool SetCardBackground(int id) => Store(id, s => s.DeskBackIndex, (s, v) => s.DeskBackIndex = v);

    /// <summary>Stores the table background; false when it is already the current one.</summary>
    public static bool SetDeskBackground(int id) => Store(id, s => s.DeskBgIndex, (s, v) => s.DeskBgIndex = v);

    /// <summary>Stores the table effect; false when it is already the current one.</summary>
    public static bool SetDeskEffect(int id) => Store(id, s => s.DeskEffectIndex, (s, v) => s.DeskEffectIndex = v);

    /// <summary>Whether the face is owned from another source.</summary>
    public static bool HasOtherSourceCardFace(int id) => ThemeData.Data.ActivitiesCardFace.Contains(id);

    /// <summary>Whether the back is owned from another source.</summary>
    public static bool HasOtherSourceCardBackground(int id) => ThemeData.Data.ActivitiesCardBackground.Contains(id);

    /// <summary>Owns the face from another source; held once.</summary>
    public static void AddOtherSourceCardFace(int id) => AddOnce(ThemeData.Data.ActivitiesCardFace, id);

    /// <summary>Owns the back from another source; held once.</summary>
    public static void AddOtherSourceCardBackground(int id) => AddOnce(ThemeData.Data.ActivitiesCardBackground, id);

    /// <summary>Sets the theme red dot and announces it.</summary>
    public static void SetNotification(bool has)
    {
        HasNotification = has;
        Messager.Dispatch(MessageCmd.RedPointFresh, RedPointNotification.Theme, has);
    }

    /// <summary>Forgets the red dot.</summary>
    internal static void Reset() => HasNotification = false;

    private static bool Store(int id, Func<SettingsData, int> get, Action<SettingsData, int> set)
    {
        var settings = SettingsData.Data;
        if (get(settings) == id)
            return false;
        set(settings, id);
        settings.IsDirty = true;
        return true;
    }

    private static void AddOnce(List<int> list, int id)
    {
        if (list.Contains(id))
            return;
        list.Add(id);
        ThemeData.Data.IsDirty = true;
    }
}
