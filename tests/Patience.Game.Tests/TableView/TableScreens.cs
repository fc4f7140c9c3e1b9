using Patience.Game.Tests.Frame;
using Xunit;

namespace Patience.Game.Tests.TableView;

/// <summary>Leaves pictures of the table in every layout in artifacts/screens for people to look at.</summary>
public sealed class TableScreens : GlobalStateTest
{
    [Theory]
    [InlineData(720, 1280, "portrait.16_9")]
    [InlineData(1280, 720, "landscape.16_9")]
    public void The_dealt_table(int width, int height, string name)
    {
        using var t = new TableWorld(width, height);
        t.Deal();
        t.SavePng(name + ".right.dealt");
    }
}
