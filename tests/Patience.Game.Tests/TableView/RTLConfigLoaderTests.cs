/*
 * Feeds the loader an inline layout through its name lookup and reads the parsed items back from
 * the manager. The lookup answers null for every name but one, so absent layouts are covered as
 * well.
 */
using Patience.Game.TableView;
using Patience.Game.Tests.Frame;
using Patience.Toolkit.Text;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>Reading the reading-direction layouts: text flags, exact alignment names, at least twelve numbers.</summary>
public sealed class RTLConfigLoaderTests : GlobalStateTest
{
    [Fact]
    public void Items_take_their_first_twelve_numbers_a_loose_text_flag_and_only_exact_alignment_names()
    {
        var manager = RTLManager.Create();
        RTLConfigLoader.LoadAll(manager, name => name == "RTL/HorRTL"
            ? """
              <HorRTL>
                <CardTableNode>
                  <Item Id="a" Array="1,2,3,4,5,6,7,8,9,10,11,12,13" HasText="False" />
                  <Item Id="b" Array="0,0,1,1,0.5,0.5,0,0,0,0,1,1" HasText="no" TextAnchor="middlecenter" />
                  <Item Id="c" Array="0,0,1,1,0.5,0.5,0,0,0,0,1,1" HasText="1" TextAnchor="MiddleRight" />
                </CardTableNode>
                <BackgroundNode><Item Id="x" Array="1,2" HasText="0" /></BackgroundNode>
              </HorRTL>
              """
            : null);

        var items = manager.GetConfig(true, true, "CardTableNode").Cast<RTLConfig>().ToList();
        // The scale comes from the eleventh and twelfth numbers; the thirteenth is ignored.
        Assert.Equal(new(11, 12), items[0].Scale);
        Assert.False(items[0].HasText);
        Assert.True(items[1].HasText);
        // The lower-case name is not matched, which leaves UpperLeft.
        Assert.Equal(TextAnchor.UpperLeft, items[1].TextAnchor);
        Assert.Equal(TextAnchor.MiddleRight, items[2].TextAnchor);
        // Two numbers are fewer than the twelve an item needs, so it is dropped and an error is
        // logged, while CardTableNode keeps its items.
        Assert.Empty(manager.GetConfig(true, true, "BackgroundNode"));
        Assert.Contains(Errors, e => e.StartsWith("OrientLoadError: Parse xml of BackgroundNode error.", StringComparison.Ordinal));
        // The layout for this combination came back null, and asking for it gives an empty list.
        Assert.Empty(manager.GetConfig(false, true, "CardTableNode"));
    }
}
