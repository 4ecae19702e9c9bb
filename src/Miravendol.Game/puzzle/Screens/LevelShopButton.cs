using System.Numerics;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Puzzle;

/// <summary>
/// Puts the shop button ("ShopButton") on every level screen as it is built: it opens the shop, and it is the
/// button the shop tutorial points at (so it comes before the level tutorials); opening the shop from the
/// guide ends that tutorial.
/// </summary>
public static class LevelShopButton
{
    public const string Name = "ShopButton";

    /// <summary>Right of the board, above the hint button.</summary>
    public static readonly Vector2 Position = new(438, -30);

    public static void AddTo(LevelScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var button = PuzzleUi.Button(parts.Screen, Name, "btn/shop", Position, LevelScreenLayout.SideButtonSize);
        button.Clicked += Open;
        parts.Swipe.mainGameBtns.Add(button);
    }

    /// <summary>The shop opens; when the shop tutorial sent the player here, it is done.</summary>
    public static void Open()
    {
        Sound_Seda.instance?.PlayButton(Sound_Seda.Button.Default);
        if (EconomyDialogs.Show(DialogType.Shop, DialogShow.REPLACE_CURRENT)) Rahnama_Shop.instance?.close();
    }
}
