/*
 * Checks the order in which SimStateMachine runs the actions registered for its states. The
 * constructor registers three phases whose actions write to a shared journal, and each test
 * changes the state and compares that journal.
 */
using Patience.Game.Frame.Flow;
using Xunit;

namespace Patience.Game.Tests.Frame.Flow;

public sealed class SimStateMachineTests
{
    private enum Phase
    {
        None,
        Playing,
        Won,
        /// <summary>
        /// Gets no actions in the constructor, to test a state the machine was not told about.
        /// </summary>
        Unlisted,
    }

    private readonly List<string> _journal = [];
    private readonly SimStateMachine<Phase> _machine = new();

    public SimStateMachineTests()
    {
        foreach (var phase in new[] { Phase.None, Phase.Playing, Phase.Won })
        {
            _machine.AddState(
                phase,
                enter: data => _journal.Add($"enter {phase} {data}"),
                exit: () => _journal.Add($"exit {phase}"),
                repeat: () => _journal.Add($"repeat {phase}"));
        }
    }

    [Fact]
    public void Changing_state_exits_the_old_one_and_enters_the_new_one_with_the_data()
    {
        _machine.SetState(Phase.Playing, 7);
        _machine.SetState(Phase.Won);

        // The machine starts in None, the enum's default value, so None is left first. Missing
        // data prints as nothing, hence the trailing blank.
        Assert.Equal(["exit None", "enter Playing 7", "exit Playing", "enter Won "], _journal);
        Assert.Equal(Phase.Won, _machine.State);
    }

    [Fact]
    public void Setting_the_current_state_again_only_repeats_it()
    {
        _machine.SetState(Phase.None, 1);

        Assert.Equal(["repeat None"], _journal);
    }

    [Fact]
    public void States_without_actions_and_direct_writes_run_nothing()
    {
        _machine.SetState(Phase.Unlisted);
        _machine.SetState(Phase.Playing);
        // A direct write skips both Playing's exit and Won's entry.
        _machine.State = Phase.Won;

        Assert.Equal(["exit None", "enter Playing "], _journal);
    }
}
