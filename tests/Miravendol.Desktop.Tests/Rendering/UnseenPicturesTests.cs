/*
 * Checks when pictures that are no longer shown are given up to be freed. Each call of Frame
 * stands for one drawn frame: it takes the ids seen in it and returns those whose wait has just
 * run out. A screen change shortens the wait for the pictures known at that moment, so whether Add
 * comes before or after ScreenChanged matters.
 */
using Miravendol.Desktop.Rendering;

namespace Miravendol.Desktop.Tests.Rendering;

public class UnseenPicturesTests
{
    private static readonly HashSet<string> Nothing = [];

    [Fact]
    public void A_picture_goes_once_it_was_unseen_longer_than_the_wait_and_each_showing_starts_the_count_again()
    {
        var pictures = new UnseenPictures(freeAfterFrames: 5, afterScreenChange: 2);
        pictures.Add("card0");

        for (var i = 0; i < 5; i++) Assert.Empty(pictures.Frame(Nothing));
        Assert.Empty(pictures.Frame(["card0"]));
        for (var i = 0; i < 5; i++) Assert.Empty(pictures.Frame(Nothing));
        // A wait of 5 lets five unseen frames pass and frees on the sixth, counted from the last
        // showing.
        Assert.Equal(["card0"], pictures.Frame(Nothing));
        // Freed once: it is no longer counted.
        Assert.Equal(0, pictures.Count);
        Assert.Empty(pictures.Frame(Nothing));
    }

    [Fact]
    public void After_a_screen_change_what_the_new_screen_does_not_show_goes_after_the_short_wait_and_what_it_shows_stays()
    {
        var pictures = new UnseenPictures(freeAfterFrames: 120, afterScreenChange: 3);
        pictures.Add("story/sky");
        pictures.Add("bg/home");

        pictures.ScreenChanged();
        HashSet<string> home = ["bg/home"];
        for (var i = 0; i < 3; i++) Assert.Empty(pictures.Frame(home));
        // The short wait of 3 ends on the fourth frame.
        Assert.Equal(["story/sky"], pictures.Frame(home));

        // The shown one is back on the long wait: one change later it is still there after the short one.
        for (var i = 0; i < 10; i++) Assert.Empty(pictures.Frame(Nothing));
        // Ten unseen frames are past the short wait of 3 but far from 120.
        Assert.Equal(1, pictures.Count);
    }

    [Fact]
    public void A_picture_added_after_the_screen_changed_waits_the_full_time()
    {
        var pictures = new UnseenPictures(freeAfterFrames: 6, afterScreenChange: 2);
        pictures.ScreenChanged();
        pictures.Add("bg/duel");

        for (var i = 0; i < 6; i++) Assert.Empty(pictures.Frame(Nothing));
        Assert.Equal(["bg/duel"], pictures.Frame(Nothing));
    }
}
