/*
 * Feeds the layout reader an in-memory file through its static ReadText hook, which has to be set
 * before LoadConfig, then looks items up by orientation, hand and node name. Only one layout name
 * returns text; the others give null, as a missing file does.
 */
using Patience.Game.TableView;
using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>Reading the orientation layouts: items per screen class, twelve numbers or zeros, missing files.</summary>
public sealed class XmlOrientConfigTests : GlobalStateTest
{
    [Fact]
    public void Items_are_read_per_screen_class_and_any_count_but_twelve_numbers_gives_zeros()
    {
        XmlOrientConfig.ReadText = name => name == "Orient/VerRight16_9"
            ? """
              <VerRight16_9>
                <CardTableNode>
                  <Item Id="Hide0" Array="0.5,1,0.5,1,0.5,0.5,10,-20,154,228,1.5,1.5" />
                  <Item Id="Play0" Array="1,2,3,4,5,6,7,8,9,10,11,12,13" />
                  <Item Id="Play1" Array=" 1e1 ,x,3,4,5,6,7,8,9,10,11,12" />
                </CardTableNode>
                <NoSuchNode><Item Id="a" Array="" /></NoSuchNode>
              </VerRight16_9>
              """
            : null;
        XmlOrientConfig.LoadConfig();

        var items = XmlOrientConfig.GetConfig(false, true, "CardTableNode")!;
        Assert.Equal(["Hide0", "Play0", "Play1"], items.Select(i => i.Id));
        Assert.Equal(new(10, -20), items[0].Pos);
        Assert.Equal(new(1.5f, 1.5f), items[0].Scale);
        // Play0 has thirteen numbers, so the whole item falls back to zeros.
        Assert.Equal(default, items[1].Scale);
        // Play1 has twelve entries, so it is kept: " 1e1 " reads as 10 and only the unreadable x
        // becomes 0.
        Assert.Equal(new(10, 0), items[2].Min);
        Assert.Null(XmlOrientConfig.GetConfig(true, true, "CardTableNode"));
        Assert.Null(XmlOrientConfig.GetConfig(false, false, "CardTableNode"));
    }
}
