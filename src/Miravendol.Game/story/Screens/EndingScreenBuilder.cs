using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Story;

/// <summary>
/// The closing screen after the journey's end: the last world's backdrop, a framed panel that thanks the
/// player and says what is left to play, and two buttons, home and the worlds.
/// </summary>
public static class EndingScreenBuilder
{
    public const string Title = "پایان سفر";

    public const string Thanks = "ممنون که تا دروازه‌های میراوندول همسفر پیر راهنما بودی.";

    /// <summary>What is left to play, one line each.</summary>
    public static readonly IReadOnlyList<string> StillToPlay =
    [
        "در خانه، «نبرد» منتظر توست: شصت ثانیه رقابت با بازیکن‌های دیگر.",
        "هر مرحله را می‌توانی دوباره بازی کنی و کلمه‌های اضافه‌اش را پیدا کنی.",
        "هر روز در خانه، «معمای روز» منتظر توست، با جدول برترین‌های همان روز.",
    ];

    public const string HomeCaption = "خانه";
    public const string WorldsCaption = "جهان‌ها";

    /// <summary>The home screen's emblem, between the thanks and the rest.</summary>
    public const string Emblem = "home/emblem";

    /// <summary>The last world's backdrop, as on its level screen.</summary>
    public const string Backdrop = "bg/world14";

    public static EndingScreen Build(Node screenRoot)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        Sound_Seda.Create(screenRoot);
        Ui.Image(screenRoot, "Background", Backdrop, Vector2.Zero, Canvas.ReferenceSize);

        var frame = new DialogWindowBuilder("EndingPanel").WithTitle(Title).WithSize(960, 1340).WithCloseButton(false)
            .WithButton("home", HomeCaption, DialogButtonStyle.Primary)
            .WithButton("worlds", WorldsCaption, DialogButtonStyle.Secondary)
            .BuildFrame(screenRoot);
        frame.Panel.LocalPosition = new Vector2(0, 40);

        var content = frame.Content;
        float width = content.Size.X - 20;
        var thanks = Ui.Text(content, "Thanks", Thanks, Ui.BoldFont, 56, ShellColors.Ink,
            new Vector2(0, content.Size.Y / 2 - 140), new Vector2(width, 260));
        thanks.Wrap = true;
        thanks.MaxWidth = width;
        Ui.Image(content, "Emblem", Emblem, new Vector2(0, content.Size.Y / 2 - 350), new Vector2(180, 180));
        for (int i = 0; i < StillToPlay.Count; i++)
        {
            var line = Ui.Text(content, "StillToPlay" + i, StillToPlay[i], Ui.BodyFont, 46, ShellColors.InkSoft,
                new Vector2(0, content.Size.Y / 2 - 520 - i * 185), new Vector2(width, 180));
            line.Wrap = true;
            line.MaxWidth = width;
        }

        var screen = screenRoot.AddComponent<EndingScreen>();
        frame.Buttons["home"].Clicked += screen.GoHome;
        frame.Buttons["worlds"].Clicked += screen.GoToWorlds;
        return screen;
    }
}
