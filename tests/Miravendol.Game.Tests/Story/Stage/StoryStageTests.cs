/*
 * Checks the story camera's projection by hand-worked geometry, then checks where story moments
 * leave the traveller, the guide and the camera. The projection tests need only a bare camera; the
 * others show world 1 in a headless game, call a moment on the stage's controller and read the
 * stage back. Most of the moments act at once, but one called during a screen transition is held
 * back, so that test has to step the clock. Positions on the canvas are refreshed by a frame, not
 * by setting a stage position.
 */
using System.Numerics;
using Miravendol.Game.Story;
using Miravendol.Runtime.Animation;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Rendering;

namespace Miravendol.Game.Tests.Story.Stage;

/// <summary>The story camera's picture and the story moments that move the characters and the camera.</summary>
public class StoryStageTests
{
    // World 1's screen with a story that stays quiet, so the stage plays but nothing moves by itself.
    private static readonly ConversationLibrary QuietStory = StoryFixture.Library(StoryFixture.File(8,
        """{ "trigger": "quiet", "start": "a", "nodes": [ { "id": "a", "speaker": "guide", "text": "..." } ] }"""));

    /// <summary>
    /// A zero view offset puts the point the camera looks at on the canvas origin, so expected
    /// values need no shift.
    /// </summary>
    private static StoryCamera Camera(float x, float y, float fov, float tilt = 0f) =>
        new() { Position = new Vector3(x, y, StoryCamera.DepthZ), FieldOfView = fov, RotationX = tilt, ViewOffset = 0f };

    [Theory]
    [InlineData(25f)]
    [InlineData(12f)]
    [InlineData(60f)]
    public void The_field_of_view_spans_the_canvas_height_at_the_stage_depth(float fov)
    {
        var camera = Camera(-0.62f, 2f, fov);
        // Half the height seen at 27 units, the distance from the camera to the z = 0 plane. For
        // 25 degrees it is 27 * tan(12.5°), about 5.99 units, which must fill 960 canvas units, or
        // about 160 per world unit.
        var half = 27f * MathF.Tan(fov / 2f * MathF.PI / 180f);

        var centre = camera.Project(new Vector3(-0.62f, 2f, 0f))!.Value;
        var top = camera.Project(new Vector3(-0.62f, 2f + half, 0f))!.Value;
        // The same half length sideways also has to reach 960, which shows that both axes share
        // one scale.
        var side = camera.Project(new Vector3(-0.62f + half, 2f, 0f))!.Value;

        Assert.Equal(Vector2.Zero, centre.Canvas);
        Assert.Equal(960f, top.Canvas.Y, 0.01f);
        Assert.Equal(960f, side.Canvas.X, 0.01f);
        Assert.Equal(960f / half, centre.PixelsPerUnit, 0.01f);
    }

    [Fact]
    public void Things_further_away_come_out_smaller_and_nearer_the_middle()
    {
        var camera = Camera(0f, 0f, 25f);
        var near = camera.Project(new Vector3(2f, 1f, 0f))!.Value;
        // Depth 27 is 54 units from the camera, twice as far as depth 0, so both scale and offset
        // halve. Depth -30 lies behind the camera at -27 and gives no projection.
        var far = camera.Project(new Vector3(2f, 1f, 27f))!.Value;

        Assert.Equal(near.PixelsPerUnit / 2f, far.PixelsPerUnit, 0.01f);
        Assert.Equal(near.Canvas / 2f, far.Canvas);
        Assert.Null(camera.Project(new Vector3(0f, 0f, -30f)));
    }

    [Fact]
    public void Tilting_the_camera_down_lifts_what_is_straight_ahead()
    {
        var level = Camera(9.88f, 0.94f, 12f).Project(new Vector3(9.88f, 0.94f, 0f))!.Value;
        var tilted = Camera(9.88f, 0.94f, 12f, tilt: 5.72f).Project(new Vector3(9.88f, 0.94f, 0f))!.Value;
        // Tilted by 5.72 degrees, the camera's axis meets the z = 0 plane 27 * tan(5.72°), about
        // 2.70 units, lower. That point must come out at the middle, while the one at camera
        // height rises well above it.
        var below = Camera(9.88f, 0.94f, 12f, tilt: 5.72f).Project(new Vector3(9.88f, 0.94f - 27f * MathF.Tan(5.72f * MathF.PI / 180f), 0f))!.Value;

        Assert.Equal(0f, level.Canvas.Y, 0.01f);
        Assert.True(tilted.Canvas.Y > 100f);
        Assert.Equal(0f, below.Canvas.Y, 0.5f);
    }

    /// <summary>
    /// Values a moment does not touch are the fixture's start values: traveller (1, -1.47), guide
    /// (-1, 0.18), camera (0, 1.6) with field of view 25 and no tilt. Row one changes all three,
    /// row two only the camera, row three only the guide and row four only the traveller.
    /// </summary>
    [Theory]
    [InlineData("CHangePlayerPositionBerke_Berke", -0.3f, -1f, -1.1f, 0.9f, -0.4f, -3.5f, 0.62f, 15f, 0f)]
    [InlineData("CHangePlayerPositionBerke_Chale_2", 1f, -1.47f, -1f, 0.18f, 0.4f, 9.88f, 0.94f, 12f, 5.72f)]
    [InlineData("CHangePlayerPositionBerke_Doroatraf", 1f, -1.47f, 10.7f, 0.18f, 0.4f, 0f, 1.6f, 25f, 0f)]
    [InlineData("CHangePlayerPositionDog_8", 17.15f, -1.47f, -1f, 0.18f, 0.4f, 0f, 1.6f, 25f, 0f)]
    public void A_story_moment_moves_what_it_names_and_leaves_the_rest(string moment, float px, float py, float ox, float oy, float oScaleX,
        float cx, float cy, float fov, float tilt)
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);
        // Sets a known width before the moment, so 0.4 means untouched and -0.4 means mirrored.
        stage.OldMan.Scale = new Vector2(0.4f, 0.45f);

        Assert.True(stage.Controller.CallHook(moment, ""));

        Assert.Equal(new Vector3(px, py, 0f), stage.Player.Position);
        Assert.Equal(new Vector3(ox, oy, 0f), stage.OldMan.Position);
        Assert.Equal(oScaleX, stage.OldMan.Scale.X);
        Assert.Equal(new Vector3(cx, cy, -27f), stage.Camera.Position);
        Assert.Equal((fov, tilt), (stage.Camera.FieldOfView, stage.Camera.RotationX));
    }

    [Fact]
    public void The_illness_moment_turns_the_traveller_round()
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);

        stage.Controller.ChangeToPosition_Bimari_15_1();

        // A negative X scale mirrors the figure; Y stays positive, so it is not turned upside
        // down.
        Assert.Equal(new Vector2(-0.6f, 0.6f), stage.Player.Scale);
        Assert.Equal(new Vector3(-10.78f, -1.18f, 0f), stage.Player.Position);
    }

    [Fact]
    public void Seeing_the_wolf_together_brings_the_guide_in_behind_the_traveller_walking()
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);
        stage.OldMan.Scale = new Vector2(0.4f, 0.45f);
        // This flag selects the branch, so it must be set before the call. With it the guide is
        // placed 3 units to the right of the traveller, mirrored and in state "W", and no fading
        // footsteps are heard.
        world.Engine.SetBool("didane_gorg_2nafari", true);

        stage.Controller.ChangePlayerAndOldManPositionDidaneGorg();

        Assert.Equal(new Vector3(25f, -2.4f, 0f), stage.Player.Position);
        Assert.Equal(new Vector3(28f, -0.2f, 0f), stage.OldMan.Position);
        Assert.Equal(-0.4f, stage.OldMan.Scale.X);
        Assert.Equal("W", stage.OldMan.Node.GetComponentInChildren<Animator>()!.CurrentState);
        Assert.True(stage.OldMan.Node.GetComponentInChildren<Sprite>()!.Enabled);
        Assert.DoesNotContain("oldman_fade_footstep", world.Audio.Events);
    }

    [Fact]
    public void Seeing_the_wolf_alone_hides_the_guide_and_his_footsteps_fade()
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);
        var before = stage.OldMan.Position;

        // The flag is left unset here. The guide keeps his position and only his sprite is
        // switched off, so a check on position alone would miss the change.
        stage.Controller.ChangePlayerAndOldManPositionDidaneGorg();

        Assert.Equal(before, stage.OldMan.Position);
        Assert.False(stage.OldMan.Node.GetComponentInChildren<Sprite>()!.Enabled);
        Assert.Contains("oldman_fade_footstep", world.Audio.Events);
        Assert.Equal(new Vector3(18f, 0.5f, -27f), stage.Camera.Position);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moment_called_while_a_transition_closes_waits_until_the_stage_is_covered(bool wipe)
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);
        stage.Controller.transition_effect = wipe;
        var start = stage.Player.Position;

        // The transition has to be running before the moment is called, or there would be nothing
        // to wait for. At 0.3 s it is still closing and the traveller has not moved; at 0.7 s,
        // past the 0.6 s close, he has moved under cover.
        stage.Controller.RunScreenTransition();
        stage.Controller.CHangePlayerPositionDog_8();
        world.StepSeconds(0.3);
        Assert.Equal(start, stage.Player.Position);

        world.StepSeconds(0.4);
        Assert.Equal(new Vector3(17.15f, -1.47f, 0f), stage.Player.Position);
        // The flag chose which of the two effects ran, so the check must read the matching one.
        StoryScreenTransition transition = wipe ? stage.Controller.wipeScreen! : stage.Controller.fadeScreen!;
        Assert.True(transition.IsCovered);

        // Out (0.6 s) and 0.5 s covered, then it opens again (0.6 s).
        world.StepSeconds(1.2);
        Assert.False(transition.IsCovering);
    }

    [Fact]
    public void Mirroring_by_tag_turns_a_character_or_a_tagged_prop()
    {
        // Uses the real stories, because the quiet fixture has no props and so no tagged dog.
        using var world = new StoryWorld();
        var stage = world.ShowWorld(1);
        var dog = stage.FindTagged("dog")!;
        var dogScale = dog.Scale;
        var guideScale = stage.OldMan.Scale;

        // One hook serves both lookups: "dog" is a tagged prop, "old_man" the guide. Only the sign
        // of X may change.
        stage.Controller.CallHook("CHangeScaleCHaracter", "dog");
        stage.Controller.CallHook("CHangeScaleCHaracter", "old_man");

        Assert.Equal(new Vector2(-dogScale.X, dogScale.Y), dog.Scale);
        Assert.Equal(new Vector2(-guideScale.X, guideScale.Y), stage.OldMan.Scale);
    }

    [Fact]
    public void The_camera_places_the_actors_on_the_canvas_every_frame()
    {
        using var world = new StoryWorld(QuietStory);
        var stage = world.ShowWorld(1);
        // Puts the traveller at the height and X of the starting camera, so he projects to the
        // centre and only the view offset remains. The step is needed because his node is placed
        // during a frame.
        stage.Player.Position = new Vector3(0f, 1.6f, 0f);
        world.Harness.Step();

        var seen = stage.Camera.Project(stage.Player.Position)!.Value;
        Assert.Equal(seen.Canvas, stage.Player.Node.LocalPosition);
        Assert.Equal(stage.Player.Scale * seen.PixelsPerUnit, stage.Player.Node.LocalScale);
        Assert.Equal(new Vector2(0f, stage.Camera.ViewOffset), stage.Player.Node.LocalPosition);
    }
}
