using Miravendol.Runtime.Core;

namespace Miravendol.Game.Shell;

/// <summary>
/// The on-screen keyboard, for players whose keyboard has no Persian layout: letter keys type into
/// <see cref="Target"/>, the wide key types a space and the arrow key deletes. Where account names and
/// passwords are typed it also has a row of digits and a Latin page, switched with the page key.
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

    /// <summary>The Latin page, with the signs account names may hold.</summary>
    public static readonly IReadOnlyList<string> LatinRows =
    [
        "qwertyuiop",
        "asdfghjkl",
        "zxcvbnm_-.",
    ];

    public const string Digits = "1234567890";

    public TextField? Target { get; set; }

    /// <summary>The keys of each page; null when the keyboard has only the Persian one.</summary>
    public Node? persianPage;
    public Node? latinPage;

    public bool IsLatin => latinPage is { ActiveSelf: true };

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

    /// <summary>The page key: Persian letters or Latin ones.</summary>
    public void SwitchPage()
    {
        if (persianPage is null || latinPage is null) return;
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        bool latin = !IsLatin;
        latinPage.SetActive(latin);
        persianPage.SetActive(!latin);
    }
}
