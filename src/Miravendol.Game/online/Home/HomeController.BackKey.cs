using Miravendol.Game.Core;

namespace Miravendol.Game.Online;

public sealed partial class HomeController
{
    // The back key with no dialog up: the topmost panel closes first, then the flags of the panels that
    // set them, and only then does the quit panel open.
    private void OnBackKey()
    {
        // A tutorial panel over the home screen takes the back key itself.
        if (GameState.RahnemaOtherPanel) return;
        if (TopmostPanel() is { } top)
        {
            top.Close();
            return;
        }
        if (GameState.StartBerozResanitherPanel)
        {
            GameState.StartBerozResanitherPanel = false;
            BasheBerozresani();
        }
        else if (noInternetEscButton)
        {
            noInternetEscButton = false;
            Bashe();
        }
        else if (GameState.OtherPanel)
        {
            ExitGameKHeir();
        }
        else
        {
            Panel_ExitGame?.Show();
            GameState.OtherPanel = true;
        }
    }

    /// <summary>The home screen's panels, each with what the back key does to it.</summary>
    private IEnumerable<(HomePanel? Panel, Action Close)> PanelsWithBackKey()
    {
        yield return (Panel_BerozResani_Prize, () =>
        {
            GameState.StartBerozResanitherPanel = false;
            BasheBerozresani();
        });
        yield return (Panel_ExitGame, ExitGameKHeir);
        // The wait ends by itself (the check answers or fails); the key waits with it.
        yield return (Panel_SabrKonid, () => { });
        // Backing out of the duel's explanation closes it without starting the match.
        yield return (Panel_Mp_Rahnama, () =>
        {
            PlayButton();
            Panel_Mp_Rahnama?.PlayExit();
        });
        yield return (Panel_Mp_Seke, Bashe_Mp_Seke);
        yield return (Panel_MP16, Bashe_MP16);
        yield return (NoInternet_Panel, Bashe);
        foreach (var added in addedPanels) yield return added;
    }

    /// <summary>Panels other parts of the game put on the home screen, each with what the back key does to it.</summary>
    public List<(HomePanel Panel, Action Close)> addedPanels = [];

    /// <summary>The shown panel drawn over the others (the last of its siblings), with its back-key step.</summary>
    private (HomePanel Panel, Action Close)? TopmostPanel()
    {
        (HomePanel Panel, Action Close)? top = null;
        foreach (var (panel, close) in PanelsWithBackKey())
        {
            if (panel is not { IsShown: true, IsLeaving: false }) continue;
            if (top is null || panel.Node.SiblingIndex > top.Value.Panel.Node.SiblingIndex) top = (panel, close);
        }
        return top;
    }
}
