using System.Numerics;
using Miravendol.Game.Online;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;

namespace Miravendol.Game.Duel;

/// <summary>
/// The duel button's panels on the home screen: the choice between a random opponent and a friend, and the
/// friend panel where a private room is opened or a friend's code typed on the game's keyboard.
/// </summary>
public static class FriendHome
{
    public static void AddTo(HomeScreenParts parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var home = parts.Controller;
        var panels = parts.Screen.Find("Panels") ?? parts.Screen;

        var (choice, choiceFrame) = HomePanelBuilder.Create(panels, "Panel_Mp_Entekhab", HomeTexts.DuelTitle, FriendTexts.ChoiceText, new(900, 600),
            ("random", FriendTexts.Random, DialogButtonStyle.Primary), ("friend", FriendTexts.Friend, DialogButtonStyle.Secondary));
        var friend = FriendPanelBuilder.Create(panels);
        friend.wait = home.Panel_SabrKonid;

        home.chooseOpponent = choice.Show;
        choiceFrame.Buttons["random"].Clicked += () =>
        {
            DuelSound.Button(Sound_Seda.Button.Default);
            choice.PlayExit();
            home.PlayRandomDuel();
        };
        choiceFrame.Buttons["friend"].Clicked += () =>
        {
            DuelSound.Button(Sound_Seda.Button.Default);
            choice.PlayExit();
            friend.Open();
        };
        home.addedPanels.Add((choice, () =>
        {
            DuelSound.Button(Sound_Seda.Button.Default);
            choice.PlayExit();
        }));
        home.addedPanels.Add((friend.panel, friend.Back));
    }
}
