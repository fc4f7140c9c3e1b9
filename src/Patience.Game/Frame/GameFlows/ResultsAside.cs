using Patience.Game.Frame.UI;
using Patience.Game.Screens.Game.Result;

namespace Patience.Game.Frame.GameFlows;

/// <summary>
/// The results stay open behind the dialogs that follow them or open from them (rate-us, the questionnaire, the
/// level-up dialog, the level overview, a reward reveal). Their panel is about the size of a dialog's, so it would
/// show around it: it steps aside until the dialog is over.
/// </summary>
public static class ResultsAside
{
    /// <summary>Hides the open results' panel and returns <paramref name="done"/> wrapped to bring it back first.</summary>
    public static Action While(Action done)
    {
        var back = Step();
        return () =>
        {
            back();
            done();
        };
    }

    /// <summary>
    /// Hides the open results' panel, if it shows, and returns what brings it back. A panel already aside is left
    /// to whoever put it there, so dialogs over dialogs bring it back only when the first is over.
    /// </summary>
    public static Action Step()
    {
        if (MainPage.Instance?.FindNode(typeof(RoyalResultNode)) is not RoyalResultNode { IsOpen: true, Content.Owner: { ActiveSelf: true } panel })
            return static () => { };
        panel.SetActive(false);
        return () => panel.SetActive(true);
    }
}
