/*
 * Covers how the shop window behaves around a purchase: what closing it leads to, how its list
 * scrolls and reveals packs, and what the download prompt does. Dialogs are opened through the
 * shared EconomyWorld and time is advanced by hand, because offers and prompts appear after a
 * delay. The list position is 1 at the top and falls towards 0 at the bottom.
 */
using System.Numerics;
using Miravendol.Game.Core;
using Miravendol.Game.Economy;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Economy.Rewarded;
using Miravendol.Runtime.Input;

namespace Miravendol.Game.Tests.Economy.Shop;

/// <summary>The shop window: leaving it offers a video, its list reveals the last packs, and the store-download prompt.</summary>
public sealed class ShopDialogTests : IDisposable
{
    private readonly EconomyWorld _world = new();

    public void Dispose() => _world.Dispose();

    [Fact]
    public void Leaving_the_shop_with_the_back_key_offers_coins_for_a_video_half_a_second_later()
    {
        CPlayerPrefs.SetInt(TablighShopCounter.CounterKey, 3);
        var shop = _world.Open<ShopDialog>(DialogType.Shop);
        _world.Seconds(0.3);
        Assert.True(shop.EnergyShow!.IsShown);

        _world.Back();
        Assert.Null(_world.Dialogs.current);
        // Two waits of 0.3 s bracket the half-second delay: nothing may show at 0.3 s, and the
        // offer must be there at 0.6 s.
        _world.Seconds(0.3);
        Assert.Null(_world.Dialogs.current);
        _world.Seconds(0.3);

        var offer = _world.Showing<TablighVideo_GardonePanel>();
        Assert.NotNull(offer);
        Assert.True(offer.Shop);
    }

    [Fact]
    public void With_videos_off_leaving_the_shop_offers_nothing()
    {
        GameState.VideoShowCancel = true;
        _world.Open<ShopDialog>(DialogType.Shop);

        _world.Back();
        // Waits twice the usual delay, so an offer that was merely late would still be caught.
        _world.Seconds(1);

        Assert.Null(_world.Dialogs.current);
    }

    [Fact]
    public void The_last_two_packs_show_themselves_the_first_time_the_list_reaches_them()
    {
        var shop = _world.Open<ShopDialog>(DialogType.Shop);
        var view = EconomyWorld.Find(shop.Node, "Panel/Content/ScrollView");
        var list = view.GetComponent<ShopScrollList>()!;
        var reveal = view.GetComponent<ScrollRectShopAnim>()!;
        Assert.False(reveal.shopItem_4!.ActiveSelf);
        Assert.True(reveal.shopItem_4_Holder!.ActiveSelf);

        // Exactly 0.7 does not reveal the pack, but 0.69 does. Until then the holder takes the
        // pack's place, and the two swap on reveal.
        list.verticalNormalizedPosition = 0.7f;
        Assert.False(reveal.shopItem_4.ActiveSelf);
        list.verticalNormalizedPosition = 0.69f;
        Assert.True(reveal.shopItem_4.ActiveSelf);
        Assert.False(reveal.shopItem_4_Holder.ActiveSelf);
        Assert.False(reveal.shopItem_5!.ActiveSelf);
        list.verticalNormalizedPosition = 0.2f;
        Assert.True(reveal.shopItem_5.ActiveSelf);
        // Going back to the top and down to the end crosses both thresholds again. The log must
        // still hold one "4" and one "5", which shows that a reveal runs only once.
        list.verticalNormalizedPosition = 1f;
        list.verticalNormalizedPosition = 0f;

        Assert.Equal(["4", "5"], _world.LogLines.Where(l => l is "4" or "5"));
    }

    [Fact]
    public void Dragging_the_list_scrolls_it_and_a_drag_that_starts_on_a_pack_buys_nothing()
    {
        var shop = _world.Open<ShopDialog>(DialogType.Shop);
        var view = EconomyWorld.Find(shop.Node, "Panel/Content/ScrollView");
        var list = view.GetComponent<ShopScrollList>()!;
        var store = shop.Node.GetComponent<InAppStore>()!;
        var buy = store.packButtons[1]!;
        // The drag starts on the buy button itself, the spot where a press could be mistaken for a
        // purchase.
        var start = buy.Node.WorldPosition;

        _world.Game.Press(start);
        _world.Game.DragTo(start + new Vector2(0, 400), 10);
        _world.Game.Release();

        Assert.True(list.verticalNormalizedPosition < 0.5f, $"at {list.verticalNormalizedPosition}");
        // A tap that got through would leave a trace here: a purchase line, the offline line, or
        // the download prompt, since no store app is installed.
        Assert.DoesNotContain(_world.LogLines, l => l.StartsWith("itemNum_B", StringComparison.Ordinal) || l == "No Internet");
        Assert.Null(_world.Showing<Download_CafeBazar>());

        // The same press without the drag is a tap on the pack (the store app is missing here).
        var now = buy.Node.WorldPosition;
        // The position was read again because the drag moved the button along with the list.
        _world.Game.Press(now);
        _world.Game.Release();
        _world.Seconds(0.5);
        Assert.NotNull(_world.Showing<Download_CafeBazar>());
    }

    [Fact]
    public void The_arrow_keys_move_the_list()
    {
        var shop = _world.Open<ShopDialog>(DialogType.Shop);
        var list = EconomyWorld.Find(shop.Node, "Panel/Content/ScrollView").GetComponent<ShopScrollList>()!;

        _world.Game.PressKeys(Key.Down);
        Assert.True(list.verticalNormalizedPosition < 1f);
        // One press up must undo one press down and stop at exactly 1, the top.
        _world.Game.PressKeys(Key.Up);
        Assert.Equal(1f, list.verticalNormalizedPosition);
    }

    [Fact]
    public void The_download_prompt_opens_the_stores_page_and_brings_the_rating_dialog_back_when_it_sent_the_player()
    {
        _world.Open<Download_CafeBazar>(DialogType.DownloadMyket).OnYesClick();
        _world.Seconds(0.5);
        Assert.Equal(["https://myket.ir/"], _world.Apps.WebPages);
        Assert.Null(_world.Dialogs.current);

        // This flag is static and outlives the dialog. The prompt has to clear it after bringing
        // the rating dialog back, or the next prompt would do the same.
        Download_CafeBazar.isRateDialogue = true;
        _world.Open<Download_CafeBazar>(DialogType.DownloadMyket).OnYesClick();
        _world.Seconds(0.5);
        Assert.NotNull(_world.Showing<RateDialog>());
        Assert.False(Download_CafeBazar.isRateDialogue);
    }

    [Fact]
    public void The_download_prompts_back_key_acts_as_no()
    {
        _world.Open<Download_CafeBazar>(DialogType.DownloadMyket);

        _world.Back();

        Assert.Null(_world.Dialogs.current);
        // Closing with the back key must not open the store page as the yes button does.
        Assert.Empty(_world.Apps.WebPages);
    }
}
