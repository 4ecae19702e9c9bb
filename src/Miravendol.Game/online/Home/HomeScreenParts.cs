/*
 * Carries the finished home screen's nodes, components and buttons from HomeScreenBuilder to its
 * callers. The builder fills one instance after the click handlers are wired, passes it to the
 * contributors in order, and only then adds Screen to the root, so contributors work on a detached
 * tree. Because the properties are required, a builder that leaves one unset does not compile.
 */
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using RuntimeButton = Miravendol.Runtime.Input.Button;

namespace Miravendol.Game.Online;

/// <summary>The pieces of a built home screen that the rest of the game (and the tests) reach for.</summary>
public sealed class HomeScreenParts
{
    public required Node Screen { get; init; }
    public required HomeController Controller { get; init; }
    public required HomePrompts Prompts { get; init; }
    public required HomeMyPlace MyPlace { get; init; }
    public required RemotePHPManager Manager { get; init; }
    public required FirstSceneController FirstScene { get; init; }
    public required DialogController Dialogs { get; init; }
    public required RemotePHPMiravendol_Jadval Leaderboard { get; init; }
    /// <summary>
    /// Its node's parent is the coin pill, which carries the shop button; HomeTutorials reaches the
    /// pill that way.
    /// </summary>
    public required CurrencyBallance Coins { get; init; }
    public required Toast Toast { get; init; }

    public required RuntimeButton PlayButton { get; init; }
    public required RuntimeButton DuelButton { get; init; }
    public required RuntimeButton WheelButton { get; init; }
    public required RuntimeButton ShopButton { get; init; }
    public required RuntimeButton LeaderboardButton { get; init; }
    public required RuntimeButton InviteButton { get; init; }
    public required RuntimeButton SettingsButton { get; init; }
    public required RuntimeButton AccountButton { get; init; }
    /// <summary>
    /// Built inactive; Manager holds the same node.
    /// </summary>
    public required RuntimeButton UpdateButton { get; init; }

    /// <summary>The quit panel's buttons.</summary>
    public required RuntimeButton QuitYes { get; init; }
    public required RuntimeButton QuitNo { get; init; }
}
