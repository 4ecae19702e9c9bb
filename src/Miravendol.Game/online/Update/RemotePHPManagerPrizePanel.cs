namespace Miravendol.Game.Online;

/// <summary>The update-prize panel's own close, on the manager that holds the panel.</summary>
public static class RemotePHPManagerPrizePanel
{
    /// <summary>Hides the update-prize panel (with its exit animation when it has one).</summary>
    public static void Bashe_BerozResani_Prize_Panel(this RemotePHPManager manager)
    {
        ArgumentNullException.ThrowIfNull(manager);
        var panel = manager.BerozResani_Prize_Panel;
        if (panel is null) return;
        if (panel.GetComponent<HomePanel>() is { } animated) animated.PlayExit();
        else panel.SetActive(false);
    }
}
