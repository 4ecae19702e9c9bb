/*
 * Clicks the home screen's shop button with and without the stored purchase mark and checks which
 * dialog type becomes current.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Shell;

namespace Miravendol.Game.Tests.Online.Home;

/// <summary>The home screen's shop button, before and after the one-time offer is bought.</summary>
public sealed class HomeShopButtonTests
{
    [Theory]
    [InlineData(false, DialogType.KHaridVizhe)]
    [InlineData(true, DialogType.Shop)]
    public async Task The_shop_button_opens_the_offer_until_it_is_bought_then_the_shop(bool bought, DialogType opened)
    {
        await using var home = HomeWorld.WithScript(_ => WebReply.Failure("offline in this test"));
        home.Network.IsReachable = false;
        // Supplies the economy dialogs and must be added before EnterHome builds the screen.
        home.HomeContributors.Add(HomeEconomyDialogs.AddTo);
        // With the invitation answered and the wheel not due, no prompt competes with the dialog
        // that the click opens.
        CPlayerPrefs.SetBool("InviteFriends", true);
        CPlayerPrefs.SetInt("Gardone_Avalin_Charkhesh", 1);
        StoredMoment.Write("NextGardoneTime", home.Wall.LocalNow.AddHours(5));
        if (bought) CPlayerPrefs.SetBool("KharidVizhe_FirstPurchase", true);
        home.EnterHome();

        HomeWorld.Click(home.Home.ShopButton);
        home.Step(2);

        Assert.Equal(opened, home.CurrentDialog?.dialogType);
    }
}
