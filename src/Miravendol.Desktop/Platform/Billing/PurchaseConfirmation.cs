/*
 * Puts a modal buy-or-cancel window on a root node of its own and reports the player's choice
 * through a callback. Show builds the shade, frame and texts, attaches the component that holds
 * the callback, wires both buttons and hands the root to the runtime. Confirm and Cancel, whether
 * clicked or called from code, both end in Finish, which takes the callback, destroys the node and
 * then passes on true or false.
 */
using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Desktop.Platform.Billing;

/// <summary>
/// The simulated store's "confirm this test purchase" window, over everything the game shows (it stands where
/// the store's own purchase screen would). It answers once: bought or cancelled.
/// </summary>
public sealed class PurchaseConfirmation : Component
{
    public const int Layer = 6000;
    public const string Title = "خرید آزمایشی";
    public const string Note = "این خرید آزمایشی است و پولی پرداخت نمی‌شود.";
    public const string BuyCaption = "خرید";
    public const string CancelCaption = "انصراف";
    public const string CoinsCaption = "سکهٔ انرژی";

    /// <summary>"۱٬۹۵۰ سکهٔ انرژی" for pack <paramref name="index"/>; the raw id for anything else.</summary>
    public static string NameFor(string productId, int index) =>
        Miravendol.Game.Economy.ShopPacks.TryGetCoins(index, out var coins)
            ? PersianDigits.Grouped(coins) + " " + CoinsCaption
            : productId;

    /// <summary>
    /// The answer still owed to the caller; Finish sets it to null, so null also marks a window
    /// that is already settled.
    /// </summary>
    private Action<bool>? _answer;

    public string ProductId { get; private set; } = "";

    /// <summary>What the player is told they buy: the pack's coins, or the product id when it is no pack of ours.</summary>
    public string ProductName { get; private set; } = "";
    public string Price { get; private set; } = "";
    public RuntimeButton BuyButton { get; private set; } = null!;
    public RuntimeButton CancelButton { get; private set; } = null!;

    public static PurchaseConfirmation Show(GameRuntime runtime, string productId, string productName, string price, Action<bool> answer)
    {
        ArgumentNullException.ThrowIfNull(runtime);
        var root = new Node("PurchaseConfirmation") { Size = Canvas.ReferenceSize, SortOrder = Layer };
        root.AddComponent<TouchBlocker>();
        var shade = Ui.Rect(root, "Shade", ShellColors.Dim, Vector2.Zero, Canvas.ReferenceSize);
        shade.Alpha = 0.7f;
        var frame = new DialogWindowBuilder("Store").WithTitle(Title).WithSize(900, 820).WithCloseButton(false)
            .WithMessage(Note, 40)
            .WithButton("buy", BuyCaption, DialogButtonStyle.Primary)
            .WithButton("cancel", CancelCaption, DialogButtonStyle.Danger)
            .BuildFrame(root);
        // Local y grows upwards: the texts below sit at 150, 60 and -20, so -110 puts the note
        // under the price as the fourth row.
        frame.Message!.Node.LocalPosition = new Vector2(0, -110);
        Ui.Text(frame.Content, "Store", "مایکت", Ui.TitleFont, 50, Color4.FromBytes(0x1E, 0x7A, 0x3C), new Vector2(0, 150), new Vector2(700, 80));
        Ui.Text(frame.Content, "Product", productName, Ui.BoldFont, 52, ShellColors.Ink, new Vector2(0, 60), new Vector2(700, 80));
        Ui.Text(frame.Content, "Price", price, Ui.TitleFont, 60, ShellColors.InkSoft, new Vector2(0, -20), new Vector2(700, 90));

        var confirmation = root.AddComponent(new PurchaseConfirmation
        {
            ProductId = productId,
            ProductName = productName,
            Price = price,
            _answer = answer,
            BuyButton = frame.Buttons["buy"],
            CancelButton = frame.Buttons["cancel"],
        });
        confirmation.BuyButton.Clicked += confirmation.Confirm;
        confirmation.CancelButton.Clicked += confirmation.Cancel;
        runtime.AddPersistentRoot(root);
        return confirmation;
    }

    public void Confirm() => Finish(true);

    /// <summary>
    /// Also called by the plugin when a new purchase replaces an open window or the service stops,
    /// so the earlier purchase still gets its cancelled answer.
    /// </summary>
    public void Cancel() => Finish(false);

    private void Finish(bool bought)
    {
        // The field is cleared before the callback runs, so a second click, or a Cancel made from
        // inside the callback, finds null and returns. Confirm followed by Cancel therefore
        // reports only true.
        var answer = _answer;
        _answer = null;
        if (answer is null) return;
        Node.Destroy();
        answer(bought);
    }
}
