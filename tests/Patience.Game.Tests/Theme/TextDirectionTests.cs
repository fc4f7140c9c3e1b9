/*
 * Checks that the first letter settles a text's direction, past digits and quotes, and that a text
 * without letters, such as "42 !?", follows the screen's direction.
 */
using Patience.Game.Theme;
using Xunit;

namespace Patience.Game.Tests.Theme;

public sealed class TextDirectionTests
{
    [Theory]
    [InlineData("How often do you play?", true, false)]
    [InlineData("كم مرة تلعب؟", false, true)]
    [InlineData("3 أيام", false, true)]
    [InlineData("“Decks” please", true, false)]
    [InlineData("42 !?", true, true)]
    [InlineData("", false, false)]
    public void Outside_text_reads_in_the_direction_of_its_first_letter(string text, bool screen, bool rightToLeft) =>
        Assert.Equal(rightToLeft, Mirror.ReadsRightToLeft(text, screen));
}
