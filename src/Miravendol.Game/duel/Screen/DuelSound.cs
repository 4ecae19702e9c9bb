using Miravendol.Game.Shell;

namespace Miravendol.Game.Duel;

/// <summary>The duel's sound effects, through the screen's sound player.</summary>
internal static class DuelSound
{
    public static void Play(Sound_Seda.Others sound) => Sound_Seda.instance?.Play(sound, 1f);

    public static void Button(Sound_Seda.Button sound) => Sound_Seda.instance?.PlayButton(sound);
}
