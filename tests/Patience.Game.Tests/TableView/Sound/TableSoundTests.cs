using Patience.Game.Engine.Model;
using Patience.Game.TableView.Sound;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Audio;
using Patience.Toolkit.Scene;
using Xunit;

namespace Patience.Game.Tests.TableView.Sound;

/// <summary>
/// The table asks the sound service for the right sound at the moment it belongs to: what a player hears
/// cannot be checked without a device, but what the game asks for can.
/// </summary>
public sealed class TableSoundTests : GlobalStateTest
{
    // Pile 1 shows a queen with nowhere to go; pile 5 an ace.
    const string Deal = "cslqBnMxpaENyQCoGuKjAWHVTfzmOhStZXYbDIJgwLRkeFdrPUiv";

    [Fact]
    public void Deal_taps_shakes_landings_draws_and_the_stock_turned_back_each_sound_as_they_happen()
    {
        using var t = new TableWorld();
        var back = new SoundMgrTests.RecordingBackEnd();
        var sound = SoundMgr.Create(t.World.Add(new SceneObject("Sound")), new AudioMixer(48000, channels: 1));
        sound.InitInternal(back);
        sound.SwitchSound(true);
        SoundIndex[] Heard()
        {
            var heard = back.Plays.Select(p => (SoundIndex)p.Index).ToArray();
            back.Plays.Clear();
            return heard;
        }

        t.Deal(Deal);
        var dealt = Heard();
        Assert.Contains(SoundIndex.CardMove, dealt);
        Assert.Contains(SoundIndex.CardFlip, dealt);

        t.Tap(t.Chess.PlayData.GetTheLastCard(HolderId.B)!);
        Assert.Equal([SoundIndex.CardShake], Heard());

        t.Tap(t.Chess.PlayData.GetTheLastCard(HolderId.F)!);
        // The landing starts the automatic moves of the cards it freed; they end within a second or two.
        t.Seconds(2);
        var landed = Heard();
        Assert.Contains(SoundIndex.CardMove, landed);
        Assert.Contains(landed, s => SoundDefine.ComboSoundList.Contains(s));

        t.Node.OnClickDrawBtn();
        t.Seconds(0.6);
        var drawn = Heard();
        Assert.Contains(SoundIndex.CardFlip, drawn);
        Assert.DoesNotContain(SoundIndex.CardFold, drawn);

        while (t.Chess.HideData.Stock.Count > 0)
        {
            t.Node.OnClickDrawBtn();
            t.Seconds(0.3);
        }

        Heard();
        t.Node.OnClickDrawBtn();
        t.Seconds(0.6);
        var turnedBack = Heard();
        Assert.Contains(SoundIndex.CardFold, turnedBack);
        Assert.DoesNotContain(SoundIndex.CardFlip, turnedBack);
    }
}
