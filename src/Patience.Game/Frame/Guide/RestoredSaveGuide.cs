using System.Globalization;
using Patience.Game.Features.Dc;
using Patience.Game.Frame.Flow;
using Patience.Game.Frame.Messaging;
using Patience.Game.Frame.UI;
using Patience.Game.Frame.Utils;
using Patience.Game.Persistence.Store;

namespace Patience.Game.Frame.Guide;

/// <summary>
/// Tells the player, first of the launch's prompts, that the save could not be read and that the game was
/// brought back from the copy kept before it, and from when. The next prompt (the offer to go on with the
/// game left in play, say) waits until the message has closed.
/// </summary>
public sealed class RestoredSaveGuide : Work
{
    /// <summary>The message's key, with the day and the time of the copy.</summary>
    public const string MessageKey = "save_restored_message";

    /// <summary>The message's key when the copy's time is not known.</summary>
    public const string UndatedMessageKey = "save_restored_message_undated";

    private readonly BusListeners _closeListener = new();

    /// <inheritdoc />
    public override bool Working => StoreManager.Instance?.IsRestored == true && GuideScreens.Has(MessageNode);

    private const string MessageNode = MainPage.MessageNodeName;

    /// <summary>The message for a copy written at <paramref name="writtenUtc"/>, in the player's time zone.</summary>
    public static string Message(DateTime? writtenUtc)
    {
        if (writtenUtc is not { } utc)
            return LocaleManager.Translate(UndatedMessageKey);
        var local = TimeZoneInfo.ConvertTimeFromUtc(DateTime.SpecifyKind(utc, DateTimeKind.Utc), StoreEnvironment.Time.LocalTimeZone);
        var day = local.Day.ToString(CultureInfo.InvariantCulture) + " " + DcDataManager.MonthName(local.Month);
        return LocaleManager.TranslateFormat(MessageKey, day, local.ToString("HH:mm", CultureInfo.InvariantCulture));
    }

    /// <inheritdoc />
    public override void DoWork()
    {
        base.DoWork();
        _closeListener.Add<Type>(MessageCmd.OnNodeClosed, OnNodeClosed);
        // Text, yes action, no action, and "only an OK button".
        if (!GuideScreens.Open(MessageNode, Message(StoreManager.Instance?.RestoredFrom), null, null, true))
            Finish();
    }

    /// <inheritdoc />
    public override void Interrupt()
    {
        base.Interrupt();
        _closeListener.RemoveAll();
        GuideScreens.Close(MessageNode);
    }

    private void OnNodeClosed(Type type)
    {
        if (type.Name == MessageNode)
            Finish();
    }

    private void Finish()
    {
        _closeListener.RemoveAll();
        if (IsDoingWork)
            DoWorkSuccess();
    }
}
