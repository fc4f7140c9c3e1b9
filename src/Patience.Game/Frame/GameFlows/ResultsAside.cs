using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Result;

namespace Patience.Game.Frame.GameFlows;

/// <summary>
/// The results stay open behind the prompts that follow them (rate-us, the questionnaire). Their panel is about the
/// size of a prompt's, so its title would peek out above it: it steps aside until the prompt is over.
/// </summary>
public static class ResultsAside
{
    /// <summary>Hides the open results' panel and returns <paramref name="done"/> wrapped to bring it back first.</summary>
    public static Action While(Action done)
    {
        var panel = MainPage.Instance?.FindNode(typeof(RoyalResultNode)) is RoyalResultNode { IsOpen: true } results ? results.Content?.Owner : null;
        panel?.SetActive(false);
        return () =>
        {
            panel?.SetActive(true);
            done();
        };
    }
}
