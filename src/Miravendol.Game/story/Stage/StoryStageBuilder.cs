using System.Numerics;
using Miravendol.Game.Shell;
using Miravendol.Runtime.Core;
using Miravendol.Runtime.Diagnostics;

namespace Miravendol.Game.Story;

/// <summary>
/// Builds the story part of a screen from its story file: the stage (sky, scenery, the traveller, the old
/// guide and the story camera), the transitions, the coin counter, the conversation panel, the story tutorial
/// and the story controller with its helpers. On a world screen it also adds the story-or-level switch, which
/// hides either the story or the level interface as the screen is created.
/// </summary>
public static class StoryStageBuilder
{
    /// <summary>
    /// Adds world <paramref name="world"/>'s story stage to its screen. Pass the level interface as
    /// <paramref name="gameMain"/> if it is already built; otherwise an empty "gameMain" node is made for the
    /// level screen to build into (it is hidden at once when the screen plays story).
    /// </summary>
    public static StoryStage Build(Node screenRoot, int world, Node? gameMain = null)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        var screen = StoryScreens.WorldScreen(world);
        var story = screenRoot.Services().Story.Library.ForScreen(screen);
        gameMain ??= screenRoot.Find("gameMain") ?? screenRoot.AddChild(new Node("gameMain") { Size = Canvas.ReferenceSize });

        var stage = BuildStage(screenRoot, story, alwaysStory: false);
        stage.GameMain = gameMain;
        var gameCamera = screenRoot.AddChild(new Node("GameCamera"));
        var switcher = new StoryOrGame
        {
            storyCamera = stage.Node,
            gameCamera = gameCamera,
            gameMain = gameMain,
            player = stage.Player.Node,
            oldMan = stage.OldMan.Node,
            storyController = stage.Controller,
            hasStory = story is not null,
        };
        stage.Switch = switcher;
        screenRoot.AddChild(new Node("StoryOrGame")).AddComponent(switcher);
        return stage;
    }

    /// <summary>
    /// Adds the story-or-level switch to the duel screen, which never plays story: it clears
    /// <see cref="Core.GameState.Story"/> as the screen is created and keeps <paramref name="gameMain"/> shown.
    /// </summary>
    public static StoryOrGame BuildForDuel(Node screenRoot, Node? gameMain = null)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        return screenRoot.AddChild(new Node("StoryOrGame")).AddComponent(new StoryOrGame { duelScreen = true, gameMain = gameMain });
    }

    /// <summary>Builds a screen that only tells a story (the opening story, the waterfall road).</summary>
    public static StoryStage BuildStoryOnly(Node screenRoot, int screen)
    {
        ArgumentNullException.ThrowIfNull(screenRoot);
        var story = screenRoot.Services().Story.Library.ForScreen(screen);
        // World screens get their sound player from the level screen; these screens have only the story.
        Sound_Seda.Create(screenRoot);
        var stage = BuildStage(screenRoot, story, alwaysStory: true);
        stage.Node.SetActive(true);
        if (screen == StoryScreens.OpeningStory && story is not null) StorySkipBuilder.Create(screenRoot, stage.Controller);
        if (story is null)
        {
            Log.Error($"Story: screen {screen} has no story file; the story is skipped");
            stage.Node.AddComponent(new MissingStory { controller = stage.Controller, opening = screen == StoryScreens.OpeningStory });
        }
        return stage;
    }

    private static StoryStage BuildStage(Node screenRoot, StoryFile? story, bool alwaysStory)
    {
        var data = story?.Stage ?? EmptyStage;
        // Built detached and joined at the end, so every reference is wired before any component is created.
        var root = new Node("StoryStage") { Size = Canvas.ReferenceSize };
        root.SetActive(false);

        var sky = root.AddChild(new Node("Sky") { Size = Canvas.ReferenceSize + new Vector2(40f, 40f) });
        sky.AddComponent(new Miravendol.Runtime.Rendering.Sprite { Image = data.Sky });

        var world = root.AddChild(new Node("World"));
        var stage = new StoryStage { Story = story, World = world };
        var props = data.Props.OrderByDescending(p => p.Z).ToList();
        foreach (var prop in props.Where(p => p.Z >= 0f)) StagePieces.AddProp(world, prop, stage);
        stage.OldMan = StagePieces.AddGuide(world, data.Guide);
        stage.Player = StagePieces.AddTraveller(world, data.Player);
        foreach (var prop in props.Where(p => p.Z < 0f)) StagePieces.AddProp(world, prop, stage);

        var camera = root.AddChild(new Node("MainCamera")).AddComponent(new StoryCamera
        {
            Position = new Vector3(data.Camera.X, data.Camera.Y, StoryCamera.DepthZ),
            FieldOfView = data.Camera.FieldOfView,
            RotationX = data.Camera.RotationX,
            World = world,
        });
        stage.Camera = camera;

        var ui = root.AddChild(new Node("StoryUi") { Size = Canvas.ReferenceSize });
        var fade = Cover(ui, "FadeScreen").AddComponent<FadeScreenTransition>();
        var wipe = Cover(ui, "WipeScreen").AddComponent<WipeScreenTransition>();
        stage.CoinPanel = StoryCoinPanelBuilder.Build(ui);
        var panel = ConversationPanelBuilder.Build(ui);
        stage.Panel = panel;
        StoryTutorialBuilder.Build(ui, panel);

        var controllerNode = root.AddChild(new Node("StoryController"));
        var controller = new ScreenTransitionEffect
        {
            fadeScreen = fade,
            wipeScreen = wipe,
            transition_effect = data.WipeTransition,
            delayendtime = data.DelayEnd,
            player = stage.Player,
            oldMan = stage.OldMan,
            mainCamera = camera,
            conversationTrigger = data.OwnTrigger,
            oldManConversationTrigger = data.OldManTrigger,
            panel = panel,
            stage = stage,
        };
        controllerNode.AddComponent(controller);
        stage.Controller = controller;
        controllerNode.AddComponent(new Dialog_Starter_Performance { panel = panel, alwaysStory = alwaysStory });

        var lightning = world.GetComponentInChildren<ElectroMoveScript>(includeInactive: true);
        if (lightning is not null) lightning.conversationTrigger = data.StartTrigger;
        else controllerNode.AddComponent(new ConversationTrigger { trigger = data.StartTrigger, delay = data.StartDelay, alwaysStory = alwaysStory });

        foreach (var pause in world.GetComponentsInChildrenList<PauseDialoge>())
        {
            pause.PauseDialogue.Add(panel.Pause);
            pause.UnPauseDialogue.Add(panel.Resume);
        }

        root.AddComponent(stage);
        camera.PlaceActors();
        screenRoot.AddChild(root);
        return stage;
    }

    private static Node Cover(Node parent, string name)
    {
        var node = parent.AddChild(new Node(name) { Size = Canvas.ReferenceSize + new Vector2(200f, 200f) });
        node.AddComponent(new Miravendol.Runtime.Rendering.Sprite { Tint = Color4.Black });
        return node;
    }

    private static List<T> GetComponentsInChildrenList<T>(this Node node) where T : class
    {
        var list = new List<T>();
        node.GetComponentsInChildren(list, includeInactive: true);
        return list;
    }

    /// <summary>The stage of a screen with no story file: an evening sky and the two characters.</summary>
    internal static readonly StageData EmptyStage = new(
        "story/sky-dusk",
        new StageCameraData(0f, 1.6f, 25f, 0f),
        new StageActorData(1.2f, -1.47f, 0.6f, 0.6f),
        new StageActorData(-1.2f, 0.18f, 0.4f, 0.45f),
        Array.Empty<StagePropData>(),
        null, 2f, null, null, false, 1f);
}
