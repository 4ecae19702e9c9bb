using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The on-screen Persian keyboard, for players whose keyboard has no Persian layout: letter keys type into
/// <see cref="Target"/>, the wide key types a space and the arrow key deletes.
/// </summary>
public sealed class PersianKeyboard : Component
{
    /// <summary>The rows as on a standard Persian keyboard, left to right.</summary>
    public static readonly IReadOnlyList<string> Rows =
    [
        "ضصثقفغعهخحجچ",
        "شسیبلاتنمکگ",
        "ظطزرذدپوژآ",
    ];

    public TextField? Target { get; set; }

    public void Type(char letter)
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Target?.Insert(letter.ToString());
    }

    public void Space()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Target?.Insert(" ");
    }

    public void Delete()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        Target?.Backspace();
    }
}
