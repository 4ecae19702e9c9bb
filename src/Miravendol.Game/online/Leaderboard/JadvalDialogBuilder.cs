/*
 * Builds the node tree of the leaderboard window in code and hands its parts to the JadvalDialog
 * that fills them. Build stacks captions, list and own row downwards from the content's top edge,
 * each position derived from the one above. JadvalScroll then places the rows that the dialog
 * spawns through placeSpawner.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Online;

/// <summary>The leaderboard window: column captions, the scrolling list, and the player's own place below it.</summary>
public static class JadvalDialogBuilder
{
    public const string Title = "جدول برترین‌ها";
    public const float ListHeight = 1040f;

    public static DialogTemplate Template => () => Build().Dialog;

    public static DialogWindow<JadvalDialog> Build()
    {
        var window = new DialogWindowBuilder("JadvalDialog").WithTitle(Title).WithSize(1000, 1560).Build<JadvalDialog>();
        var dialog = window.Dialog;
        var content = window.Content;
        float top = content.Size.Y / 2;

        var captions = content.CreateChild("Captions");
        captions.LocalPosition = new Vector2(0, top - 30);
        Ui.Text(captions, "Rank", "رتبه", Ui.BoldFont, 34, ShellColors.InkSoft, new Vector2(PlaceJadvalBuilder.Width / 2 - 70, 0), new Vector2(140, 50));
        Ui.Text(captions, "Name", "بازیکن", Ui.BoldFont, 34, ShellColors.InkSoft, new Vector2(PlaceJadvalBuilder.Width / 2 - 230, 0), new Vector2(300, 50));
        Ui.Text(captions, "Score", "امتیاز", Ui.BoldFont, 34, ShellColors.InkSoft, new Vector2(-PlaceJadvalBuilder.Width / 2 + 130, 0), new Vector2(200, 50));

        var list = content.CreateChild("List");
        // Positions are centres with Y upwards, so half of ListHeight puts the list's upper edge
        // at top - 70 and its centre at top - 590.
        list.LocalPosition = new Vector2(0, top - 70 - ListHeight / 2);
        list.Size = new Vector2(PlaceJadvalBuilder.Width + 20, ListHeight);
        var rows = list.CreateChild("centerPoint");
        // The step between rows must equal the built row height, or rows overlap and the scroll
        // range is wrong.
        list.AddComponent(new JadvalScroll { content = rows, rowHeight = PlaceJadvalBuilder.Height });

        // A sibling of the rows node, not its child, since JadvalScroll would position and count
        // it as a row.
        var waiting = Ui.Image(list, "Waiting", "ui/star", Vector2.Zero, new Vector2(110, 110));
        waiting.AddComponent<Spinner>();
        waiting.SetActive(false);

        var ownCaption = Ui.Text(content, "OwnCaption", "جایگاه تو", Ui.BoldFont, 36, ShellColors.InkSoft,
            new Vector2(0, list.LocalPosition.Y - ListHeight / 2 - 40), new Vector2(400, 56));
        var own = PlaceJadvalBuilder.Build(content, "myPlaceInJadval", own: true);
        own.Node.LocalPosition = new Vector2(0, ownCaption.Node.LocalPosition.Y - 40 - PlaceJadvalBuilder.Height / 2);

        // The dialog's OnStarted uses these fields, so they must be set before it starts.
        dialog.centerPoint = rows;
        dialog.myPlaceInJadval = own;
        dialog.placeSpawner = parent => PlaceJadvalBuilder.Build(parent);
        dialog.waiting = waiting;
        return window;
    }
}
