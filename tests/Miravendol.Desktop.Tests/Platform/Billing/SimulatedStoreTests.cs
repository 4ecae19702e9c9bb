/*
 * Runs the game's billing bridge against the simulated store and compares the answers, written as
 * text lines, with what each mode should give. Each test builds a StoreWorld, whose settings are
 * laid over the shipped ones, so a test names only the values it changes. Start comes before
 * purchases and queries, because it initialises the service and steps the frames that deliver the
 * answer. Later calls also need Step before their result can be read. Tests often clear Heard
 * after Start, so that the start-up line does not count in their comparisons.
 */
using Microsoft.Extensions.Configuration;
using Miravendol.Desktop.Platform.Billing;
using Miravendol.Game.Economy;
using MyketInAppBilling;

namespace Miravendol.Desktop.Tests.Platform.Billing;

/// <summary>The simulated Myket store answering the game's real billing bridge, in each of its modes.</summary>
[Collection(nameof(BillingStatics))]
public sealed class SimulatedStoreTests
{
    private static Dictionary<string, string?> Mode(string mode) => new() { ["Billing:Mode"] = mode };

    [Fact]
    public void The_shipped_settings_hold_the_builds_values_and_the_settings_override_them()
    {
        var d = BillingSettings.From(ShippedSettings.Load());
        Assert.True(d.Enabled);
        Assert.Equal(BillingMode.Normal, d.Mode);
        Assert.Equal("MIRAVENDOL-DESKTOP-TEST-KEY", d.Key);
        Assert.Equal("miravendol", d.Payload);
        Assert.Equal(["Energy_1", "Energy_2", "Energy_3", "Energy_4", "Energy_5", "Energy_6"], d.ProductIds);
        Assert.Equal("۲۵٬۰۰۰ تومان", d.Prices["Energy_3"]);

        // Products are overridden by position, counted from zero: key 1 replaces Energy_2 with
        // coins_big and leaves the other shipped ids alone. A price is keyed by product id, so the
        // new id needs its own entry.
        using var world = new StoreWorld(new()
        {
            ["Billing:Mode"] = "FAIL", ["Billing:Key"] = "K", ["Billing:Payload"] = "P", ["Billing:Products:1"] = "coins_big",
            ["Billing:Prices:coins_big"] = "۷۰۰ تومان",
        });
        var s = world.Plugin!.Settings;
        // The mode is read without regard to case: "FAIL" gives BillingMode.Fail.
        Assert.Equal((BillingMode.Fail, "K", "P", "coins_big", "۷۰۰ تومان"), (s.Mode, s.Key, s.Payload, s.ProductIds[1], s.Prices["coins_big"]));
        // The bridge has these values before Start is called, since building the world is enough
        // to hand them over.
        Assert.Equal("coins_big", world.Bridge.products[1].productId);
        Assert.Equal(("K", "P"), (world.Bridge.publicKey, world.Bridge.payload));
        // An unknown mode falls back to Normal instead of throwing, and here the other billing
        // keys are absent as well.
        Assert.Equal(BillingMode.Normal, BillingSettings.From(new ConfigurationBuilder()
            .AddInMemoryCollection(Mode("sometimes")).Build()).Mode);
    }

    [Fact]
    public void A_confirmed_test_purchase_is_bought_consumed_and_reported_once()
    {
        using var world = new StoreWorld();
        world.Start();
        Assert.Equal(["init ok"], world.Heard);
        world.Heard.Clear();

        // The first argument is a zero-based place in the product list, so 2 asks for Energy_3;
        // the same number returns as "#2" in the success line.
        world.Bridge.Purchase(2, world.Error("buy"), world.Success("buy"));
        world.Step(2);
        var window = world.Confirmation;
        Assert.NotNull(window);
        Assert.Equal(("Energy_3", "۲٬۳۰۰ سکهٔ انرژی", "۲۵٬۰۰۰ تومان"), (window.ProductId, window.ProductName, window.Price));
        // An open window is not an answer yet: neither handler runs until the player presses a
        // button.
        Assert.Empty(world.Heard);

        window.BuyButton.Click();
        world.Step(3);

        // Comparing the whole list, not just its last line, is what proves a single report.
        Assert.Equal(["buy ok Energy_3 #2"], world.Heard);
        Assert.Null(world.Confirmation);
        // Success includes the consume, so no token stays owned and the same product can no longer
        // be found in the inventory.
        Assert.Empty(world.Plugin!.OwnedTokens);
        world.Bridge.CheckInventory(2, world.Error("inventory"), world.Success("inventory"));
        world.Step(2);
        Assert.Equal("inventory error 8: No purchase of Energy_3 in the inventory", world.Heard[^1]);
    }

    [Fact]
    public void Cancelling_the_confirmation_is_a_cancelled_purchase()
    {
        using var world = new StoreWorld();
        world.Start();
        world.Heard.Clear();

        world.Bridge.Purchase(0, world.Error("buy"), world.Success("buy"));
        world.Step(2);
        world.Confirmation!.CancelButton.Click();
        world.Step(2);

        Assert.Equal(["buy error 5: User cancelled the purchase"], world.Heard);
    }

    [Theory]
    [InlineData("cancel", "buy error 5: User cancelled the purchase")]
    [InlineData("empty", "buy error 4: unknown error!!!")]
    [InlineData("invalid", "buy error 4: the result from Myket is not valid.")]
    public void The_answer_modes_fail_the_purchase_without_asking(string mode, string heard)
    {
        using var world = new StoreWorld(Mode(mode));
        world.Start();
        world.Heard.Clear();

        world.Bridge.Purchase(1, world.Error("buy"), world.Success("buy"));
        world.Step(2);

        // These modes settle the purchase themselves, so there is no window to click. "empty" and
        // "invalid" share code 4 and differ only in the message.
        Assert.Null(world.Confirmation);
        Assert.Equal([heard], world.Heard);
    }

    [Fact]
    public void In_fail_mode_the_purchase_goes_through_but_its_consume_fails_and_it_stays_in_the_inventory()
    {
        using var world = new StoreWorld(Mode("fail"));
        world.Start();
        world.Heard.Clear();

        world.Bridge.Purchase(4, world.Error("buy"), world.Success("buy"));
        world.Step(2);
        world.Confirmation!.BuyButton.Click();
        world.Step(3);
        // The buy's own error handler receives the consume failure, so the caller hears code 6 and
        // no success although the purchase was made.
        Assert.Equal(["buy error 6: Consuming failed (Billing:Mode fail)"], world.Heard);

        world.Bridge.CheckInventory(4, world.Error("inventory"), world.Success("inventory"));
        world.Step(2);
        // The unconsumed purchase is still owned: index 4 finds Energy_5, where a consumed one
        // would give error 8.
        Assert.Equal("inventory ok Energy_5 #4", world.Heard[^1]);
    }

    [Fact]
    public void A_consume_of_a_purchase_the_store_never_gave_out_fails()
    {
        using var world = new StoreWorld();
        world.Start();
        world.Heard.Clear();
        // Built by hand with no Purchase call before it, so this new world's store has no record
        // to match it with.
        var forged = new Purchase { productId = "Energy_1", itemType = "inapp", json = "{\"purchaseToken\":\"sim-1-abc\"}", signature = "x" };

        world.Bridge.ConsumePurchase(forged, 0, world.Error("consume"), world.Success("consume"));
        world.Step(2);

        Assert.Equal(["consume error 6: No such purchase to consume"], world.Heard);
    }

    /// <summary>
    /// Each row changes one setting and gives the first line that Start must then produce.
    /// </summary>
    public static TheoryData<Dictionary<string, string?>, string> StartFailures => new()
    {
        { new() { ["Apps:MarketInstalled"] = "false" }, "init error 2: Myket is not installed" },
        { new() { ["Billing:Key"] = "" }, "init error 1: The billing key is missing" },
    };

    [Theory]
    [MemberData(nameof(StartFailures))]
    public void The_service_does_not_start_without_the_store_app_or_a_key(Dictionary<string, string?> settings, string heard)
    {
        using var world = new StoreWorld(settings);

        world.Start();
        // Buying after a failed start must not open the window. Only the first heard line is
        // compared, so whatever this call reports is left open.
        world.Bridge.Purchase(0, world.Error("buy"), world.Success("buy"));
        world.Step(2);

        Assert.Equal(heard, world.Heard[0]);
        Assert.False(world.Bridge.isInitialized);
        Assert.Null(world.Confirmation);
    }

    [Fact]
    public void Prices_come_back_as_the_store_writes_them_and_are_read_as_numbers()
    {
        using var world = new StoreWorld();
        world.Start();

        world.Bridge.LoadProductPrices(world.Error("prices"), () => world.Heard.Add("prices ok"));
        world.Step(2);

        Assert.Equal("prices ok", world.Heard[^1]);
        // Persian digits, the thousands separator and the currency word are all gone, so "۲۵٬۰۰۰
        // تومان" becomes "25000", which int.Parse accepts. The order follows the product list.
        Assert.Equal(["5000", "12000", "25000", "59000", "99000", "15000"], world.Bridge.products.Select(p => p.price));
        Assert.Equal("25,000 Toman", InAppStore.FormatPrice(int.Parse(world.Bridge.products[2].price)));
    }

    [Fact]
    public void Without_a_plugin_the_bridge_answers_as_outside_the_phone()
    {
        using var world = new StoreWorld(new() { ["Billing:Enabled"] = "false" });

        world.Start();

        // With billing disabled the setup returns no plugin, and the bridge itself answers Start
        // with error 9.
        Assert.Null(world.Plugin);
        Assert.Equal([$"init error 9: {StoreHandler_M.editorModeError}"], world.Heard);
    }
}
