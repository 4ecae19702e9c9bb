using Miravendol.Runtime.Core;

namespace Miravendol.Desktop.Showcase;

/// <summary>Stands in for the game until its screens exist: one screen that exercises the renderer and the text engine.</summary>
public static class ShowcaseModule
{
    public const string ScreenName = "Showcase";
    public const int BuildNumber = 901;

    public static string Register(GameRuntime runtime, Miravendol.Game.GameServices services)
    {
        services.AttachTo(runtime);
        if (!runtime.Screens.IsRegistered(ScreenName))
            runtime.Screens.Register(BuildNumber, ScreenName, ShowcaseScreen.Build);
        return ScreenName;
    }
}
