/*
 * Checks how D.Error turns a message and its arguments into a logged line, which the tests read
 * back from the inherited Errors. A message that cannot be formatted must still be logged, with
 * its arguments appended.
 */
using Patience.Game.Frame.Utils;
using Xunit;

namespace Patience.Game.Tests.Frame.Utils;

public sealed class DTests : GlobalStateTest
{
    [Theory]
    [InlineData("[Store] Read data failed {0}", new object[] { "disk" }, "[Store] Read data failed disk")]
    [InlineData("[Store] {0} of {1", new object[] { 3, 4 }, "[Store] {0} of {1 3, 4")] // malformed
    [InlineData("[Store] {2}", new object[] { 3 }, "[Store] {2} 3")] // names a missing argument
    [InlineData("[Store] braces {} stay", new object[0], "[Store] braces {} stay")] // no arguments: as it stands
    public void Lines_are_formatted_when_they_can_be_and_written_as_they_stand_when_not(string message, object[] args, string expected)
    {
        // The array is the argument list itself, so an empty one means no arguments and braces
        // stay plain text.
        D.Error(message, args);

        Assert.Equal([expected], Errors);
    }

    [Fact]
    public void Nothing_is_written_while_debug_is_off()
    {
        D.IsDebug = false;
        D.Error("[Store] hidden {0}", 1);

        Assert.Empty(Errors);
    }
}
