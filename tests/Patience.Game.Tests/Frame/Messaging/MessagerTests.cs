/*
 * Pins down the contract of the static Messager: the order in which handlers run, how a command's
 * signature is enforced, and what happens when handlers subscribe, unsubscribe, dispatch or throw
 * during a dispatch. Handlers write their names to _calls, and the tests compare that log with the
 * expected run. xUnit builds a new instance of the class for each test, so the log starts empty,
 * and a test with two phases clears it in between. The last two tests stand apart: one measures
 * allocation, the other checks the numbering of MessageCmd.
 */
using Patience.Game.Frame.Messaging;
using Xunit;

namespace Patience.Game.Tests.Frame.Messaging;

public sealed class MessagerTests : GlobalStateTest
{
    private readonly List<string> _calls = [];

    [Fact]
    public void Handlers_run_in_subscription_order_once_per_subscription_and_remove_takes_the_last()
    {
        Action a = () => _calls.Add("a");
        Action b = () => _calls.Add("b");
        Messager.Add(MessageCmd.OnUpdate, a);
        Messager.Add(MessageCmd.OnUpdate, b);
        Messager.Add(MessageCmd.OnUpdate, a);

        Messager.Dispatch(MessageCmd.OnUpdate);
        Assert.Equal(["a", "b", "a"], _calls);

        _calls.Clear();
        // Handler a was added first and third. Taking out the third turns a, b, a into a, b, while
        // taking out the first would leave b, a.
        Messager.Remove(MessageCmd.OnUpdate, a);
        Messager.Dispatch(MessageCmd.OnUpdate);
        Assert.Equal(["a", "b"], _calls);
    }

    [Fact]
    public void Payloads_reach_every_handler_unchanged()
    {
        var position = new System.Numerics.Vector3(1, 2, 3);
        Messager.Add<int, System.Numerics.Vector3>(MessageCmd.AddRewardGem, (n, p) => _calls.Add($"{n}@{p}"));
        Messager.Add<ThemeLogo, string, LogoType>(MessageCmd.SetThemeLogo, (t, s, l) => _calls.Add($"{t}/{s}/{l}"));

        Messager.Dispatch(MessageCmd.AddRewardGem, 3, position);
        Messager.Dispatch(MessageCmd.SetThemeLogo, ThemeLogo.DC, "x", LogoType.Chess);

        // The position is formatted here just as in the handler, so the expected text follows the
        // current culture's number format too.
        Assert.Equal([$"3@{position}", "DC/x/Chess"], _calls);
    }

    [Fact]
    public void Dispatch_without_subscribers_or_after_the_last_removal_does_nothing_and_frees_the_signature()
    {
        Messager.Dispatch(MessageCmd.OnCrossDay, 2);
        Action<int> handler = _ => _calls.Add("int");
        Messager.Add(MessageCmd.OnCrossDay, handler);
        Messager.Remove(MessageCmd.OnCrossDay, handler);
        // This second removal finds no handler left and has to pass without an exception.
        Messager.Remove(MessageCmd.OnCrossDay, handler);

        // With the last handler gone the command has no signature, so a dispatch with an int and
        // one without a payload both pass. A handler without parameters can then subscribe where
        // an Action<int> stood before.
        Messager.Dispatch(MessageCmd.OnCrossDay, 2);
        Messager.Dispatch(MessageCmd.OnCrossDay);
        Messager.Add(MessageCmd.OnCrossDay, () => _calls.Add("none"));
        Messager.Dispatch(MessageCmd.OnCrossDay);

        Assert.Equal(["none"], _calls);
    }

    /// <summary>
    /// Each dispatch meets a handler of type Action&lt;int&gt;. The value 2 would fit a long or an
    /// object by conversion, but the signature is compared and not the value, so 2L and a boxed 2
    /// fail like a missing or an extra argument. The string only labels the failure message.
    /// </summary>
    public static TheoryData<string, Action> WrongDispatches => new()
    {
        { "no payload", () => Messager.Dispatch(MessageCmd.OnCrossDay) },
        { "wider type", () => Messager.Dispatch(MessageCmd.OnCrossDay, 2L) },
        { "two values", () => Messager.Dispatch(MessageCmd.OnCrossDay, 2, 3) },
        { "base type", () => Messager.Dispatch<object>(MessageCmd.OnCrossDay, 2) },
    };

    [Theory]
    [MemberData(nameof(WrongDispatches))]
    public void A_dispatch_with_another_signature_throws_before_any_handler_runs(string name, Action dispatch)
    {
        // The dispatches in the data are lambdas that run only when called, so subscribing here is
        // early enough for them to meet this handler.
        Messager.Add<int>(MessageCmd.OnCrossDay, _ => _calls.Add("int"));

        Assert.Throws<InvalidCastException>(dispatch);
        Assert.True(_calls.Count == 0, name);
    }

    [Fact]
    public void A_handler_typed_by_a_base_type_is_not_reached_by_a_derived_payload()
    {
        Messager.Add<object>(MessageCmd.OnNodeOpened, _ => _calls.Add("object"));

        // The payload's type is inferred as Type. C# lets an Action<object> stand in for an
        // Action<Type>, so an ordinary delegate cast would let this handler through; the test
        // demands the exact signature instead.
        Assert.Throws<InvalidCastException>(() => Messager.Dispatch(MessageCmd.OnNodeOpened, typeof(string)));
        Assert.Empty(_calls);
    }

    [Fact]
    public void Subscribing_with_another_signature_is_refused_and_keeps_the_chain()
    {
        Messager.Add<bool>(MessageCmd.OnOrientChanged, l => _calls.Add($"bool {l}"));

        // The mismatch shows up when subscribing, not at the next dispatch, and the bool handler
        // that was there first must still be reached afterwards.
        Assert.Throws<ArgumentException>(() => Messager.Add<int>(MessageCmd.OnOrientChanged, _ => _calls.Add("int")));
        Messager.Dispatch(MessageCmd.OnOrientChanged, true);

        Assert.Equal(["bool True"], _calls);
    }

    [Fact]
    public void A_running_dispatch_keeps_the_chain_it_read()
    {
        Action late = () => _calls.Add("late");
        // Declared as null first so that the lambda can name itself when it unsubscribes.
        Action? self = null;
        self = () =>
        {
            _calls.Add("self");
            Messager.Remove(MessageCmd.OnUpdate, self!);
            Messager.Add(MessageCmd.OnUpdate, late);
        };
        Action removed = () => _calls.Add("removed");
        Messager.Add(MessageCmd.OnUpdate, self);
        Messager.Add(MessageCmd.OnUpdate, () => Messager.Remove(MessageCmd.OnUpdate, removed));
        Messager.Add(MessageCmd.OnUpdate, removed);

        Messager.Dispatch(MessageCmd.OnUpdate);
        // Changes made during a dispatch count only from the next one. The handler named removed
        // still runs although the one before it has just taken it out, and late does not run
        // although self has just added it.
        Assert.Equal(["self", "removed"], _calls);

        _calls.Clear();
        Messager.Dispatch(MessageCmd.OnUpdate);
        // The chain is now the unsubscribing lambda followed by late. The lambda writes nothing
        // and its repeated removal finds nothing, so only late is logged.
        Assert.Equal(["late"], _calls);
    }

    [Fact]
    public void A_nested_dispatch_runs_to_its_end_first_and_a_failing_handler_stops_the_chain()
    {
        Messager.Add(MessageCmd.OnUpdate, () =>
        {
            _calls.Add("outer");
            Messager.Dispatch(MessageCmd.OnLevelUp);
        });
        Messager.Add(MessageCmd.OnUpdate, () => _calls.Add("outer 2"));
        Messager.Add(MessageCmd.OnLevelUp, () => _calls.Add("inner"));
        Messager.Dispatch(MessageCmd.OnUpdate);
        // The inner command finishes inside the first outer handler, so its entry lands between
        // the two outer ones.
        Assert.Equal(["outer", "inner", "outer 2"], _calls);

        _calls.Clear();
        Messager.Add(MessageCmd.OnLevelUp, () => throw new InvalidOperationException("boom"));
        Messager.Add(MessageCmd.OnLevelUp, () => _calls.Add("after"));
        // The chain is inner, the throwing handler, then after. The exception reaches the caller
        // unwrapped, and after is never run.
        Assert.Throws<InvalidOperationException>(() => Messager.Dispatch(MessageCmd.OnLevelUp));
        Assert.Equal(["inner"], _calls);
    }

    [Fact]
    public void The_per_frame_dispatch_allocates_nothing()
    {
        var ticks = 0;
        Messager.Add(MessageCmd.OnUpdate, () => ticks++);
        Messager.Add<int>(MessageCmd.OnCrossDay, days => ticks += days);
        // One dispatch of each command before measuring keeps first-call costs out of the count.
        // These two add 2 ticks, and the 1000 rounds add 2 each, which gives the 2002 checked at
        // the end.
        Messager.Dispatch(MessageCmd.OnUpdate);
        Messager.Dispatch(MessageCmd.OnCrossDay, 1);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 1000; frame++)
        {
            Messager.Dispatch(MessageCmd.OnUpdate);
            Messager.Dispatch(MessageCmd.OnCrossDay, 1);
        }

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(2002, ticks);
    }

    [Fact]
    public void The_catalogue_numbers_its_commands_0_to_88_with_22_left_free()
    {
        var values = Enum.GetValues<MessageCmd>().Select(c => (int)c).ToArray();

        // Range(0, 89) gives 0 to 88, and dropping 22 leaves 88 values. Enum.GetValues sorts by
        // value and repeats a value that two names share, so a duplicate number fails here as well
        // as a gap.
        Assert.Equal(Enumerable.Range(0, 89).Where(v => v != 22), values);
        Assert.Equal(88, (int)MessageCmd.OnDrawResetAtGameFail);
    }
}
