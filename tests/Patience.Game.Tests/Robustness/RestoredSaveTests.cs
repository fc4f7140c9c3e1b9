/*
 * Damages a save that holds a game in play, starts the game on the same folder, and follows the
 * recovery through to the table. The expected deal and move count are read from the previous copy
 * before anything is launched, so they do not depend on the code under test. The damage must be on
 * disk before the launch. From there the order is fixed: the message opens first, its button is
 * pressed, and only then is the game offered and continued.
 */
using System.Text;
using System.Text.Json.Nodes;
using Microsoft.Extensions.Time.Testing;
using Patience.Game.Engine.Control;
using Patience.Game.Engine.Model;
using Patience.Game.Frame;
using Patience.Game.Frame.Guide;
using Patience.Game.Frame.UI;
using Patience.Game.Persistence.Store;
using Patience.Game.Screens.Game.Dialogs;
using Patience.Game.Screens.Home.Navigation;
using Patience.Game.Tests.Frame;
using Patience.Game.Tests.Frame.Launch;
using Xunit;
using static Patience.Game.Tests.Screens.Game.ScreenRig;

namespace Patience.Game.Tests.Robustness;

/// <summary>A damaged save comes back from the copy kept before it: the player is told from when, then offered the game in play.</summary>
public sealed class RestoredSaveTests : GlobalStateTest, IDisposable
{
    private static readonly DateTimeOffset Day = new(2026, 4, 7, 18, 0, 0, TimeSpan.Zero);
    private readonly string _folder = Directory.CreateTempSubdirectory("patience-restored-").FullName;

    /// <summary>
    /// Naming the interface again on this class sends a dispose call made through it here. The base
    /// clean-up runs before the folder it may still concern is deleted.
    /// </summary>
    void IDisposable.Dispose()
    {
        Dispose();
        Directory.Delete(_folder, recursive: true);
    }

    [Theory]
    [MemberData(nameof(Looks), MemberType = typeof(Patience.Game.Tests.Screens.Game.ScreenRig))]
    public void A_damaged_save_comes_back_from_its_copy_with_the_game_in_play_and_the_deal_unchanged(bool landscape, string language)
    {
        AdvancedSaves.Write(AdvancedSaves.Kind.InPlay, _folder, Day);
        var copy = ReadJson(StoreManager.PreviousName)["GameData"]!;
        Assert.Equal((int)StateGame.Playing, (int)copy["GameState"]!);
        // The copy was written a few minutes before this start, on the game's own clock.
        var written = Day.UtcDateTime.AddMinutes(-7);
        // The file time of the copy is what the message has to report: 18:00 less seven minutes
        // gives the 17:53 looked for below.
        File.SetLastWriteTimeUtc(Path.Combine(_folder, StoreManager.PreviousName), written);
        // A few bytes in the middle of the save are overwritten, as a failing disk might.
        var save = Path.Combine(_folder, StoreManager.SaveByteName);
        var bytes = File.ReadAllBytes(save);
        // The length stays the same and only twelve bytes from the midpoint change. The array is
        // kept to compare with the file set aside, which must hold the damaged bytes exactly.
        bytes.AsSpan(bytes.Length / 2, 12).Fill((byte)'#');
        File.WriteAllBytes(save, bytes);

        GameStatics.ResetAll();
        using var game = new LaunchHost(landscape ? 1280 : 720, landscape ? 720 : 1280, language, dataFolder: _folder, clock: new FakeTimeProvider(Day));
        game.StartUp(keepFirstRunPrompts: true);
        game.Host.RunFor(1);

        var store = StoreManager.Instance!;
        Assert.True(store.IsRestored);
        Assert.Equal(bytes, File.ReadAllBytes(Path.Combine(_folder, store.SetAsidePath!)));
        var message = MainPage.Instance!.GetNode<MessageNode>()!;
        Assert.True(message.IsOpen);
        Assert.Equal(RestoredSaveGuide.Message(written), message.Message);
        Assert.Contains("17:53", message.Message, StringComparison.Ordinal);
        // Passes both when the offer was never made (null) and when it is not opening; either way
        // it must not appear beside the message.
        Assert.NotEqual(true, MainPage.Instance.FindNode(typeof(HomeContinueNode))?.IsOpening);
        Picture(game, message, landscape, language, "RestoredSaveMessage");

        Click(game, message.YesButton);
        game.Host.RunFor(1);
        var offer = MainPage.Instance.GetNode<HomeContinueNode>()!;
        Assert.True(offer.IsOpen);
        Click(game, offer.ContinueButton);
        game.Host.RunFor(1);

        var record = ChessManager.Instance!.Record;
        Assert.Equal(((string?)copy["CardData"], (int)copy["Move"]!, StateGame.Playing), (record.CardData, record.Move, record.GameState));
        // Every card of the full deck must lie in some zone, so a deal restored only in part fails
        // here.
        Assert.Equal(52, ChessManager.Instance.Chess.CacheCards.Count(c => c.ZoneType != Zone.None));
        Assert.Contains(game.Errors, e => e.StartsWith("[StoreManager] The save could not be read", StringComparison.Ordinal));
        // The damage must be reported by the store, but no other source may log an error.
        Assert.All(game.Errors, e => Assert.StartsWith("[StoreManager]", e, StringComparison.Ordinal));
    }

    /// <summary>
    /// The first character is skipped and the rest is decoded from Base64 to UTF-8 JSON. An empty
    /// file would throw at the slice.
    /// </summary>
    private JsonObject ReadJson(string name)
    {
        var text = File.ReadAllText(Path.Combine(_folder, name));
        return JsonNode.Parse(Encoding.UTF8.GetString(Convert.FromBase64String(text[1..])))!.AsObject();
    }
}
