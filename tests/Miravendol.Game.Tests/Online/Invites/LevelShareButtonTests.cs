/*
 * Checks when the level screen shows its question button and what a click on it does, using a
 * PlayFixture with tutorials and the share button switched on. The constructor swaps in a
 * recording share sheet and marks other tutorials as seen; each test then sets the frontier, opens
 * a level and reads the controls through LevelControls.instance.
 */
using Miravendol.Game.Core;
using Miravendol.Game.Online;
using Miravendol.Game.Platform;
using Miravendol.Game.Puzzle;
using Miravendol.Game.Shell;
using Miravendol.Game.Tests.Puzzle.Worlds;

namespace Miravendol.Game.Tests.Online.Invites;

/// <summary>The level screen's "ask a friend" button and the question tutorial that points at it.</summary>
public sealed class LevelShareButtonTests : IDisposable
{
    private readonly RecordingShareSheet _share = new();
    private readonly string _cache = Path.Combine(Path.GetTempPath(), "miravendol-share-" + Guid.NewGuid().ToString("N"));
    private readonly PlayFixture _play;

    public LevelShareButtonTests()
    {
        _play = new PlayFixture(withTutorials: true, withShareButton: true);
        _play.Services.ShareSheet = _share;
        _play.Services.ScreenCapture = _share;
        _play.Services.TemporaryCacheFolder = _cache;
        // These tutorials count as already seen, so they cannot step in front of the one under
        // test. RahnamaKeys.Question is left out on purpose, because that tutorial has to run.
        foreach (var key in new[] { RahnamaKeys.SecondWord, RahnamaKeys.Hint, RahnamaKeys.Shuffle, RahnamaKeys.Daftarche_1, RahnamaKeys.Daftarche_2 })
            CPlayerPrefs.SetInt(key, 1);
    }

    public void Dispose()
    {
        _play.Dispose();
        if (Directory.Exists(_cache)) Directory.Delete(_cache, recursive: true);
    }

    [Theory]
    // world, level, shown — world 0 keeps the button for its question tutorial at position 12
    [InlineData(0, 3, false)]
    [InlineData(1, 0, true)]
    [InlineData(6, 10, true)]
    public void Every_level_screen_has_the_button_shown_after_world_0(int world, int level, bool shown)
    {
        _play.SetFrontier(world, level);
        _play.OpenLevel(world, level);

        var question = LevelControls.instance!.question;
        Assert.NotNull(question);
        Assert.Equal(shown, question!.ActiveInHierarchy);
    }

    [Fact]
    public void Asking_a_friend_shares_the_level_picture_and_ends_the_question_tutorial()
    {
        _play.SetFrontier(0, 12);
        _play.OpenLevel(0, 12);
        var tutorial = Rahnama_Question.instance!;
        Assert.False(LevelControls.instance!.question!.ActiveInHierarchy); // the guide speaks first
        tutorial.Continue();
        // Closing the guide takes CloseDelay, and the button is hidden until then, so the test
        // steps just past it.
        _play.Game.StepSeconds(RahnamaPanel.CloseDelay + 0.1);
        Assert.True(LevelControls.instance.question.ActiveInHierarchy);

        var button = LevelControls.instance!.question!.GetComponent<Miravendol.Runtime.Input.Button>()!;
        // The click goes through the real button component, which also tests its wiring to the
        // share. Two steps let the capture and the share finish.
        button.Click();
        _play.Game.Step(2);

        Assert.True(CPlayerPrefs.HasKey(RahnamaKeys.Question));
        var shared = Assert.Single(_share.Shared);
        Assert.Equal(_share.Screen, shared.Picture);
        // The whole level comes back: the hint and the question button too, not only the wheel and the header.
        var c = LevelControls.instance;
        Assert.All(new[] { c.swipeInput, c.header, c.hint, c.question }, n => Assert.True(n!.ActiveInHierarchy, n.Name));
        Assert.False(WordRegion.instance!.hintRahnama);
    }
}
