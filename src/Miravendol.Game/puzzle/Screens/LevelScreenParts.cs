/*
 * Hands the finished level screen to code that extends it after the build: LevelShopButton adds
 * its button under Screen and to Swipe's mainGameBtns, and SwipeRehearsal reads Wheel while
 * replacing Swipe's pointer source. It wires nothing itself; the required, init-only properties
 * make the compiler reject an initialiser that omits a part, and the references stay fixed
 * afterwards.
 */
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Puzzle;

/// <summary>The pieces of a built level screen, wired together; what tests and tools reach in to.</summary>
public sealed class LevelScreenParts
{
    public required Node Screen { get; init; }
    public required MainController Main { get; init; }
    public required WordRegion Board { get; init; }
    public required Pan Wheel { get; init; }
    public required LineDrawer Swipe { get; init; }
    public required TextPreview Preview { get; init; }
    public required Compliment Compliment { get; init; }
    public required ExtraWord Extra { get; init; }
    public required LevelControls Controls { get; init; }
    public required Button HintButton { get; init; }
    public required Button ShuffleButton { get; init; }
    public required Button NotebookButton { get; init; }
    public required CurrencyBallance Coins { get; init; }
    public required DialogController Dialogs { get; init; }
    public required Label Title { get; init; }
}
