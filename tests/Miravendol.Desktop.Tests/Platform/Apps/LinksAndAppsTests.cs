/*
 * Checks which apps the configuration reports as installed and how XdgLinkOpener turns app links
 * into web pages. The opener gets a delegate in place of the real launcher, so a test sees the
 * pages it would open and decides whether launching succeeds. The last test goes through
 * AppLinks.openUrl with a StoreWorld's services; the collection attribute keeps this class from
 * running in parallel with other tests of the same collection.
 */
using Microsoft.Extensions.Configuration;
using Miravendol.Desktop.Platform.Apps;
using Miravendol.Desktop.Tests.Platform.Billing;
using Miravendol.Game.Economy;

namespace Miravendol.Desktop.Tests.Platform.Apps;

/// <summary>The installed apps the settings pretend to have, and links turned into web pages for xdg-open.</summary>
[Collection(nameof(BillingStatics))]
public sealed class LinksAndAppsTests
{
    private static AppSettings Settings(Dictionary<string, string?>? values = null) =>
        AppSettings.From(new ConfigurationBuilder().AddInMemoryCollection(values ?? []).Build());

    /// <summary>
    /// The page is recorded before the outcome is returned, so Launched also lists attempts that
    /// failed.
    /// </summary>
    private static (XdgLinkOpener Opener, List<string> Launched) Opener(AppSettings settings, bool launchWorks = true)
    {
        var launched = new List<string>();
        var opener = new XdgLinkOpener(settings, new SettingsInstalledApps(settings), page =>
        {
            launched.Add(page);
            return launchWorks;
        });
        return (opener, launched);
    }

    [Fact]
    public void The_store_counts_as_installed_and_the_social_app_only_when_configured()
    {
        // With no settings the store is present and the social app absent. The second case
        // reverses both and adds a package through "Apps:Installed:0", the configuration form of a
        // list's first item; it comes after the built-in one.
        Assert.Equal(["ir.mservices.market"], Settings().Installed);
        Assert.Equal(["com.instagram.android", "org.example.notes"], Settings(new()
        {
            ["Apps:MarketInstalled"] = "false", ["Apps:InstagramInstalled"] = "true", ["Apps:Installed:0"] = "org.example.notes",
        }).Installed);
    }

    /// <summary>
    /// A null page means the link is refused: a scheme that is not accepted, a store link without
    /// its id, or text that is no link.
    /// </summary>
    [Theory]
    [InlineData("myket://details?id=com.dorvantel.Miravendol", "https://myket.ir/app/com.dorvantel.Miravendol")]
    [InlineData("instagram://user?username=miravendol_game", "https://www.instagram.com/miravendol_game/")]
    [InlineData("https://myket.ir/", "https://myket.ir/")]
    [InlineData("file:///etc/passwd", null)]
    [InlineData("javascript:alert(1)", null)]
    [InlineData("myket://details", null)]
    [InlineData("not a link", null)]
    public void App_links_become_their_web_pages_and_nothing_else_is_handed_to_the_system(string url, string? page)
    {
        var (opener, _) = Opener(Settings());
        Assert.Equal(page, opener.WebPageFor(url));
    }

    [Fact]
    public void Viewing_in_an_app_needs_the_app_and_a_page_that_opens()
    {
        var (opener, launched) = Opener(Settings());
        opener.View("myket://details?id=com.dorvantel.Miravendol", "ir.mservices.market");
        Assert.Equal(["https://myket.ir/app/com.dorvantel.Miravendol"], launched);

        // This link does have a web page, but the named app is not installed by default, so View
        // throws. With a null package no app is required, and the next call throws because its
        // address has no page.
        Assert.Throws<InvalidOperationException>(() => opener.View("instagram://user?username=x", "com.instagram.android"));
        Assert.Throws<InvalidOperationException>(() => opener.View("file:///etc/passwd", null));
        // OpenWebPage ignores an address it refuses, where View throws. The single launched entry
        // proves that none of these three calls reached the launcher.
        opener.OpenWebPage("file:///etc/passwd");
        Assert.Single(launched);

        // Here the link is acceptable and the launcher reports failure, which View must also turn
        // into an exception.
        var (failing, _) = Opener(Settings(), launchWorks: false);
        Assert.Throws<InvalidOperationException>(() => failing.View("https://myket.ir/", null));
    }

    [Fact]
    public void With_links_off_pages_are_only_logged()
    {
        var (opener, launched) = Opener(Settings(new() { ["Links:Open"] = "false" }));

        // View returns normally with links off: the translated page goes into Opened and the
        // launcher is not called.
        opener.View("instagram://user?username=miravendol_game", null);

        Assert.Empty(launched);
        Assert.Equal(["https://www.instagram.com/miravendol_game/"], opener.Opened);
    }

    [Fact]
    public void The_rating_dialogs_open_url_falls_back_to_the_stores_web_page_when_the_store_page_does_not_start()
    {
        using var world = new StoreWorld(new() { ["Links:GameWebPage"] = "https://example.org/game" });
        var launched = new List<string>();
        var settings = AppSettings.From(world.Configuration);
        // This launcher accepts only the game's own web page, so the store page is tried and
        // fails, which forces the fallback.
        world.Services.Links = new XdgLinkOpener(settings, new SettingsInstalledApps(settings), page =>
        {
            launched.Add(page);
            return page.StartsWith("https://example.org", StringComparison.Ordinal);
        });

        // The result is false although the fallback page did open: it tells whether the requested
        // link started, not whether some page did. The second call leaves the count at 2, so the
        // social link neither launches nor falls back to the game's page.
        Assert.False(AppLinks.openUrl(world.Services, MyketLinks.MarketPackage, MyketLinks.AppLink));
        Assert.Equal(["https://myket.ir/app/com.dorvantel.Miravendol", "https://example.org/game"], launched);
        Assert.False(AppLinks.openUrl(world.Services, MyketLinks.InstagramPackage, MyketLinks.SocialPageLink));
        Assert.Equal(2, launched.Count);
    }
}
