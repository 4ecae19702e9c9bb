/*
 * Carries the references that DuelScreenBuilder.Build gathered, so that a caller such as
 * DuelRehearsal.Attach can fill in names, load a level or replace the swipe's pointer source
 * without searching the node tree. The properties are required and init-only, so the set is fixed
 * at construction, though the objects themselves stay changeable.
 */
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Duel;

/// <summary>The pieces of a built duel screen; what tests and tools reach in to.</summary>
public sealed class DuelScreenParts
{
    public required Node Screen { get; init; }
    public required UIGame Ui { get; init; }
    public required GameManager Manager { get; init; }
    public required MP_WordRegion Board { get; init; }
    public required MP_ExtraWord Extra { get; init; }
    public required Pan Wheel { get; init; }
    public required LineDrawer Swipe { get; init; }
    public required TextPreview Preview { get; init; }
    public required DialogController Dialogs { get; init; }
    public required Button CancelButton { get; init; }
    public required Button ChatButton { get; init; }
    public required DuelLeavePrompt LeavePrompt { get; init; }
}
